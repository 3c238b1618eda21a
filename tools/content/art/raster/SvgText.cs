/*
 * Changes a text element in place into a path, so attributes such as fill and transform go on
 * applying. The element must still sit in its tree, since font settings may come from an ancestor.
 */
using System.Xml.Linq;

namespace Brindlemoor.Content;

/// <summary>Turns text elements into outlines of the bold face, so that no picture depends on the machine's fonts.</summary>
public static class SvgText
{
    public static void ConvertToPath(XElement text)
    {
        var size = (float?)Inherited(text, "font-size") ?? 16;
        var spacing = (float?)Inherited(text, "letter-spacing") ?? 0;
        var width = Typeface.Bold.Measure(text.Value, size, spacing);
        // With x at 50 and a width of 20, middle starts the outline at 40 and end at 30.
        var x = ((float?)text.Attribute("x") ?? 0) - Inherited(text, "text-anchor")?.Value switch
        {
            "middle" => width / 2,
            "end" => width,
            _ => 0,
        };

        text.SetAttributeValue("d", Typeface.Bold.Outline(text.Value, size, x, (float?)text.Attribute("y") ?? 0, spacing));
        text.Name = text.Name.Namespace + "path";
        text.RemoveNodes();
    }

    /// <summary>
    /// The search runs from the element outwards, so the nearest setting wins.
    /// </summary>
    private static XAttribute? Inherited(XElement element, string name) => element.AncestorsAndSelf().Attributes(name).FirstOrDefault();
}

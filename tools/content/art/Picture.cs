using System.Runtime.CompilerServices;

namespace Brindlemoor.Content;

/// <summary>The SVG source of one sprite, and the file (a drawing or a painter) to blame if it is broken.</summary>
/// <remarks>
/// The view box is in widget units. On the root, data-scale sets the pixels a unit (2 by default),
/// data-border="left top right bottom" makes a nine-sliced sprite and data-trim="false" keeps transparent margins.
/// </remarks>
public sealed record Picture(string Group, string Name, string Svg, string Source)
{
    public static Picture Paint(
        string group, string name, double width, double height, string body, string attributes = "",
        [CallerFilePath] string source = "") =>
        new(group, name, $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}" {attributes}>{body}</svg>""", source);
}

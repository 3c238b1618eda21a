using System.Xml.Linq;
using Svg.Skia;

namespace Brindlemoor.Content;

/// <summary>
/// The shared filters cover the whole picture, to suit an element of any size, and so each use costs a pass over every pixel.
/// Giving each use a copy that covers only its element makes the build several times faster.
/// </summary>
public static class FilterRegions
{
    /// <summary>Room for what geometric bounds leave out: the strokes and shadows of an element's children.</summary>
    private const float Allowance = 26;

    /// <summary>Below this many square units a picture is quicker drawn than measured.</summary>
    private const float SmallPicture = 130 * 130;

    public static void Tighten(XElement root)
    {
        if ((float)root.Attribute("width")! * (float)root.Attribute("height")! < SmallPicture)
        {
            return;
        }

        var copies = CopyForEachUse(root);
        using var svg = new SKSvg();
        svg.FromSvg(root.ToString(SaveOptions.DisableFormatting));
        foreach (var node in Below(svg.RetainedSceneGraph?.Root))
        {
            if (node.Element?.TryGetAttribute("data-filter", out var id) == true && copies.TryGetValue(id, out var filter))
            {
                var (bounds, margin) = (node.GeometryBounds, Allowance + node.StrokeWidth / 2 + Reach(filter));
                filter.SetAttributeValue("x", MathF.Floor(bounds.Left - margin));
                filter.SetAttributeValue("y", MathF.Floor(bounds.Top - margin));
                filter.SetAttributeValue("width", MathF.Ceiling(bounds.Width + 2 * margin));
                filter.SetAttributeValue("height", MathF.Ceiling(bounds.Height + 2 * margin));
            }
        }

        foreach (var mark in root.Descendants().Attributes("data-filter").ToList())
        {
            mark.Parent!.SetAttributeValue("filter", $"url(#{mark.Value})");
        }

        root.AddFirst(copies.Values);
    }

    /// <summary>Takes the filters off their elements, leaving the id of each one's copy in data-filter.</summary>
    private static Dictionary<string, XElement> CopyForEachUse(XElement root)
    {
        var filters = root.Descendants(root.Name.Namespace + "filter")
            .Where(filter => filter.Attribute("filterUnits")?.Value == "userSpaceOnUse")
            .ToLookup(filter => $"url(#{filter.Attribute("id")?.Value})");
        Dictionary<string, XElement> copies = [];
        foreach (var use in root.Descendants().Attributes("filter").Where(use => filters.Contains(use.Value)).ToList())
        {
            var id = $"filter--{copies.Count}";
            copies[id] = new XElement(filters[use.Value].First());
            copies[id].SetAttributeValue("id", id);
            use.Parent!.SetAttributeValue("data-filter", id);
            use.Remove();
        }

        return copies;
    }

    /// <summary>How far a filter can spread its element, at a generous guess.</summary>
    private static float Reach(XElement filter) => filter.Descendants().Attributes().Sum(setting => setting.Name.LocalName switch
    {
        "stdDeviation" => 3 * setting.Value.Split(' ').Max(float.Parse),
        "dx" or "dy" or "scale" => Math.Abs((float)setting),
        _ => 0,
    });

    private static IEnumerable<SvgSceneNode> Below(SvgSceneNode? node) =>
        node == null ? [] : node.Children.SelectMany(Below).Prepend(node);
}

using System.Xml.Linq;

namespace Brindlemoor.Content;

/// <summary>Rewrites filters so that they come out of the SVG library as they would in a browser.</summary>
public static class SvgFilters
{
    private const string KeepAlpha = "0 0 0 0 0  0 0 0 0 0  0 0 0 0 0  0 0 0 1 0";

    public static void Prepare(XElement filter)
    {
        // Filters working in linear light show bands in dark colours at eight bits a channel.
        filter.SetAttributeValue("color-interpolation-filters", "sRGB");

        // The library's SourceGraphic is a second drawing that lacks the children's opacity, clips, masks and filters.
        // A first step with an input that it doesn't know gets the real layer instead.
        foreach (var input in filter.Descendants().Attributes().Where(input => input.Value is "SourceGraphic" or "SourceAlpha"))
        {
            input.Value = $"Real{input.Value}";
        }

        var svg = filter.Name.Namespace;
        filter.AddFirst(
            Step(svg + "feOffset", "Layer", "Layer"),
            Step(svg + "feColorMatrix", "Layer", "RealSourceAlpha", new XAttribute("values", KeepAlpha)),
            Step(svg + "feOffset", "Layer", "RealSourceGraphic"));
    }

    private static XElement Step(XName primitive, string input, string result, XAttribute? setting = null) =>
        new(primitive, new XAttribute("in", input), new XAttribute("result", result), setting);
}

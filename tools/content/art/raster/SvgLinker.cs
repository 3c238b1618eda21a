/*
 * Completes an SVG by copying in the elements that its ids refer to. The constructor indexes
 * shared definitions by id and pictures by name, and refuses duplicates. Link works through a
 * queue of references, gets a copy of each missing one from Import, and queues what that copy
 * refers to in turn. Text and filters are converted last, when the imported ones are in the tree
 * too.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Brindlemoor.Content;

/// <summary>
/// Makes a picture self-contained. An id that it doesn't define itself is looked up among the shared definitions, and then
/// among the other sprites, so that any picture can place another with a use element.
/// </summary>
public sealed partial class SvgLinker
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// These elements are handed out only as copies, because Link changes the tree it builds.
    /// </summary>
    private readonly Dictionary<string, XElement> shared = [];
    private readonly Dictionary<string, Picture> sprites = [];

    public SvgLinker(string definitionsFile, IEnumerable<Picture> pictures)
    {
        var definitions = Parse(File.ReadAllText(definitionsFile), definitionsFile);
        foreach (var element in definitions.Elements(Svg + "defs").Elements())
        {
            if (element.Attribute("id")?.Value is not { } id || !shared.TryAdd(id, element))
            {
                throw new ContentException(definitionsFile, $"A {element.Name.LocalName} needs an id of its own.");
            }
        }

        foreach (var picture in pictures)
        {
            if (!sprites.TryAdd(picture.Name, picture))
            {
                throw new ContentException(picture.Source, $"The name {picture.Name} is taken by {sprites[picture.Name].Source}.");
            }
        }
    }

    /// <summary>Only what is used is brought in, so that changing a definition redraws just the pictures that show it.</summary>
    public XElement Link(Picture picture)
    {
        var root = Parse(picture.Svg, picture.Source);
        var known = IdsIn(root);
        var imports = new XElement(Svg + "defs");
        var wanted = new Queue<string>(ReferencesIn(root));
        while (wanted.TryDequeue(out var id))
        {
            // Marking the id before its import ends repeated references and circles here.
            if (!known.Add(id))
            {
                continue;
            }

            var import = Import(id) ?? throw new ContentException(picture.Source, $"{picture.Name}: nothing has the id #{id}.");
            imports.Add(import);
            // Ids nested inside an import count as present, so they aren't fetched a second time.
            known.UnionWith(IdsIn(import));
            ReferencesIn(import).ForEach(wanted.Enqueue);
        }

        root.AddFirst(imports);
        // The list is needed because converting a text removes its children while the tree is
        // being searched.
        foreach (var text in root.Descendants(Svg + "text").ToList())
        {
            SvgText.ConvertToPath(text);
        }

        root.Descendants(Svg + "filter").ToList().ForEach(SvgFilters.Prepare);
        return root;
    }

    /// <summary>
    /// A shared definition wins over a sprite of the same name. Null means that neither has the id.
    /// </summary>
    private XElement? Import(string id)
    {
        if (shared.TryGetValue(id, out var definition))
        {
            return new XElement(definition);
        }

        if (!sprites.TryGetValue(id, out var sprite))
        {
            return null;
        }

        // The sprite's own ids get a prefix, to keep them apart from those of the picture that uses it.
        var root = Parse(sprite.Svg, sprite.Source);
        var own = IdsIn(root);
        // In a sprite named gem, the id a becomes gem--a and url(#a) becomes url(#gem--a). A
        // reference to an id that the sprite doesn't define stays as it is, and Link looks it up
        // next.
        foreach (var attribute in root.Descendants().Attributes())
        {
            attribute.Value = attribute.Name == "id"
                ? $"{id}--{attribute.Value}"
                : ReferencePattern(attribute).Replace(
                    attribute.Value, found => own.Contains(found.Value) ? $"{id}--{found.Value}" : found.Value);
        }

        // The group takes the plain name, which is what the reference asks for. Only the root's
        // children come along, so its viewBox and other attributes are left behind.
        return new XElement(Svg + "g", new XAttribute("id", id), root.Elements());
    }

    private static XElement Parse(string svg, string source)
    {
        try
        {
            var root = XElement.Parse(svg);
            return root.Name == Svg + "svg" ? root : throw new ContentException(source, $"The root must be an svg element of {Svg}.");
        }
        catch (XmlException broken)
        {
            throw new ContentException(source, broken.Message);
        }
    }

    private static HashSet<string> IdsIn(XElement element) => [.. element.DescendantsAndSelf().Attributes("id").Select(id => id.Value)];

    private static List<string> ReferencesIn(XElement element) =>
    [
        .. element.DescendantsAndSelf().Attributes()
            .SelectMany(attribute => ReferencePattern(attribute).Matches(attribute.Value))
            .Select(found => found.Value),
    ];

    /// <summary>
    /// An href counts only if it starts with #, and the rest of it is the id. Any other attribute
    /// is searched for url(#id), which may occur several times. Going by local name takes in a
    /// prefixed href as well.
    /// </summary>
    private static Regex ReferencePattern(XAttribute attribute) => attribute.Name.LocalName == "href" ? Href() : Url();

    [GeneratedRegex(@"(?<=^#).+")]
    private static partial Regex Href();

    [GeneratedRegex(@"(?<=url\(#)[^)]+")]
    private static partial Regex Url();
}

using System.Globalization;
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>The measures of a typeface, in fractions of the font size. With them text lays out the same without a window.</summary>
public sealed class FontMetrics
{
    private static readonly FontMetrics[] Faces = Load();

    private readonly Dictionary<char, float> advances = [];

    private FontMetrics(JsonElement face)
    {
        CapHeight = face.GetProperty("capHeight").GetSingle();
        foreach (var entry in face.GetProperty("advances").EnumerateObject())
        {
            advances[(char)int.Parse(entry.Name, CultureInfo.InvariantCulture)] = entry.Value.GetSingle();
        }

        advances.TryAdd(' ', 0.28f);
        if (face.TryGetProperty("em", out var em))
        {
            BakedSize = em.GetSingle();
            BakedOrigin = new Vector2(face.GetProperty("originX").GetSingle(), face.GetProperty("originY").GetSingle());
        }
    }

    public float CapHeight { get; }

    /// <summary>The font size at which the display lettering's sprites were drawn.</summary>
    internal float BakedSize { get; }

    /// <summary>Where the pen stands in each of those sprites, from the top left.</summary>
    internal Vector2 BakedOrigin { get; }

    public static FontMetrics Of(Typeface face) => Faces[Math.Min((int)face, Faces.Length - 1)];

    public bool Has(char character) => advances.ContainsKey(character);

    public float Advance(char character) => advances.GetValueOrDefault(character);

    private static FontMetrics[] Load()
    {
        using var file = JsonDocument.Parse(File.ReadAllBytes(Assets.PathOf("art/fonts.json")));
        var root = file.RootElement;
        return [new(root.GetProperty("body")), new(root.GetProperty("bold")), new(root.GetProperty("display"))];
    }
}

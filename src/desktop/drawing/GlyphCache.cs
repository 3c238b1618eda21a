using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlemoor.Desktop;

/// <summary>One face's rasterised glyphs. The font library is asked to draw each once, and we note where it put it.</summary>
internal sealed class GlyphCache : IFontStashRenderer, IDisposable
{
    private const int ProbeSize = 160;

    // Each face's glyphs fit in one page of this size through the lobby, a table and a jackpot, and the library adds another
    // if they ever don't. The device keeps four bytes a pixel of it, so a page of 1024 was 3 MB of empty space per face.
    private readonly FontSystem fonts = new(new FontSystemSettings { TextureWidth = 512, TextureHeight = 512 });
    private readonly Dictionary<(char, int), Shape?> shapes = [];
    private readonly float sizePerEm;
    private (Texture2D Texture, Xna.Vector2 Place, Xna.Rectangle Source)? drawn;

    public GlyphCache(GraphicsDevice device, string file, Typeface face)
    {
        GraphicsDevice = device;
        fonts.AddFont(File.ReadAllBytes(Assets.PathOf(file)));

        // The library counts its sizes in line heights; a capital of known height gives the factor to ems.
        Rasterise('H', ProbeSize);
        sizePerEm = ProbeSize * FontMetrics.Of(face).CapHeight / (drawn!.Value.Source.Height - 0.5f);
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>
    /// Counts the glyphs drawn into the atlas. A new glyph may touch the padding that its neighbours' edges fade into, so a
    /// picture kept from before it was drawn can't be trusted.
    /// </summary>
    public int Drawn { get; private set; }

    /// <summary>Null for a character that draws nothing.</summary>
    public Shape? Get(char character, int pixelsPerEm)
    {
        if (!shapes.TryGetValue((character, pixelsPerEm), out var shape))
        {
            shapes[(character, pixelsPerEm)] = shape = Measure(character, pixelsPerEm);
            Drawn++;
        }

        return shape;
    }

    public void Dispose() => fonts.Dispose();

    void IFontStashRenderer.Draw(
        Texture2D texture, Xna.Vector2 pos, Xna.Rectangle? src, Xna.Color color, float rotation, Xna.Vector2 scale, float depth) =>
        drawn = (texture, pos, src!.Value);

    private void Rasterise(char character, float size)
    {
        drawn = null;
        fonts.GetFont(size).DrawText(this, character.ToString(), Xna.Vector2.Zero, Xna.Color.White);
    }

    private Shape? Measure(char character, int pixelsPerEm)
    {
        Rasterise('H', pixelsPerEm * sizePerEm);
        var baseline = drawn!.Value.Place.Y + drawn.Value.Source.Height;
        Rasterise(character, pixelsPerEm * sizePerEm);
        if (drawn is not var (texture, place, source))
        {
            return null;
        }

        // One pixel of the padding comes along, so that the glyph's edges fade out instead of being cut.
        source.Inflate(1, 1);
        var corner = new Vector2(place.X - 1, baseline - (place.Y - 1) - source.Height);
        var box = Rect.Between(corner / pixelsPerEm, (corner + new Vector2(source.Width, source.Height)) / pixelsPerEm);
        var page = new Vector2(texture.Width, texture.Height);
        return new Shape(texture, box, new Vector2(source.Left, source.Bottom) / page, new Vector2(source.Right, source.Top) / page);
    }

    /// <summary>A glyph's picture, and its box in ems from the pen.</summary>
    public sealed record Shape(Texture2D Texture, Rect Box, Vector2 UvFrom, Vector2 UvTo);
}

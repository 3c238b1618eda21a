using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlemoor.Desktop;

/// <summary>
/// Turns the engine's draw list into a few draw calls. Most of a frame's cost is filling pixels, and what moves often covers a
/// small part of the screen: the picture is then kept on the device between frames, and a frame repaints only the parts of it
/// where something was added, moved, removed or changed, and copies it to the screen. A frame in which most things move is
/// drawn straight to the screen. Batches whose texture and tint are opaque are drawn without blending, and what such quads
/// drawn later hide is left out (see <see cref="Occluders"/>). What stands still beneath a full dim is composed once into a
/// picture of its own that takes the place of black (see <see cref="HeldLayer"/>).
/// </summary>
public sealed class Renderer(GraphicsDevice device) : IDisposable
{
    // Rounding outwards, and a pixel more, so that a quad's soft edge never falls just outside its box.
    private const int EdgePixels = 1;

    private const int TilePixels = 64;

    // A picture in parts is a pass over the batches for each part, and a graphics card's driver pays for each draw call what
    // the software renderer pays for pixels: past this many in all, the picture is drawn whole, in about half as many.
    private const int MostDrawCallsInParts = 32;

    private static readonly RasterizerState Scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    // One level of the mipmap costs a software rasteriser half as much as two; the bias keeps that level sharp.
    private readonly SamplerState sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MipMapLevelOfDetailBias = -0.5f,
    };

    // A page without smaller levels is sampled with no mipmap filter at all: the software renderer's general path draws such
    // a page white under the one above, and the largest level is all that either reads.
    private readonly SamplerState plainSampler = new()
    {
        Filter = TextureFilter.Linear,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
    };

    private readonly SpriteEffect effect = new(device);
    private readonly TextureCache textures = new(device);
    private readonly TextPainter text = new(device);
    private readonly Batcher batcher = new();

    private readonly RepaintedParts damage = new();
    private readonly HeldLayer layer = new();
    private readonly Occluders occluders = new();
    private readonly List<bool> opaqueQuads = [];
    private readonly RenderTargetBinding[] callersTarget = new RenderTargetBinding[1];
    private readonly VertexPositionColorTexture[] corners = new VertexPositionColorTexture[6];
    private DrawnPicture drawn = new();
    private DrawnPicture drawing = new();
    private RenderTarget2D? kept;
    private RenderTarget2D? layerPicture;
    private Texture2D? white;
    private int uploadsBefore;
    private int glyphsDrawn;
    private bool keptIsCurrent;
    private bool direct;

    public int DrawCalls { get; private set; }

    /// <summary>What the last picture took, in the terms of <see cref="FrameCost"/>.</summary>
    public (int Quads, float Filled, float Blended, int Uploads) LastPicture { get; private set; }

    public void Draw(DrawList list) => Draw(list, warmingUp: false);

    private void Draw(DrawList list, bool warmingUp)
    {
        uploadsBefore = textures.Uploads;
        textures.Prepare(list, warmingUp);
        batcher.Begin(Screen.Size);
        drawing.Take(list);
        layer.Plan(list, drawing, drawn);
        var quads = CollectionsMarshal.AsSpan(list.Quads);
        opaqueQuads.Clear();
        foreach (ref readonly var quad in quads)
        {
            opaqueQuads.Add(quad.Tint >> 24 == 0xFF && (textures.IsOpaque(quad.Texture) || (quad.Opaque && textures.StaysOpaque(quad))));
        }

        occluders.Find(quads, opaqueQuads, layer);
        var texts = CollectionsMarshal.AsSpan(list.Texts);
        var next = 0;
        for (var i = 0; i < texts.Length; i++)
        {
            AddQuads(quads[next..texts[i].QuadsBefore], next);
            next = texts[i].QuadsBefore;
            batcher.ResetReach();
            batcher.InLayer = layer.TextJoins(i);
            text.Add(texts[i], batcher);
            drawing.TextBounds.Add(batcher.Reach);
        }

        AddQuads(quads[next..], next);
        FindDamage();
        Submit();
        (drawn, drawing) = (drawing, drawn);
    }

    /// <summary>Has the next picture drawn whole, though it be the same as the last: what is kept of it is then not used.</summary>
    [TestsOnly]
    public void RepaintWhole() => keptIsCurrent = false;

    /// <summary>Starts reading the pages of these sprites for a window of that size, while the window and its device are made.</summary>
    public static void ReadAhead(IEnumerable<string> sprites, int windowWidth, int windowHeight) =>
        TextureCache.ReadAhead(sprites.Select(Atlas.Named).OfType<AtlasImage>().Select(image => image.Page), windowWidth, windowHeight);

    /// <summary>Draws a speck of each sprite, so that its page is loaded and the driver's shaders are made before the first frame.</summary>
    public void WarmUp(IEnumerable<string> sprites)
    {
        var list = new DrawList();
        var brush = new Brush(list, Matrix3x2.Identity, 1, Rect.Centered(Vector2.Zero, Screen.Size));
        foreach (var image in sprites.Select(Atlas.Named).OfType<AtlasImage>())
        {
            brush.Draw(image, Rect.Unit, new Rect(0, 0, 4, 4), Color.White.Packed());
        }

        Draw(list, warmingUp: true);
    }

    public void Dispose()
    {
        kept?.Dispose();
        layerPicture?.Dispose();
        white?.Dispose();
        text.Dispose();
        textures.Dispose();
        effect.Dispose();
        sampler.Dispose();
        plainSampler.Dispose();
    }

    private void AddQuads(ReadOnlySpan<Quad> quads, int first)
    {
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            batcher.InLayer = layer.QuadJoins(first + i);
            var (texture, opaque) = (textures[quad.Texture], opaqueQuads[first + i]);
            if (occluders.IsHidden(first + i))
            {
                // What the quad would have covered still counts as changed when it moves, as it would if it were drawn.
                drawing.QuadBounds.Add(Batcher.BoundsOf(quad));
            }
            else
            {
                drawing.QuadBounds.Add(batcher.Add(texture, quad, opaque));

                // What a part's fill counts as blended follows the batch that the quad went into.
                opaqueQuads[first + i] = batcher.AddedOpaque;
            }
        }
    }

    private void FindDamage()
    {
        if (kept is null || kept.Width != Screen.Width || kept.Height != Screen.Height)
        {
            kept?.Dispose();
            kept = new RenderTarget2D(device, Screen.Width, Screen.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            keptIsCurrent = false;
        }

        // A glyph drawn into an atlas may change the edges of those beside it, in the layer too.
        if (text.GlyphsDrawn != glyphsDrawn)
        {
            layer.Recompose();
        }

        if (!layer.IsKept)
        {
            layerPicture?.Dispose();
            layerPicture = null;
        }
        else if (layerPicture is null || layerPicture.Width != Screen.Width || layerPicture.Height != Screen.Height)
        {
            layerPicture?.Dispose();
            layerPicture = new RenderTarget2D(device, Screen.Width, Screen.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }

        damage.Clear();
        drawing.CompareWith(drawn, damage);
        if (RepaintingCosts() >= WholeCosts || DrawCallsInParts() > MostDrawCallsInParts || text.GlyphsDrawn != glyphsDrawn)
        {
            damage.Whole();
        }

        // A picture that changes nearly everywhere goes straight to the screen, which saves the copy, and leaves the kept one
        // behind; the next that changes little is then drawn whole into it.
        glyphsDrawn = text.GlyphsDrawn;
        direct = damage.IsWhole;
        if (!keptIsCurrent)
        {
            damage.Whole();
        }

        keptIsCurrent = !direct;
    }

    /// <summary>The pixels that drawing the whole picture fills: with a held layer, its copy and the rest.</summary>
    private float WholeCosts => layer.IsKept ? layer.Extent.Area + batcher.FilledPixels - batcher.HeldPixels.Filled : batcher.FilledPixels;

    /// <summary>The draw calls of the picture in parts: the layer's own if it is composed, each part's start and batches, the copy.</summary>
    private int DrawCallsInParts()
    {
        var calls = 1 + (layer.Composing ? BatchesDrawn(Everywhere, inLayer: true) : 0);
        foreach (var box in damage.Boxes)
        {
            calls += (layer.IsKept ? 2 : 1) + BatchesDrawn(Coverage.Cells.Of(Scissored(PixelsOf(box)), Screen.Size), inLayer: false);
        }

        return calls;
    }

    private static Coverage.Cells Everywhere => Coverage.Cells.Of(Rect.Centered(Vector2.Zero, Screen.Size), Screen.Size);

    /// <summary>How many draw calls <see cref="DrawBatches"/> makes for these cells.</summary>
    private int BatchesDrawn(Coverage.Cells within, bool inLayer)
    {
        var count = 0;
        foreach (var batch in batcher.Batches)
        {
            count += Draws(batch, within, inLayer) ? 1 : 0;
        }

        return count;
    }

    private static bool Draws(Batch batch, Coverage.Cells within, bool inLayer) => batch.InLayer == inLayer && batch.Covered.Touches(within);

    /// <summary>
    /// The pixels that repainting the parts fills: each part's black, what is drawn in it, and the copy to the screen. When that
    /// is as much as the whole picture's, the whole is drawn.
    /// </summary>
    private float RepaintingCosts()
    {
        var sum = (float)Screen.Width * Screen.Height;
        foreach (var box in damage.Boxes)
        {
            var pixels = PixelsOf(box);
            sum += (pixels.Width * pixels.Height) + Covered(Scissored(pixels)).All;
        }

        return sum;
    }

    /// <summary>What the scissor lets through, back in the screen's terms.</summary>
    private static Rect Scissored(Xna.Rectangle pixels) =>
        new(pixels.X - (Screen.Width / 2f), (Screen.Height / 2f) - pixels.Bottom, pixels.Width, pixels.Height);

    private void Submit()
    {
        device.GetRenderTargets(callersTarget);
        var target = device.RenderTargetCount == 0 ? null : callersTarget[0].RenderTarget;
        DrawCalls = 0;
        var (filled, blended) = (0f, 0f);
        var everywhere = Everywhere;
        if (layer.Composing)
        {
            Begin(layerPicture);
            device.Clear(ClearOptions.Target, Xna.Color.Black, 0, 0);
            device.RasterizerState = RasterizerState.CullNone;
            DrawBatches(everywhere, inLayer: true);
            (filled, blended) = batcher.HeldPixels;
        }

        Begin(direct ? (RenderTarget2D?)target : kept);
        var screen = (float)Screen.Width * Screen.Height;
        if (damage.IsWhole)
        {
            device.RasterizerState = RasterizerState.CullNone;
            Beneath(whole: true);
            DrawBatches(everywhere, inLayer: false);
            var (heldFilled, heldBlended) = layer.IsKept ? batcher.HeldPixels : default;
            filled += batcher.FilledPixels - heldFilled + (layer.IsKept ? layer.Extent.Area : 0);
            blended += batcher.BlendedPixels - heldBlended;
        }

        foreach (var box in damage.Boxes)
        {
            // A box is painted black or the held layer first, as the whole picture is, so that what it held before doesn't show
            // through.
            device.RasterizerState = Scissor;
            var pixels = PixelsOf(box);
            device.ScissorRectangle = pixels;
            Beneath(whole: false);

            var scissored = Scissored(pixels);
            DrawBatches(Coverage.Cells.Of(scissored, Screen.Size), inLayer: false);
            var (inside, mixed) = Covered(scissored);
            (filled, blended) = (filled + (pixels.Width * pixels.Height) + inside, blended + mixed);
        }

        if (!direct)
        {
            device.SetRenderTarget((RenderTarget2D?)target);
            device.Viewport = new Viewport(0, 0, Screen.Width, Screen.Height);
            device.RasterizerState = RasterizerState.CullNone;
            Copy(kept!, Xna.Color.White);
            filled += screen;
        }

        LastPicture = (batcher.Quads, filled / screen, blended / screen, textures.Uploads - uploadsBefore);
    }

    /// <summary>Draws to the target, or to the screen, from the top left.</summary>
    private void Begin(RenderTarget2D? target)
    {
        device.SetRenderTarget(target);
        device.Viewport = new Viewport(0, 0, Screen.Width, Screen.Height);
        device.DepthStencilState = DepthStencilState.None;
        effect.TransformMatrix = Xna.Matrix.CreateScale(1, -1, 1) * Xna.Matrix.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0);
        effect.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>What the picture starts from: black, or the held layer.</summary>
    private void Beneath(bool whole)
    {
        if (whole)
        {
            device.Clear(ClearOptions.Target, Xna.Color.Black, 0, 0);
        }
        else
        {
            Copy(WhiteTexture, Xna.Color.Black);
        }

        if (layer.IsKept)
        {
            Copy(layerPicture!, Xna.Color.White, WholePixels(layer.Extent));
        }
    }

    /// <summary>The box widened to whole pixels, in the screen's terms.</summary>
    private static Rect WholePixels(Rect box)
    {
        var half = Screen.Size / 2;
        var (low, high) = (box.Min + half, box.Max + half);
        var (min, max) = (new Vector2(MathF.Floor(low.X), MathF.Floor(low.Y)), new Vector2(MathF.Ceiling(high.X), MathF.Ceiling(high.Y)));
        return Rect.Between(Vector2.Max(min, Vector2.Zero) - half, Vector2.Min(max, Screen.Size) - half);
    }

    private void DrawBatches(Coverage.Cells within, bool inLayer)
    {
        foreach (var batch in batcher.Batches)
        {
            if (Draws(batch, within, inLayer))
            {
                device.SamplerStates[0] = batch.Texture!.LevelCount > 1 ? sampler : plainSampler;
                // Mixing an opaque pixel with what lies beneath gives the pixel itself, so an opaque batch skips the reading.
                device.BlendState = batch.Opaque ? BlendState.Opaque : BlendState.AlphaBlend;
                device.Textures[0] = batch.Texture;
                device.DrawUserPrimitives(PrimitiveType.TriangleList, batch.Vertices, 0, batch.VertexCount / 3);
                DrawCalls++;
            }
        }
    }

    /// <summary>Covers the screen, or its scissored part, with a texture as it is, pixel for pixel.</summary>
    private void Copy(Texture2D texture, Xna.Color tint) => Copy(texture, tint, Rect.Centered(Vector2.Zero, Screen.Size));

    /// <summary>Covers a box of whole pixels with the same box of a texture the size of the screen, pixel for pixel.</summary>
    private void Copy(Texture2D texture, Xna.Color tint, Rect box)
    {
        var (size, colour) = (Screen.Size, tint);
        Xna.Vector2 Uv(Vector2 point) => new((point.X / size.X) + 0.5f, 0.5f - (point.Y / size.Y));
        var (min, max, across, up) = (box.Min, box.Max, new Vector2(box.Right, box.Y), new Vector2(box.X, box.Top));
        corners[0] = new(new Xna.Vector3(min.X, min.Y, 0), colour, Uv(min));
        corners[1] = new(new Xna.Vector3(across.X, across.Y, 0), colour, Uv(across));
        corners[2] = new(new Xna.Vector3(max.X, max.Y, 0), colour, Uv(max));
        corners[3] = corners[0];
        corners[4] = corners[2];
        corners[5] = new(new Xna.Vector3(up.X, up.Y, 0), colour, Uv(up));
        device.BlendState = BlendState.Opaque;
        device.SamplerStates[0] = SamplerState.PointClamp;
        device.Textures[0] = texture;
        device.DrawUserPrimitives(PrimitiveType.TriangleList, corners, 0, 2);
        DrawCalls++;
    }

    private Texture2D WhiteTexture
    {
        get
        {
            if (white is null)
            {
                white = new Texture2D(device, 1, 1);
                white.SetData([uint.MaxValue]);
            }

            return white;
        }
    }

    /// <summary>The quads' pixels inside a box, going by their bounds, and the part of those that is blended.</summary>
    private (float All, float Blended) Covered(Rect box)
    {
        var (all, blended) = (0f, 0f);
        var bounds = CollectionsMarshal.AsSpan(drawing.QuadBounds);
        for (var i = 0; i < bounds.Length; i++)
        {
            if (layer.QuadJoins(i))
            {
                continue;
            }

            var area = bounds[i].Intersection(box).Area;
            (all, blended) = (all + area, blended + (opaqueQuads[i] ? 0 : area));
        }

        return (all, blended);
    }

    /// <summary>
    /// The box in the device's pixels, from the top left, widened to whole tiles of the software rasteriser. It fills a tile
    /// that the scissor cuts by another path, which rounds a blended pixel differently, and the kept parts would then not
    /// match the repainted ones.
    /// </summary>
    private static Xna.Rectangle PixelsOf(Rect box)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var left = Math.Clamp(Down(box.X + (width / 2f)), 0, width);
        var right = Math.Clamp(Up(box.Right + (width / 2f)), 0, width);
        var top = Math.Clamp(Down((height / 2f) - box.Top), 0, height);
        var bottom = Math.Clamp(Up((height / 2f) - box.Y), 0, height);
        return new Xna.Rectangle(left, top, right - left, bottom - top);

        static int Down(float pixel) => (int)MathF.Floor((pixel - EdgePixels) / TilePixels) * TilePixels;

        static int Up(float pixel) => (int)MathF.Ceiling((pixel + EdgePixels) / TilePixels) * TilePixels;
    }
}

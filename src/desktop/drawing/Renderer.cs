using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlemoor.Desktop;

/// <summary>
/// Turns the engine's draw list into a few draw calls. Most of a frame's cost is filling pixels, and what moves often covers a
/// small part of the screen: the picture is then kept on the device between frames, and a frame repaints only the parts of it
/// where something was added, moved, removed or changed, and copies it to the screen. A frame in which most things move is
/// drawn straight to the screen. Batches whose texture and tint are opaque are drawn without blending.
/// </summary>
public sealed class Renderer(GraphicsDevice device) : IDisposable
{
    // Rounding outwards, and a pixel more, so that a quad's soft edge never falls just outside its box.
    private const int EdgePixels = 1;

    private const int TilePixels = 64;

    private static readonly RasterizerState Scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    // One level of the mipmap costs a software rasteriser half as much as two; the bias keeps that level sharp.
    private readonly SamplerState sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MipMapLevelOfDetailBias = -0.5f,
    };

    private readonly SpriteEffect effect = new(device);
    private readonly TextureCache textures = new(device);
    private readonly TextPainter text = new(device);
    private readonly Batcher batcher = new();

    private readonly RepaintedParts damage = new();
    private readonly List<bool> opaqueQuads = [];
    private readonly RenderTargetBinding[] callersTarget = new RenderTargetBinding[1];
    private readonly VertexPositionColorTexture[] corners = new VertexPositionColorTexture[6];
    private DrawnPicture drawn = new();
    private DrawnPicture drawing = new();
    private RenderTarget2D? kept;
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
        opaqueQuads.Clear();
        var quads = CollectionsMarshal.AsSpan(list.Quads);
        var next = 0;
        foreach (ref readonly var run in CollectionsMarshal.AsSpan(list.Texts))
        {
            AddQuads(quads[next..run.QuadsBefore]);
            next = run.QuadsBefore;
            batcher.ResetReach();
            text.Add(run, batcher);
            drawing.TextBounds.Add(batcher.Reach);
        }

        AddQuads(quads[next..]);
        FindDamage();
        Submit();
        (drawn, drawing) = (drawing, drawn);
    }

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
        white?.Dispose();
        text.Dispose();
        textures.Dispose();
        effect.Dispose();
        sampler.Dispose();
    }

    private void AddQuads(ReadOnlySpan<Quad> quads)
    {
        foreach (ref readonly var quad in quads)
        {
            var opaque = textures.IsOpaque(quad.Texture) && quad.Tint >> 24 == 0xFF;
            drawing.QuadBounds.Add(batcher.Add(textures[quad.Texture], quad, opaque));
            opaqueQuads.Add(opaque);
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

        damage.Clear();
        drawing.CompareWith(drawn, damage);
        if (RepaintingCosts() >= batcher.FilledPixels || text.GlyphsDrawn != glyphsDrawn)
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
        if (!direct)
        {
            device.SetRenderTarget(kept);
        }

        device.Viewport = new Viewport(0, 0, Screen.Width, Screen.Height);
        device.DepthStencilState = DepthStencilState.None;
        effect.TransformMatrix = Xna.Matrix.CreateScale(1, -1, 1) * Xna.Matrix.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0);
        effect.CurrentTechnique.Passes[0].Apply();
        DrawCalls = 0;
        var (filled, blended) = (0f, 0f);
        if (damage.IsWhole)
        {
            device.Clear(ClearOptions.Target, Xna.Color.Black, 0, 0);
            device.RasterizerState = RasterizerState.CullNone;
            DrawBatches(Coverage.Cells.Of(Rect.Centered(Vector2.Zero, Screen.Size), Screen.Size));
            (filled, blended) = (batcher.FilledPixels, batcher.BlendedPixels);
        }

        foreach (var box in damage.Boxes)
        {
            // A box is painted black first, as the whole picture is, so that what it held before doesn't show through.
            device.RasterizerState = Scissor;
            var pixels = PixelsOf(box);
            device.ScissorRectangle = pixels;
            Copy(WhiteTexture, Xna.Color.Black);

            var scissored = Scissored(pixels);
            DrawBatches(Coverage.Cells.Of(scissored, Screen.Size));
            var (inside, mixed) = Covered(scissored);
            (filled, blended) = (filled + (pixels.Width * pixels.Height) + inside, blended + mixed);
        }

        var screen = (float)Screen.Width * Screen.Height;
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

    private void DrawBatches(Coverage.Cells within)
    {
        device.SamplerStates[0] = sampler;
        foreach (var batch in batcher.Batches)
        {
            if (batch.Covered.Touches(within))
            {
                // Mixing an opaque pixel with what lies beneath gives the pixel itself, so an opaque batch skips the reading.
                device.BlendState = batch.Opaque ? BlendState.Opaque : BlendState.AlphaBlend;
                device.Textures[0] = batch.Texture;
                device.DrawUserPrimitives(PrimitiveType.TriangleList, batch.Vertices, 0, batch.VertexCount / 3);
                DrawCalls++;
            }
        }
    }

    /// <summary>Covers the screen, or its scissored part, with a texture as it is, pixel for pixel.</summary>
    private void Copy(Texture2D texture, Xna.Color tint)
    {
        var (half, colour) = (Screen.Size / 2, tint);
        corners[0] = new(new Xna.Vector3(-half.X, -half.Y, 0), colour, new Xna.Vector2(0, 1));
        corners[1] = new(new Xna.Vector3(half.X, -half.Y, 0), colour, new Xna.Vector2(1, 1));
        corners[2] = new(new Xna.Vector3(half.X, half.Y, 0), colour, new Xna.Vector2(1, 0));
        corners[3] = corners[0];
        corners[4] = corners[2];
        corners[5] = new(new Xna.Vector3(-half.X, half.Y, 0), colour, new Xna.Vector2(0, 0));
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
            var inside = bounds[i].Intersection(box);
            var area = inside.IsEmpty ? 0 : inside.Width * inside.Height;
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

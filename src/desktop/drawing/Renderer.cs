using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlemoor.Desktop;

/// <summary>Turns the engine's draw list into a few draw calls.</summary>
public sealed class Renderer(GraphicsDevice device) : IDisposable
{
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

    private int uploadsBefore;

    public int DrawCalls => batcher.Batches.Length;

    /// <summary>What the last picture took, in the terms of <see cref="FrameCost"/>.</summary>
    public (int Quads, float Filled, float Blended, int Uploads) LastPicture { get; private set; }

    public void Draw(DrawList list)
    {
        uploadsBefore = textures.Uploads;
        textures.Prepare(list);
        batcher.Begin(Screen.Size);
        var quads = CollectionsMarshal.AsSpan(list.Quads);
        var next = 0;
        foreach (ref readonly var run in CollectionsMarshal.AsSpan(list.Texts))
        {
            AddQuads(quads[next..run.QuadsBefore]);
            next = run.QuadsBefore;
            text.Add(run, batcher);
        }

        AddQuads(quads[next..]);
        Submit();
        var filled = batcher.FilledPixels / (Screen.Width * Screen.Height);
        LastPicture = (batcher.Quads, filled, filled, textures.Uploads - uploadsBefore);
    }

    /// <summary>Draws a speck of each sprite, so that its page is loaded and the driver's shaders are made before the first frame.</summary>
    public void WarmUp(IEnumerable<string> sprites)
    {
        var list = new DrawList();
        var brush = new Brush(list, Matrix3x2.Identity, 1, Rect.Centered(Vector2.Zero, Screen.Size));
        foreach (var image in sprites.Select(Atlas.Named).OfType<AtlasImage>())
        {
            brush.Draw(image, Rect.Unit, new Rect(0, 0, 4, 4), Color.White.Packed());
        }

        Draw(list);
    }

    public void Dispose()
    {
        text.Dispose();
        textures.Dispose();
        effect.Dispose();
        sampler.Dispose();
    }

    private void AddQuads(ReadOnlySpan<Quad> quads)
    {
        foreach (ref readonly var quad in quads)
        {
            batcher.Add(textures[quad.Texture], quad);
        }
    }

    private void Submit()
    {
        device.Viewport = new Viewport(0, 0, Screen.Width, Screen.Height);
        device.Clear(ClearOptions.Target, Xna.Color.Black, 0, 0);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        effect.TransformMatrix = Xna.Matrix.CreateScale(1, -1, 1) * Xna.Matrix.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0);
        effect.CurrentTechnique.Passes[0].Apply();
        device.SamplerStates[0] = sampler;
        foreach (var batch in batcher.Batches)
        {
            device.Textures[0] = batch.Texture;
            device.DrawUserPrimitives(PrimitiveType.TriangleList, batch.Vertices, 0, batch.VertexCount / 3);
        }
    }
}

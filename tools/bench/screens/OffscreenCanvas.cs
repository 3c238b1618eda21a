using Brindlemoor.Desktop;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brindlemoor.Bench;

/// <summary>The game's own renderer on a render target, which may be larger than the display.</summary>
public sealed class OffscreenCanvas : IDisposable
{
    private readonly Xna.Game window;
    private readonly DrawList picture = new();
    private Renderer? renderer;

    public OffscreenCanvas()
    {
        // Drawn by the same path as the game's own window, pixel for pixel.
        SoftwareRenderer.PreferGeneralPath();
        window = new();
        _ = new Xna.GraphicsDeviceManager(window) { GraphicsProfile = GraphicsProfile.HiDef };
        window.RunOneFrame();
    }

    public Photo Take()
    {
        var device = window.GraphicsDevice;
        var photo = new Photo(Screen.Width, Screen.Height);
        using var target = new RenderTarget2D(device, photo.Width, photo.Height);
        device.SetRenderTarget(target);
        Stage.Draw(picture);
        (renderer ??= new Renderer(device)).Draw(picture);
        device.SetRenderTarget(null);
        target.GetData(photo.Rgba);
        return photo;
    }

    public void Dispose()
    {
        renderer?.Dispose();
        window.Dispose();
    }
}

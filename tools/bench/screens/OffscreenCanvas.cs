using Brindlemoor.Desktop;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Brindlemoor.Bench;

/// <summary>
/// The game's own renderer on a render target, which may be larger than the display. Each picture may be drawn a few
/// times, as the same still scene is in the window, and then once more whole: beneath a full dim, that last comes through
/// the held layer.
/// </summary>
public sealed class OffscreenCanvas : IDisposable
{
    private readonly Xna.Game window;
    private readonly DrawList picture = new();
    private readonly int draws;
    private Renderer? renderer;

    public OffscreenCanvas(int draws)
    {
        this.draws = draws;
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
        renderer ??= new Renderer(device);
        for (var i = 1; i < draws; i++)
        {
            renderer.Draw(picture);
        }

        if (draws > 1)
        {
            renderer.RepaintWhole();
        }

        renderer.Draw(picture);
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

using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Brindlemoor.Bench;

/// <summary>The yardstick: what the runtime, the framework and the graphics driver cost by themselves.</summary>
public sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    private const int SettlingFrames = 30;

    private EmptyWindow() => _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 720, PreferredBackBufferHeight = 1080 };

    public static double PeakMegabytes => Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;

    public static Dictionary<string, double> Measure(long launched)
    {
        using var window = new EmptyWindow();
        window.RunOneFrame();
        var first = Stopwatch.GetElapsedTime(launched).TotalSeconds;
        for (var i = 0; i < SettlingFrames; i++)
        {
            window.RunOneFrame();
        }

        return new() { ["first"] = first, ["memory"] = PeakMegabytes, ["settled"] = LaunchFigures.MemoryOnceSettled(launched, window.RunOneFrame) };
    }

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
}

/*
 * Gives the baselines for launch, memory and processor time, by running a framework window that
 * only clears itself to black. Measure covers a launch and MeasureCost a shown window over a set
 * time. Both drive the frames themselves through RunOneFrame and return figures by name.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Brindlemoor.Bench;

/// <summary>The yardstick: what the runtime, the framework and the graphics driver cost by themselves.</summary>
public sealed class EmptyWindow : Microsoft.Xna.Framework.Game
{
    private const int SettlingFrames = 30;

    private EmptyWindow(int width = 720, int height = 1080) =>
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = width, PreferredBackBufferHeight = height };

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

        // The entries are evaluated in order, so the peak is read before the settling run, which
        // keeps drawing until the launch is old enough.
        return new() { ["first"] = first, ["memory"] = PeakMegabytes, ["settled"] = LaunchFigures.MemoryOnceSettled(launched, window.RunOneFrame) };
    }

    /// <summary>A shown window of that size, cleared 60 times a second: what any game costs before it draws a thing.</summary>
    public static Dictionary<string, double> MeasureCost(int width, int height, double seconds)
    {
        using var window = new EmptyWindow(width, height);
        window.RunOneFrame();
        // Needs the frame above to have set up the device first; shown before that, the window
        // stays unmapped.
        Brindlemoor.Desktop.GameWindow.Show(window);
        for (var i = 0; i < SettlingFrames; i++)
        {
            window.RunOneFrame();
        }

        var process = Process.GetCurrentProcess();
        var (processor, watch, frames) = (process.TotalProcessorTime, Stopwatch.StartNew(), 0);
        // A seconds of zero or less runs no frame, which leaves ms without a usable value.
        for (; watch.Elapsed.TotalSeconds < seconds; frames++)
        {
            window.RunOneFrame();
        }

        // Process caches what it has read, so without this the second processor time could repeat
        // the first.
        process.Refresh();
        var spent = process.TotalProcessorTime - processor;
        // For example, 0.3 s of processor time over 6 s and 360 frames gives 0.05 cores, 60 fps
        // and 0.83 ms.
        return new()
        {
            ["width"] = window.GraphicsDevice.PresentationParameters.BackBufferWidth,
            ["height"] = window.GraphicsDevice.PresentationParameters.BackBufferHeight,
            ["cores"] = spent / watch.Elapsed,
            ["fps"] = frames / watch.Elapsed.TotalSeconds,
            ["ms"] = spent.TotalMilliseconds / frames,
        };
    }

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
}

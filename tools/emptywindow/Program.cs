using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Brindlemoor.EmptyWindow;

// launch LAUNCHED [WIDTH HEIGHT]: shown at the game's size or the one given, it draws until 5 s after the launch and gives its memory.
// cost WIDTH HEIGHT SECONDS: shown at that size, cleared 60 times a second, it gives what the processor spent.
// Figures go out as one line of JSON, which the benchmark reads; the first picture is timed from outside, on the screen.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
var figures = args switch
{
    ["launch", var launched] => Window.Launch(long.Parse(launched), 720, 1080),
    ["launch", var launched, var width, var height] => Window.Launch(long.Parse(launched), int.Parse(width), int.Parse(height)),
    ["cost", var width, var height, var seconds] => Window.Cost(int.Parse(width), int.Parse(height), double.Parse(seconds)),
    _ => null,
};
if (figures is null)
{
    Console.Error.WriteLine("usage: Brindlemoor.EmptyWindow launch TIMESTAMP [WIDTH HEIGHT] | cost WIDTH HEIGHT SECONDS");
    return 2;
}

Console.WriteLine($"{{{string.Join(", ", figures.Select(figure => $"\"{figure.Key}\": {figure.Value:R}"))}}}");
return 0;

namespace Brindlemoor.EmptyWindow
{
    /// <summary>What the runtime, the window library and the graphics driver cost by themselves.</summary>
    internal sealed partial class Window : Microsoft.Xna.Framework.Game
    {
        private const int SettlingFrames = 30;
        private const double SettledSeconds = 5;

        // Not black, so that its first picture can be told on the screen from a window that has none yet.
        private static readonly Microsoft.Xna.Framework.Color Fill = new(64, 32, 96);

        private Window(int width, int height)
        {
            _ = new Microsoft.Xna.Framework.GraphicsDeviceManager(this) { PreferredBackBufferWidth = width, PreferredBackBufferHeight = height };
            Window.Title = "Empty window";
        }

        public static Dictionary<string, double> Launch(long launched, int width, int height)
        {
            using var window = Shown(width, height);
            for (var i = 0; i < SettlingFrames; i++)
            {
                window.RunOneFrame();
            }

            var memory = Process.GetCurrentProcess().PeakWorkingSet64;
            while (Stopwatch.GetElapsedTime(launched).TotalSeconds < SettledSeconds)
            {
                window.RunOneFrame();
            }

            return new() { ["memory"] = memory / 1048576.0, ["settled"] = Process.GetCurrentProcess().WorkingSet64 / 1048576.0 };
        }

        public static Dictionary<string, double> Cost(int width, int height, double seconds)
        {
            using var window = Shown(width, height);
            for (var i = 0; i < SettlingFrames; i++)
            {
                window.RunOneFrame();
            }

            var process = Process.GetCurrentProcess();
            var (processor, watch, frames) = (process.TotalProcessorTime, Stopwatch.StartNew(), 0);
            for (; watch.Elapsed.TotalSeconds < seconds; frames++)
            {
                window.RunOneFrame();
            }

            process.Refresh();
            var spent = process.TotalProcessorTime - processor;
            return new()
            {
                ["width"] = window.GraphicsDevice.PresentationParameters.BackBufferWidth,
                ["height"] = window.GraphicsDevice.PresentationParameters.BackBufferHeight,
                ["cores"] = spent / watch.Elapsed,
                ["fps"] = frames / watch.Elapsed.TotalSeconds,
                ["ms"] = spent.TotalMilliseconds / frames,
            };
        }

        protected override void Draw(Microsoft.Xna.Framework.GameTime gameTime) => GraphicsDevice.Clear(Fill);

        // Single frames don't map the window, as the window library's own loop does once the first has set up the device.
        private static Window Shown(int width, int height)
        {
            var window = new Window(width, height);
            window.RunOneFrame();
            SDL_ShowWindow(window.Window.Handle);
            return window;
        }

        static Window() => NativeLibrary.SetDllImportResolver(typeof(Window).Assembly, (name, assembly, paths) =>
            name == "SDL2" ? NativeLibrary.Load(SdlFileName, assembly, paths) : 0);

        private static string SdlFileName =>
            OperatingSystem.IsWindows() ? "SDL2.dll" : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib" : "libSDL2-2.0.so.0";

        [LibraryImport("SDL2")]
        private static partial void SDL_ShowWindow(nint window);
    }
}

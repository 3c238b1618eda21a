using System.Diagnostics;

namespace Brindlemoor.Bench;

/// <summary>The stand-alone server in a process of its own, on a free loopback port.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string Greeting = "Listening on ";
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    private readonly Process process;

    public ServerProcess(string dataFolder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Brindlemoor.Server" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        process = Process.Start(
            new ProcessStartInfo(program, ["--listen", "127.0.0.1:0", "--data-dir", dataFolder]) { RedirectStandardOutput = true })!;
        var firstLine = process.StandardOutput.ReadLineAsync();
        if (!firstLine.Wait(StartPatience) || firstLine.Result?.StartsWith(Greeting, StringComparison.Ordinal) != true)
        {
            Dispose();
            throw new InvalidOperationException("The server didn't start.");
        }

        Address = new Uri(firstLine.Result[Greeting.Length..]);
    }

    public Uri Address { get; }

    /// <summary>Ends the process at once, with no chance to finish anything.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}

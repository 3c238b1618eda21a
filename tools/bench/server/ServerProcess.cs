using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Brindlemoor.Bench;

/// <summary>The stand-alone server in a process of its own, on a loopback port that it keeps when it is started again.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string Greeting = "Listening on ";
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    private readonly Process process;

    public ServerProcess(string dataFolder, int port = 0)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Brindlemoor.Server" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        process = Process.Start(new ProcessStartInfo(program, ["--listen", $"127.0.0.1:{(port == 0 ? FreePort() : port)}",
            "--data-dir", dataFolder])
        { RedirectStandardOutput = true, RedirectStandardError = true })!;

        // A full disk makes the server report every save that it turns away; those reports would bury the figures.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var firstLine = process.StandardOutput.ReadLineAsync();
        if (!firstLine.Wait(StartPatience) || firstLine.Result?.StartsWith(Greeting, StringComparison.Ordinal) != true)
        {
            Dispose();
            throw new InvalidOperationException("The server didn't start.");
        }

        Address = new Uri(firstLine.Result[Greeting.Length..]);
    }

    public Uri Address { get; }

    /// <summary>The same server's data, started again at the same address.</summary>
    public ServerProcess Restart(string dataFolder)
    {
        Dispose();
        return new ServerProcess(dataFolder, Address.Port);
    }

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

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

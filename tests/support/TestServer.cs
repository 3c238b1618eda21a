using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Brindlemoor.Server;

namespace Brindlemoor.Testing;

/// <summary>The real server on a loopback port, which a test can take down and bring back.</summary>
public sealed class TestServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindlemoor-server-").FullName;
    private readonly StrongBox<GameServer?> running = new();
    private readonly ServerOptions options;

    // The port stays bound from first to last, though not listening while the server is down, so that a device's
    // connections are refused then. Freed, it could go to another test's server, and the device would sign in there.
    // Only Linux lets the server's listener bind beside a socket that allows reuse of the address; elsewhere the port is
    // only remembered between a stop and a start, as it always was.
    private readonly Socket? port = OperatingSystem.IsLinux() ? new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) : null;

    public TestServer(int seed = 1, string? contentFolder = null)
    {
        var listen = new IPEndPoint(IPAddress.Loopback, 0);
        if (port is not null)
        {
            // The server's listener binds beside this socket, as both allow reuse of the address.
            port.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
            port.Bind(listen);
            listen = (IPEndPoint)port.LocalEndPoint!;
        }

        options = ServerOptions.FromSettings(folder) with { Time = Time, Seed = seed, Warn = Warnings.Add };
        options = options with { ContentFolder = contentFolder ?? options.ContentFolder, Listen = listen };
        Start();
        Address = running.Value!.Address;
        options = options with { Listen = new IPEndPoint(IPAddress.Loopback, Address.Port) };
    }

    /// <summary>Shared by the devices that use this server.</summary>
    public ManualTime Time { get; } = new();

    public Uri Address { get; }

    public ServerOperator Operator => running.Value!.Operator;

    /// <summary>Whether the running server found its data damaged or empty.</summary>
    public bool StartedAfresh => running.Value?.StartedAfresh == true;

    /// <summary>What the server told its operator.</summary>
    public List<string> Warnings { get; } = [];

    /// <summary>Overwrites one of the stopped server's files, as a failing disk might.</summary>
    public void Damage(string file, string content)
    {
        File.Delete(Path.Combine(folder, file + "-wal"));
        File.WriteAllText(Path.Combine(folder, file), content);
    }

    public void Start() => running.Value ??= Task.Run(() => GameServer.StartAsync(options)).GetAwaiter().GetResult();

    /// <summary>Comes back at the same address with all its data gone.</summary>
    public void StartAfresh()
    {
        Stop();
        Directory.Delete(folder, recursive: true);
        Start();
    }

    public void Stop()
    {
        running.Value?.Dispose();
        running.Value = null;
    }

    public void Dispose()
    {
        Stop();
        port?.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

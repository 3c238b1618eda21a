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
    private readonly Socket port = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public TestServer(int seed = 1, string? contentFolder = null)
    {
        // The server's listener binds beside this socket, as both allow reuse of the address.
        port.SetSocketOption(SocketOptionLevel.Socket, SocketOptionName.ReuseAddress, true);
        port.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        options = ServerOptions.FromSettings(folder) with { Time = Time, Seed = seed, Warn = Warnings.Add };
        options = options with { ContentFolder = contentFolder ?? options.ContentFolder, Listen = (IPEndPoint)port.LocalEndPoint! };
        Start();
        Address = running.Value!.Address;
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
        port.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}

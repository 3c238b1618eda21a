using System.Net;
using System.Runtime.CompilerServices;
using Brindlemoor.Server;

namespace Brindlemoor.Testing;

/// <summary>The real server on a loopback port, which a test can take down and bring back.</summary>
public sealed class TestServer : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brindlemoor-server-").FullName;
    private readonly StrongBox<GameServer?> running = new();
    private readonly ServerOptions options;

    public TestServer(int seed = 1, string? contentFolder = null)
    {
        options = ServerOptions.FromSettings(folder) with { Time = Time, Seed = seed, Warn = Warnings.Add };
        options = options with { ContentFolder = contentFolder ?? options.ContentFolder };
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
        Directory.Delete(folder, recursive: true);
    }
}

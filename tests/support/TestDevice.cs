namespace Brindlemoor.Testing;

/// <summary>One player's machine: a data folder, a clock and a seed. Every launch on it runs in a load context of its own.</summary>
public sealed class TestDevice(TestServer? server = null) : IDisposable
{
    private int launches;

    /// <summary>Without one the game runs offline.</summary>
    public TestServer? Server { get; } = server;

    /// <summary>Where the game sends its requests: straight to the server, unless a <see cref="Relay"/> stands between.</summary>
    public Uri? ServerAddress { get; init; } = server?.Address;

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("brindlemoor-").FullName;

    public ManualTime Time { get; init; } = server?.Time ?? new();

    public int Seed { get; init; } = 1;

    /// <summary>Values that override the settings file.</summary>
    public Dictionary<string, string> Settings { get; } = [];

    /// <summary>The web and mail addresses that the game asked the system to open.</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>Whether the system has a browser and a mail program.</summary>
    public bool OpensLinks { get; init; } = true;

    /// <summary>Whether that answer comes from another thread, as the system's does, rather than at once.</summary>
    public bool AnswersLinksLater { get; init; }

    /// <summary>Launches the game, plays, and closes the window.</summary>
    public void Play(Action<HeadlessGame> play) => Run(game =>
    {
        game.Launch();
        play(game);
    });

    /// <summary>Starts only the engine and the platform; the script may prepare things and then launch the game itself.</summary>
    public void Run(Action<HeadlessGame> script)
    {
        var seed = Seed + (launches++ * 7919);
        Isolated.Run(() => new HeadlessGame(this, seed).Run(script));
    }

    /// <summary>Runs the script on this thread and in this load context, which a process can do only once.</summary>
    public void RunInPlace(Action<HeadlessGame> script) => new HeadlessGame(this, Seed).Run(script);

    public void Dispose() => Directory.Delete(DataFolder, recursive: true);
}

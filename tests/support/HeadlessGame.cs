using System.Collections.Concurrent;

namespace Brindlemoor.Testing;

/// <summary>The host without a window: the same game on a manual clock. Any logged error that isn't expected fails the run.</summary>
public sealed partial class HeadlessGame
{
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(20);

    private readonly ConcurrentQueue<string> errors = new();

    // A device finds out that it has no account yet by failing to log in, and a jackpot that it rolled itself has no token.
    private readonly List<string> allowed = ["Invalid username", "pending Jackpot isn't set"];
    private readonly List<Voice> voices = [];
    private readonly Action runFrame;
    private bool killed;
    private System.Diagnostics.Stopwatch? wallClock;
    private double gameTimeAtPace;
    private bool onlyExceptionsFail;

    internal HeadlessGame(TestDevice device, int seed)
    {
        Device = device;
        runFrame = RunOnManualClock;
        if (device.Server is null)
        {
            AllowOfflineErrors();
        }

        Log.Written += (level, message) =>
        {
            Messages.Enqueue(message);
            if (level == LogLevel.Error)
            {
                errors.Enqueue(message);
            }
        };
        Voice.Started += voice =>
        {
            Sounds.Add(voice.Clip.Name);
            voices.RemoveAll(static other => other.IsOver);
            voices.Add(voice);
        };
        App.Start(device.Time, seed);
        DesktopPlatform.Install(new PlatformOptions
        {
            DataFolder = device.DataFolder,
            ServerAddress = Task.FromResult(device.ServerAddress),
            Settings = device.Settings,
            IsOnline = () => IsOnline ?? device.Server is not null,
            OpenLink = address =>
            {
                device.OpenedLinks.Add(address);
                return device.AnswersLinksLater ? Task.Run(() => device.OpensLinks) : Task.FromResult(device.OpensLinks);
            },
        });

        // As the game does with the server that it hosts.
        Services.ServerLostItsAccounts = device.Server?.StartedAfresh == true;
    }

    /// <summary>Lends the same hands and eyes to a game that another host runs, one frame for each call.</summary>
    public HeadlessGame(Action runFrame) => this.runFrame = runFrame;

    public TestDevice Device { get; } = null!;

    public TimeSpan FrameTime { get; set; } = TimeSpan.FromSeconds(1.0 / 60);

    /// <summary>On the manual clock a request would time out at once, so each frame first lets the network finish.</summary>
    public bool WaitsForNetwork { get; set; } = true;

    /// <summary>
    /// Keeps the frames from running ahead of the wall clock, as a real device's can't. A test whose frames don't wait
    /// for the network needs it: run flat out on a loaded machine, they would spend the game's patience, and the test's,
    /// before a slow answer could come.
    /// </summary>
    public bool KeepsTheWallClocksPace
    {
        get => wallClock != null;
        set => (wallClock, gameTimeAtPace) = value ? (System.Diagnostics.Stopwatch.StartNew(), Clock.RealTime) : (null, 0);
    }

    /// <summary>What the device says of its connection; by default, whether it has a server.</summary>
    public bool? IsOnline { get; set; }

    /// <summary>Everything logged so far.</summary>
    public ConcurrentQueue<string> Messages { get; } = new();

    /// <summary>The name of every clip started so far.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The name of every clip that can be heard just now, oldest first.</summary>
    public List<string> Audible => [.. voices.Where(voice => !voice.IsOver && !voice.IsPaused).Select(voice => voice.Clip.Name)];

    /// <summary>Plays one launch on a new offline device.</summary>
    public static void Play(Action<HeadlessGame> play, int seed = 1)
    {
        using var device = new TestDevice { Seed = seed };
        device.Play(play);
    }

    /// <summary>Runs a script with only the engine and the platform up, on a new offline device.</summary>
    public static void Bare(Action<HeadlessGame> script, int seed = 1)
    {
        using var device = new TestDevice { Seed = seed };
        device.Run(script);
    }

    public void Launch() => GameLauncher.Launch();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            runFrame();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds));

    public void WaitUntil(
        Func<bool> condition,
        double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw Failure($"Waited {seconds} s in vain for {what}");
        }
    }

    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (var deadline = Clock.RealTime + seconds; !condition(); Step())
        {
            if (Clock.RealTime >= deadline)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Minimises the window for that long; no frames run meanwhile.</summary>
    public void Minimise(TimeSpan away)
    {
        App.SetFocus(false);
        App.SetPaused(true);
        Step();
        Device.Time.Advance(away);
        App.SetPaused(false);
        App.SetFocus(true);
        Step();
    }

    /// <summary>The launch will end without its quit hooks or last frame, as if the process had died.</summary>
    public void Kill() => killed = true;

    /// <summary>Errors that hold this text no longer fail the run.</summary>
    public void AllowError(string fragment) => allowed.Add(fragment);

    /// <summary>From now on only an exception fails the run: with damaged data, complaints are in order.</summary>
    public void AllowAllButExceptions() => onlyExceptionsFail = true;

    /// <summary>Allows what the game logs when it can't reach its server.</summary>
    public void AllowOfflineErrors() => allowed.AddRange([nameof(BackendError.NoConnection), "failed to sign into service", "FAILED TO FETCH SALES"]);

    /// <summary>Fails unless such an error has been logged, and allows it.</summary>
    public void ExpectError(string fragment)
    {
        if (!errors.Any(error => error.Contains(fragment, StringComparison.Ordinal)))
        {
            throw Failure($"No error with \"{fragment}\" was logged");
        }

        AllowError(fragment);
    }

    public void ThrowIfErrors()
    {
        if (UnexpectedErrors().Count > 0)
        {
            throw Failure("Errors were logged");
        }
    }

    /// <summary>Drops what has been recorded so far, so that a long run measures the game's memory and not its own.</summary>
    public void Forget()
    {
        ThrowIfErrors();
        errors.Clear();
        Messages.Clear();
        Sounds.Clear();
        Device.OpenedLinks.Clear();
    }

    /// <summary>A failure that also tells what was on screen and what had gone wrong before.</summary>
    public Exception Failure(string message) =>
        new InvalidOperationException($"{message}\n{string.Join('\n', UnexpectedErrors().Take(5))}\n{Describe()}");

    internal void Run(Action<HeadlessGame> script)
    {
        try
        {
            script(this);
            if (!killed)
            {
                App.Stop();
            }

            ThrowIfErrors();
        }
        finally
        {
            SpinWait.SpinUntil(() => !WaitsForNetwork || NetworkActivity.InFlight == 0, NetworkPatience);
            DesktopPlatform.Shutdown();
        }
    }

    private void RunOnManualClock()
    {
        if (WaitsForNetwork && NetworkActivity.InFlight > 0)
        {
            SpinWait.SpinUntil(static () => NetworkActivity.InFlight == 0, NetworkPatience);
        }

        Device.Time.Advance(FrameTime);
        Stage.RunFrame();
        while (wallClock != null && Clock.RealTime - gameTimeAtPace > wallClock.Elapsed.TotalSeconds)
        {
            Thread.Sleep(1);
        }
    }

    private List<string> UnexpectedErrors() =>
        [.. errors.Where(error => !IsAllowed(error)).Distinct()];

    // An exception is the only error that comes with a stack trace.
    private bool IsAllowed(string error) => onlyExceptionsFail
        ? !error.Contains("   at ", StringComparison.Ordinal)
        : allowed.Exists(fragment => error.Contains(fragment, StringComparison.Ordinal));
}

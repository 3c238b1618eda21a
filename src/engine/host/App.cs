namespace Brindlemoor.Engine;

/// <summary>The running program as a whole: what the game asks of its host, and what the host tells the game.</summary>
public static class App
{
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>How lavish effects may be; 0 is the plainest.</summary>
    public static int QualityLevel { get; set; } = 1;

    /// <summary>
    /// Set while the game shows what a player watches rather than glances at, such as a round or its payout: the host then
    /// keeps the full rate, however long nobody touches anything.
    /// </summary>
    public static bool IsShowing { get; set; }

    /// <summary>
    /// Set by the host once nobody has touched the game for a long while and nothing is being shown: decorative motion that
    /// would otherwise loop for ever holds its pose, so that a game left open goes still and costs nearly nothing. The next
    /// input clears it, and the motion goes on from where it stopped.
    /// </summary>
    public static bool IsAtRest { get; set; }

    public static bool QuitRequested { get; private set; }

    public static bool IsPaused { get; private set; }

    public static bool HasFocus { get; private set; } = true;

    public static Func<string> ReadClipboard { get; set; } = () => "";

    public static Action<string> WriteClipboard { get; set; } = _ => { };

    /// <summary>Readies the engine. The calling thread becomes the main thread.</summary>
    public static void Start(TimeProvider time, int seed)
    {
        Dispatch.ClaimMainThread();
        Clock.Use(time);
        Chance.Seed(seed);
    }

    /// <summary>Asks the host to close once this frame is finished.</summary>
    public static void Quit() => QuitRequested = true;

    public static void SetPaused(bool paused)
    {
        if (IsPaused != paused)
        {
            IsPaused = paused;
            TellAll(static component => component.TellPause(IsPaused));
        }
    }

    public static void SetFocus(bool focused)
    {
        if (HasFocus != focused)
        {
            HasFocus = focused;
            TellAll(static component => component.TellFocus(HasFocus));
        }
    }

    /// <summary>Runs the quit hooks and then one last frame, so that what they changed is saved.</summary>
    public static void Stop()
    {
        TellAll(component => component.TellQuit());
        Stage.RunFrame();
    }

    private static void TellAll(Action<Component> tell)
    {
        foreach (var component in Stage.Root.GetAllInChildren<Component>(includeInactive: false))
        {
            if (component.IsRunning)
            {
                tell(component);
            }
        }
    }
}

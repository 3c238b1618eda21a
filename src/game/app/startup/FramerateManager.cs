namespace Brindlemoor.Game;

/// <summary>Runs the game at 30 or 60 frames a second, as the device's record says or, with the switch on, the other way.</summary>
public sealed class FramerateManager : AutoCreatedSingleton<FramerateManager>
{
    private const int LowRate = 30;
    private const int HighRate = 60;
    private const int SwitchFingers = 4;
    private const string SwitchPreference = "PerfSwitch";

    private bool? perfSwitch;
    private bool bIsMatching;

    public bool PerfSwitch
    {
        get => perfSwitch ??= Services.Preferences.GetInt(SwitchPreference, 0) == 1;
        set
        {
            if (perfSwitch == value)
            {
                return;
            }

            perfSwitch = value;
            Services.Preferences.SetInt(SwitchPreference, value ? 1 : 0);
            Services.Preferences.Flush();
        }
    }

    public bool IsSavingPower => PerfSwitch != IsWeakDevice;

    private static bool IsWeakDevice => VOQDevicePerf.Instance.FramerateLevel <= 0;

    // A round's reels, cascades, jackpot and payout are watched, however long the player keeps their hands still. A board
    // that waits for the player's move is glanced at, like the lobby.
    private static bool IsShowingARound =>
        (GameTable.Exists && GameTable.Instance.m_context is { IsPlaying: true } table && !IsWaitingForAMove(table))
        || (GamePlayer.Exists && GamePlayer.Instance.m_context.IsPayingOut);

    private static bool IsWaitingForAMove(GameTable.GameContext table) =>
        table.T_ReelsSpinning == 0 && GameManager.Exists
        && GameManager.Instance is { isGameOver: false, canMove: true, displayingJackpot: false, IsSettled: true };

    /// <summary>Called whenever a move begins.</summary>
    public void StartMatching()
    {
        if (bIsMatching)
        {
            return;
        }

        App.TargetFrameRate = IsSavingPower ? LowRate : HighRate;
        if (!IsSavingPower && IsWeakDevice)
        {
            bIsMatching = true;
            StartRoutine(DropRateWhenIdle());
        }
    }

    public void FlipSwitch()
    {
        PerfSwitch = !PerfSwitch;
        bIsMatching = false;
        StartMatching();
    }

    protected override void OnStart()
    {
        App.TargetFrameRate = IsWeakDevice ? LowRate : HighRate;
        StartRoutine(WatchSwitch());
    }

    private IEnumerator WatchSwitch()
    {
        while (true)
        {
            App.IsShowing = IsShowingARound;
            if (Input.TouchCount == SwitchFingers || Input.Game.Typed.Contains('='))
            {
                FlipSwitch();
                var title = IsSavingPower ? "Entering power saver mode." : "Entering high quality mode";
                GameAlerts.Show(title, "Tap with 4 fingers to switch");

                // The fingers are still down in the next frame.
                yield return Wait.RealSeconds(1);
            }

            yield return null;
        }
    }

    private IEnumerator DropRateWhenIdle()
    {
        while (Input.TouchCount > 0 || (GameManager.Exists && GameManager.Instance.canMove))
        {
            yield return null;
            yield return null;
            yield return null;
        }

        App.TargetFrameRate = LowRate;
        bIsMatching = false;
    }
}

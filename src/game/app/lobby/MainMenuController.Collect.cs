namespace Brindlemoor.Game;

public partial class MainMenuController
{
    private const string CollectBlocker = "Collect";

    private static bool IsCollectDue => Player.P_CollectTime <= Clock.UtcNow;

    public void UpdateCollectTime()
    {
        UpdateScratcherTime();
        var due = IsCollectDue;
        StopRoutine(nameof(TickCollect));
        if (due)
        {
            Player.NextCollectTime = "";

            // Under the countdown's name, so that whatever stops or restarts the countdown stops the watch too.
            StartRoutine(WatchStillDue(), nameof(TickCollect));
            return;
        }

        StartRoutine(TickCollect(), nameof(TickCollect));
    }

    public void OnCollectButtonPressed()
    {
        if (Player.ScratcherGameAvailable)
        {
            TryOpenNotifyScratcherPanel();
        }

        if (IsOpen(m_notifyScratcherPanel) || IsOpen(m_dailyReturnPanel) || !IsCollectDue)
        {
            return;
        }

        VOQAnalytics.LogEvent("MM_Collect");
        Push(m_dailyReturnPanel);
        Block(CollectBlocker, true);
        StartRoutine(CheckStillCanCollect(), nameof(CheckStillCanCollect));
        M3_Achievements.LoyaltyCard.Add(1);
    }

    public void OnCollectCoinsButton()
    {
        if (IsOpen(m_dailyReturnPanel) && !IsRoutineRunning(nameof(CloseDailyReturnPanel)))
        {
            VOQAnalytics.LogEvent("MM_Collect.Collect");
            StopRoutine(nameof(CheckStillCanCollect));
            AfterRealSeconds(nameof(CloseDailyReturnPanel), CollectCloseDelay, CloseDailyReturnPanel);
        }
    }

    /// <summary>The coins wait for later: the lobby's collect button still offers them.</summary>
    public void UserCloseDailyReturnPanel()
    {
        if (!IsRoutineRunning(nameof(CloseDailyReturnPanel)))
        {
            StopRoutine(nameof(CheckStillCanCollect));
            CloseDailyReturnPanel();
        }
    }

    public void CloseDailyReturnPanel()
    {
        Block(CollectBlocker, IsOpen(m_dailyScratcherPanel));
        Close(m_dailyReturnPanel);
    }

    /// <summary>Shows the time left as hours:minutes:seconds until the end comes, making a new text only once a second.</summary>
    private static IEnumerator CountDown(DateTime end, Func<DateTime> now, Property<string> text)
    {
        var shownSeconds = -1L;
        for (var left = end - now(); left > TimeSpan.Zero; left = end - now())
        {
            if ((long)left.TotalSeconds != shownSeconds)
            {
                shownSeconds = (long)left.TotalSeconds;
                text.Value = VOQMiscTools.StringFormat("{0}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
            }

            yield return null;
        }
    }

    private IEnumerator TickCollect()
    {
        yield return CountDown(Player.P_CollectTime, static () => Clock.UtcNow, Player.NextCollectTimeProperty);
        UpdateScratcherTime();
        Player.NextCollectTime = "";
    }

    // A clock set back while the coins wait makes them due later: the button must count down again rather than go on
    // offering coins that a click can't open.
    private IEnumerator WatchStillDue()
    {
        while (IsCollectDue)
        {
            yield return Wait.RealSeconds(1);
        }

        UpdateCollectTime();
    }

    // The server may report that this collect was already taken on another device.
    private IEnumerator CheckStillCanCollect()
    {
        while (IsCollectDue)
        {
            yield return null;
        }

        CloseDailyReturnPanel();
    }
}

/*
 * Reports the course of a level and the use of menus, calling the matching hook beside each
 * report. One level can be open at a time, held in m_levelTimedEvent: OnLevelStart opens it, and
 * OnLevelBeat, OnLevelFailed or OnLevelQuit closes it through ReportLevelEnd. A restart sends its
 * own event and leaves the open one alone.
 */
namespace Brindlemoor.Game;

// Level and menu reports, with hooks through which a host shell can listen in.
public sealed partial class VOQAnalytics
{
    /// <summary>
    /// The hooks are plain delegate fields, so a listener should add itself with +=; a plain
    /// assignment drops the others.
    /// </summary>
    [Dormant]
    public static Action<bool>? m_onPause;
    [Dormant]
    public static Action<string>? m_onMenuShown;
    [Dormant]
    public static Action<string, string?>? m_onUpsell;
    [Dormant]
    public static Action<string, bool>? m_onUpsellResult;
    public static Action<string>? m_onIapComplete;
    [Dormant]
    public static Action? m_onLevelStartedEvent;
    [Dormant]
    public static Action<Dictionary<string, string>?>? m_onBeatLevelEvent;
    [Dormant]
    public static Action? m_onFailedLevelEvent;
    [Dormant]
    public static Action? m_onQuitLevelEvent;
    [Dormant]
    public static Action? m_onRestartEvent;

    [Dormant]
    private TimedEvent? m_levelTimedEvent;

    [Dormant]
    public static void OnLevelStart(string levelID, Dictionary<string, string>? inData)
    {
        m_onLevelStartedEvent?.Invoke();
        // A start without an end before it closes the old level first, so its end mark is sent
        // before the new event begins.
        if (Instance.m_levelTimedEvent is { } open)
        {
            Debug.LogError("OnLevelStart - already a level timed event, something has gone wrong!");
            open.Dispose();
        }

        // Making the event already sends it. The level ID is kept in m_data because ReportLevelEnd
        // isn't told which level ended.
        Instance.m_levelTimedEvent = new TimedEvent("Game.PlayLevel_" + levelID, inData) { m_data = levelID };
    }

    [Dormant]
    public static void ReportLevelEnd(string result, Dictionary<string, string>? inData)
    {
        var open = Instance.m_levelTimedEvent;
        // Cleared at once, so the next start finds no open level.
        Instance.m_levelTimedEvent = null;
        if (open == null)
        {
            Debug.LogError("OnLevelBeat - no valid level timed event!");
        }

        // The end mark of the timed event goes out before the result.
        open?.Dispose();
        inData ??= [];
        // Written into the caller's own dictionary if one was passed, replacing any "result" in
        // it.
        inData["result"] = result;
        // Level "7" gives "Game.LevelEnd_7"; with no open level the result is still sent, as
        // "Game.LevelEnd_NA".
        LogEventWithParameters($"Game.LevelEnd_{open?.m_data ?? "NA"}", inData);
    }

    [Dormant]
    public static void OnLevelBeat(Dictionary<string, string>? inData)
    {
        m_onBeatLevelEvent?.Invoke(inData);
        ReportLevelEnd("win", inData);
    }

    [Dormant]
    public static void OnLevelFailed(Dictionary<string, string>? inData)
    {
        // The count is kept in the player record across levels, and the new total is sent: after 4
        // fails, "5".
        LogUserInfo("Fails", Increase(VOQPlayer.Instance.PlayerData["failcounter"], 1));
        m_onFailedLevelEvent?.Invoke();
        ReportLevelEnd("fail", inData);
    }

    [Dormant]
    public static void OnLevelQuit(Dictionary<string, string>? inData)
    {
        m_onQuitLevelEvent?.Invoke();
        ReportLevelEnd("quit", inData);
    }

    [Dormant]
    public static void OnLevelRestart(string levelID, Dictionary<string, string>? inData)
    {
        m_onRestartEvent?.Invoke();
        inData ??= [];
        inData["level"] = levelID;
        LogEventWithParameters("Game.Retry", inData);
    }

    [Dormant]
    public static void OnPause(bool bPaused)
    {
        LogEvent(bPaused ? "Menu.Pause" : "Menu.Unpause");
        m_onPause?.Invoke(bPaused);
    }

    [Dormant]
    public static void OnMenuShown(string menuName)
    {
        m_onMenuShown?.Invoke(menuName);
        LogEvent("Menu." + menuName);
    }

    [Dormant]
    public static void OnUpsell(string tag, string? guid = null)
    {
        // Without a guid the event goes out with no parameters, rather than with an empty one.
        LogEventWithParameters("Upsell." + tag, guid == null ? null : new() { ["guid"] = guid });
        m_onUpsell?.Invoke(tag, guid);
    }

    /// <summary>
    /// Only the hook hears of the answer; no event is logged.
    /// </summary>
    [Dormant]
    public static void OnUpsellResult(string tag, bool bAffirmative) => m_onUpsellResult?.Invoke(tag, bAffirmative);
}

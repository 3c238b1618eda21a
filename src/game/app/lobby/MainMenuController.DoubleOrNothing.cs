/*
 * Runs the double-or-nothing side game at the table: an ask that slides up for a limited time,
 * then the roulette if the player accepts. The coroutine OnDoubleOrNothingAskPopupOpen drives it,
 * and the button handlers steer it through m_doubleOrNothingAskPanelOpen, which is true while the
 * offer can still be answered. Accepting or declining clears that flag, which ends the countdown;
 * after an acceptance the coroutine waits until the roulette panel has gone. The table's cameras
 * are off while the roulette covers it, and closing it switches them on again.
 */
namespace Brindlemoor.Game;

public partial class MainMenuController
{
    public const float AskHiddenY = -650;

    private const float AskShownY = -223;
    private const float AskGraceSeconds = 0.3f;
    private const float TableCoveredAfter = 0.5f;

    private bool m_doubleOrNothingAskPanelOpen;

    /// <summary>Offers the roulette for a moment. It ends when the offer has passed or the roulette has closed.</summary>
    public IEnumerator OnDoubleOrNothingAskPopupOpen()
    {
        m_doubleOrNothingAskPanelOpen = true;
        yield return null;
        m_doubleOrNothingAskPanel.SetActive(true);
        SlideAskTo(AskShownY, 0.25f).Delayed(0.5f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.75f);

        // The bar empties a little before the offer ends, so that a click at the last moment still counts.
        Table.DoubleOrNothingTimer = 1;
        var length = Spinner.WheelContext.s_timerLength;
        for (var left = length + AskGraceSeconds; m_doubleOrNothingAskPanelOpen && left > 0;)
        {
            left -= Clock.DeltaTime;
            // With a length of 5, 2.65 seconds left gives 2.35 / 4.7, half a bar; the clamp holds
            // it at 0 through the grace time.
            Table.DoubleOrNothingTimer = Math.Max((left - AskGraceSeconds) / (length - AskGraceSeconds), 0);
            yield return null;
        }

        m_doubleOrNothingAskPanelOpen = false;
        OnDoubleOrNothingAskPopupClose();
        // A closed panel leaves the stack but stays active while it slides away, so both are
        // checked.
        while (m_doubleOrNothingPanel.ActiveSelf || IsOpen(m_doubleOrNothingPanel))
        {
            yield return null;
        }

        yield return Wait.Seconds(0.5f);
    }

    public void OnDoubleOrNothingAskPopupClose() => SlideAskTo(AskHiddenY, 0.15f).Then(DisableDoubleOrNothingAskPanel);

    public void DisableDoubleOrNothingAskPanel() => m_doubleOrNothingAskPanel.SetActive(false);

    public void OnDoubleOrNothingPanelOpen()
    {
        // A click that lands after the offer has ended, or a second click, finds the flag down and
        // opens nothing.
        if (!m_doubleOrNothingAskPanelOpen)
        {
            return;
        }

        m_doubleOrNothingAskPanelOpen = false;
        VOQAnalytics.LogEventWithParameters("IG_DoubleOrNothing.Accept", StakeMetrics());
        Push(m_doubleOrNothingPanel);
        Model.Spinner.NumSpinsLeft = Spinner.WheelContext.s_numSpins;
        StartEventSound(PlayFx.ROULETTE_LOOP);
        // Scheduled under this name so that TurnOnMainGameUI can stop it; otherwise a roulette
        // closed within half a second would leave the table undrawn.
        CallLater(nameof(TurnOffMainGameUI), TableCoveredAfter, TurnOffMainGameUI);
    }

    public void DoubleOrNothingUserClose()
    {
        if (m_doubleOrNothingAskPanelOpen)
        {
            VOQAnalytics.LogEventWithParameters("IG_DoubleOrNothing.Decline", StakeMetrics());
            m_doubleOrNothingAskPanelOpen = false;
        }
    }

    public void UserCloseDoubleOrNothingPanel()
    {
        var metrics = StakeMetrics();
        // The spins used so far: 3 allowed with 1 left reports 2.
        metrics["spinNum"] = (Spinner.WheelContext.s_numSpins - Model.Spinner.NumSpinsLeft).ToStringInvariant();
        VOQAnalytics.LogEventWithParameters("IG_DoubleOrNothing.RunWithMoney", metrics);
        CloseDoubleOrNothingPanel();
    }

    public void CloseDoubleOrNothingPanel()
    {
        TurnOnMainGameUI();
        Close(m_doubleOrNothingPanel);
        StopEventSound();
        m_doubleOrNothingAskPanelOpen = false;
    }

    /// <summary>Stops drawing the table while a bonus game covers it.</summary>
    public void TurnOffMainGameUI() => EnableTableCameras(false);

    public void TurnOnMainGameUI()
    {
        StopRoutine(nameof(TurnOffMainGameUI));
        EnableTableCameras(true);
    }

    private static void EnableTableCameras(bool enabled)
    {
        if (GameManager.Exists && InGameMenuViewControl.Exists)
        {
            GameManager.Instance.GameCamera.Enabled = enabled;
            InGameMenuViewControl.Instance.MyUICamera.Enabled = enabled;
        }
    }

    private static Dictionary<string, string> StakeMetrics() => new()
    {
        ["currentChips"] = Player.P_Currency.ToStringInvariant(),
        ["currentWonAmount"] = Table.T_CurrentWonAmount.ToStringInvariant(),
    };

    private Tween SlideAskTo(float y, float seconds)
    {
        var popup = PopupOf(m_doubleOrNothingAskPanel);
        // An opening slide still waiting or running would pull against the closing one.
        Tween.CancelAll(popup);
        return Tween.MoveLocal(popup, popup.LocalPosition with { Y = y }, seconds);
    }
}

/*
 * Celebrates or mourns a line of symbols while the table is paused under a single named hold. The
 * symbol's DisplayJackpot value picks the bankrupt, small or big display, and the hold is released
 * once the chosen routine has run to its end. Leaving the table stops these routines midway, so
 * OnExit releases the same hold itself.
 */
namespace Brindlemoor.Game;

// The displays that hold the round while a line of jackpot symbols is celebrated, or a line of skulls mourned.
public sealed partial class InGameMenuViewControl
{
    public const int SmallJackpotDisplay = 1;
    public const int BankruptDisplay = 3;

    private const string JackpotHold = "jackpot";

    public IEnumerator DisplayJackpot(Vector3 screenpos, bool horizontal, GemContext gc, Action resetEndGameCallback)
    {
        Table.Pause(JackpotHold, true);
        if (gc.DisplayJackpot == BankruptDisplay)
        {
            yield return ShowBankrupt(screenpos, horizontal, resetEndGameCallback);
        }
        else
        {
            ShowJackpotTitle(gc);
            PlaceDimSprite(m_jackpotTitle, screenpos, horizontal);
            // The bankrupt value 3 has been dealt with above, so 1 or less gives the small display
            // and 2 the big one.
            yield return gc.DisplayJackpot <= SmallJackpotDisplay ? ShowSmallJackpot() : ShowBigJackpot(screenpos, horizontal);
        }

        Table.UnPause(JackpotHold);
    }

    public void TurnOffJackpotStuff()
    {
        m_jackpotTitle.SetActive(false);
        m_jackpotPanel.SetActive(false);
        jackpotBS.OrNull()?.Stop();
        jackpotBS = null;
    }

    private void ShowJackpotTitle(GemContext gc)
    {
        // An earlier small jackpot's switch-off would blank this one.
        StopRoutine(nameof(TurnOffJackpotStuff));
        Array.ForEach(JackpotSymbols, symbol => symbol.SpriteName = gc.Sprite);
        m_jackpotTitle.SetActive(true);
        RestartTweens(m_jackpotTitle);
        StartRoutine(m_frameLightControls.LightShuffle(0.1f, 20, LightColorOf(gc)));
    }

    private IEnumerator ShowSmallJackpot()
    {
        jackpotBS = AudioPlayer.Instance.PlayFanfare(PlayFx.FANFARE_SHORT);
        // The name has to match the one that ShowJackpotTitle stops. The switch-off is due after 4
        // seconds but this routine ends after 2, so the table is released while the title is still
        // up.
        CallLater(nameof(TurnOffJackpotStuff), 4, TurnOffJackpotStuff);
        yield return Wait.Seconds(2);
    }

    private IEnumerator ShowBigJackpot(Vector3 screenpos, bool horizontal)
    {
        jackpotBS = AudioPlayer.Instance.PlayFanfare(PlayFx.FANFARE_LONG);
        m_jackpotPanel.SetActive(true);
        Table.IsJackpotSequence = true;
        var sprays = m_jackpotPanel.GetAllInChildren<Particles>();
        // Emptied and held back so that no particles of an earlier jackpot show while the panel is
        // being placed. They start a second later, and only where ReducedFX is 0; the waits are
        // the same either way, 7 seconds in all.
        foreach (var spray in sprays)
        {
            spray.Clear();
            spray.EmissionEnabled = false;
        }

        PlaceDimSprite(m_jackpotPanel, screenpos, horizontal);
        yield return Wait.Seconds(1);
        if (VOQDevicePerf.Instance.ReducedFX == 0)
        {
            foreach (var spray in sprays)
            {
                spray.EmissionEnabled = true;
                spray.Play();
            }
        }

        yield return Wait.Seconds(6);
        m_jackpotTitle.SetActive(false);
        m_jackpotPanel.SetActive(false);
        Table.IsJackpotSequence = false;
    }

    /// <summary>
    /// Shows the panel, then offers a way out of the loss. If luck is consumed, the callback runs
    /// and the won amount is left alone; otherwise the amount is counted to 0. IsJackpotSequence
    /// stays up through the offer and is lowered only after either outcome.
    /// </summary>
    private IEnumerator ShowBankrupt(Vector3 screenpos, bool horizontal, Action resetEndGameCallback)
    {
        Table.IsJackpotSequence = true;
        PlaceDimSprite(m_pirateBankruptPanel, screenpos, horizontal);
        m_waveBGFX.SetActive(false);
        yield return Wait.Seconds(0.1f);
        m_pirateBankruptPanel.SetActive(true);
        RestartTweens(m_pirateBankruptPanel);
        yield return Wait.Seconds(5.6f);
        KeepUntilExit(m_FXwaveSplashPrefab.Spawn(m_pirateBankruptPanel, m_waveSplashLocationWidget.Position));
        yield return Wait.Seconds(2);

        Lobby.OpenGetMoreMovesPanel(M3_Strings.eGetMoreWhat.NoSkull, 0, true);
        // The signal has to be up by this first check, since a panel that hasn't raised it yet
        // would be taken as already answered.
        while (Lobby.Signals.IsUp(PanelSignal.Offer))
        {
            yield return null;
        }

        if (Lobby.ConsumeLuck())
        {
            resetEndGameCallback();
        }
        else
        {
            yield return VOQMenuTools.CountUpNum(Table.T_CurrentWonAmountProperty, Table.T_CurrentWonAmount, 0, 2, false, false);
        }

        m_pirateBankruptPanel.SetActive(false);
        Table.IsJackpotSequence = false;
    }

    /// <summary>
    /// Centres the dimming sprite on the line and keeps its own depth. The sprite is turned 90
    /// degrees for a vertical line, and a panel without a DimSprite child is left as it is.
    /// </summary>
    private void PlaceDimSprite(Node panel, Vector3 screenpos, bool horizontal)
    {
        if (panel.Child("DimSprite") is { } dim)
        {
            dim.Position = MyUICamera.ScreenToWorld(screenpos with { Z = dim.Position.Z });
            dim.Rotation = horizontal ? 0 : 90;
        }
    }
}

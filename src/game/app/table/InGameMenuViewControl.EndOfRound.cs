namespace Brindlemoor.Game;

// The screen's side of the payout, and the way back to betting.
public sealed partial class InGameMenuViewControl
{
    private const int LightningRoundsPerAd = 10;

    private static readonly Vector3 PopInScale = new(0.1f, 0.1f, 1);

    /// <summary>Whether this round's big-win sign came down because double or nothing lost the win it announced.</summary>
    public bool BigWinWithdrawn { get; private set; }

    public void OnGameEnd()
    {
        BigWinWithdrawn = false;
        TutorialDirected.CleanTutorial();
        m_statsGroupTween.PlayReverse();
        m_endOfGamePanel.SetActive(true);
        RestartTweens(m_endOfGamePanel);
        m_waveBGFX.SetActive(false);
        HideBoardTexts();
    }

    public void BigWinShow(int winNum)
    {
        var text = m_bigWinTexts[winNum];
        text.SetActive(true);
        text.LocalScale = PopInScale;
        Tween.Scale(text, Vector3.One, 0.3f).Eased(Ease.OutBack);
    }

    // A sign over a win that the wheel then took would announce nothing: it comes down, and the banner's own title speaks.
    public void WithdrawBigWin()
    {
        BigWinWithdrawn = true;
        HideBigWinTexts();
    }

    public IEnumerator DoneWithEndofGameDisplay()
    {
        HideBigWinTexts();
        m_endOfGamePanel.GetAllInChildren<Tweener>().ForEach(tween => tween.PlayReverse());
        yield return Wait.Seconds(0.6f);
        yield return CheckAndOfferHighRollerStatus();
        BringBackBettingPanel();
        m_endOfGamePanel.SetActive(false);
    }

    public void BringBackBettingPanel()
    {
        IsBetting = true;
        Lobby.m_mainMenuUIModel.m_model.EnableMenu = true;
        m_bettingPanel.SetActive(true);
        PlayBettingTweens(away: false);
        Lobby.CheckForActiveSale();

        // Between rounds is the one moment at which a collection can't be felt.
        GC.Collect();
        GC.Collect();

        AnnounceReadyAgain();
        if (SupportManager.Instance.CheckForResponse(false))
        {
            Table.IsAutoPlay = false;
        }
        else if (Table.IsBigWin)
        {
            AskForReview.Ask();
        }

        if (Table.IsAutoPlay)
        {
            StartRoutine(AutoPlayRestart());
        }
    }

    public IEnumerator AutoPlayRestart()
    {
        // The level-up view has usually closed by now.
        if (StopsAutoplayForLevelUp)
        {
            Table.IsAutoPlay = false;
            yield break;
        }

        // Nor does it start behind a popup that holds the table, the store above all, where the bet would be taken from a
        // player who is shopping, with game time stopped; nor behind a dialog, such as the review asked for after a big win,
        // which would hide the whole round it bet on. A review page that no browser takes comes back as such a dialog a
        // moment after the review's own has closed, so a link still on its way counts as one.
        while (Player.IsLevelingUpView || Table.IsPaused || Services.Modals.Current != null || Services.Links.IsOpening)
        {
            yield return null;
        }

        InGameModelView.Instance.m_model.OnStart();
    }

    private static bool StopsAutoplayForLevelUp =>
        (Player.IsLevelingUpView || Player.LeveledUpThisRound) && GameTable.s_autoplayParams.stopAfterLevelUp;

    private static void AnnounceReadyAgain()
    {
        if (Table.IsAutoPlay)
        {
            VOQAnalytics.LogEvent("IG_ReadyAgain_Autoplay");
            return;
        }

        var table = Table.TableCollection.SelectedIndex;
        if (table != GameTable.LightningTable || PlayerStatsHelper.RoundsFinishedOn(table) % LightningRoundsPerAd == 0)
        {
            VOQAdManager.Instance.ShowAd("Interstitial", true, false);
        }

        VOQAnalytics.LogEvent("IG_ReadyAgain");
    }

    private void HideBigWinTexts() => Array.ForEach(m_bigWinTexts, static text => text.SetActive(false));
}

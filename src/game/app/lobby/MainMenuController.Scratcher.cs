namespace Brindlemoor.Game;

public partial class MainMenuController
{
    private const string NoticeBlocker = "NotifyScratcher";
    private const string ScratcherPause = "scratcher";

    private bool m_scratcherBuyInProgess;

    /// <summary>A scratch card is up, until its panel begins to slide away.</summary>
    public bool IsScratchCardOpen => IsOpen(m_dailyScratcherPanel);

    private bool IsTooBusyForNotices => IsOpen(m_processingPanel) || IsOpen(m_firstTimeFBSignInPanel)
        || IsOpen(m_playerReferralPanel) || IsScratchCardOpen;

    public void UpdateScratcherTime()
    {
        Player.ScratcherGameAvailable = Player.P_ScratcherTime <= Clock.UtcNow;
        StopRoutine(nameof(AwaitScratcher));
        if (!Player.ScratcherGameAvailable)
        {
            // A notice that is up offers the card too, and its button would open one that another device took since.
            if (IsOpen(m_notifyScratcherPanel))
            {
                CloseNotifyScratcherPanel();
            }

            StartRoutine(AwaitScratcher(), nameof(AwaitScratcher));
        }
    }

    /// <summary>True when this call opened the notice.</summary>
    public bool TryOpenNotifyScratcherPanel()
    {
        if (IsTooBusyForNotices || m_highRollerOfferPanel.ActiveSelf
            || !Player.ScratcherGameAvailable || IsOpen(m_notifyScratcherPanel))
        {
            return false;
        }

        ScratcherGameController.Init();
        ScratchCardNoticePanel.ShowTopPrize(m_notifyScratcherPanel, ScratcherGameController.CoinPrizeAsPaid(Model.MaxScratcher));
        Block(NoticeBlocker, true);
        Push(m_notifyScratcherPanel);
        return true;
    }

    public void CloseNotifyScratcherPanel()
    {
        Close(m_notifyScratcherPanel);
        Block(NoticeBlocker, false);
    }

    public void OnCollectScratcher()
    {
        if ((Player.ScratcherGameAvailable || IsOpen(m_notifyScratcherPanel)) && !IsOpen(m_dailyScratcherPanel))
        {
            OpenScratcher(false);
            M3_Achievements.LoyaltyCard.Add(1);
        }
    }

    public void OpenScratcher(bool bPurchased) => OpenScratcher(bPurchased, false);

    /// <summary>Opens a free card that a code gave: it comes beside the timed free card and leaves that card's wait alone.</summary>
    public void OpenGrantedScratcher() => OpenScratcher(false, true);

    private void OpenScratcher(bool bPurchased, bool bGranted)
    {
        CloseNotifyScratcherPanel();
        OnCloseGetMoreChipsPanel();
        OnCloseGetMoreChipsSalePanel();
        Player.HighRollerBonusMultiplier = VOQCurrencyIAPManager.Instance.GetBonusScalarForType(GamePlayer.PlayerContext.Coin);
        if (IsOpen(m_processingPanel))
        {
            Debug.LogWarning("Waiting for processing panel to leave");
            StartRoutine(OpenScratcherOnceClosed(m_processingPanel, bPurchased, bGranted));
            return;
        }

        // The store's sheet fades for a moment once Buy is pressed; the card bought on it slides in once it has gone,
        // rather than under it.
        if (bPurchased && ModalPresenter.IsOnScreen)
        {
            StartRoutine(OpenScratcherOnceGone(() => ModalPresenter.IsOnScreen, bPurchased, bGranted));
            return;
        }

        // The level-up's reveal and prize wheel run on game time, which the card stops. A card that comes while they show
        // (one bought from the last card, which let a waiting level-up in as it closed, or one granted by a code) would
        // leave neither with a way on, so it waits for the level-up to close.
        if (IsOpen(m_levelUpPanel))
        {
            StartRoutine(OpenScratcherOnceClosed(m_levelUpPanel, bPurchased, bGranted));
            return;
        }

        // One card at a time, and each the player's until it has gone: a card granted while another is up, or still sliding
        // away, waits for it, rather than laying fresh foil over the one being scratched or snatching back the one leaving.
        if (m_dailyScratcherPanel.ActiveSelf)
        {
            StartRoutine(OpenScratcherOnceClosed(m_dailyScratcherPanel, bPurchased, bGranted));
            return;
        }

        // The last card's delayed close would take this one away.
        StopRoutine(nameof(CloseScratcherPanel));
        m_scratcherBuyInProgess = false;
        LeaveOptions();
        Player.IsFreeScratcher = !bPurchased;
        Player.IsGrantedScratcher = bGranted;
        VOQAnalytics.LogEvent("MM_ScratchTicket_" + (bPurchased ? "bought" : "collect"));
        Table.Pause(ScratcherPause, false);
        Push(m_dailyScratcherPanel);
        Block(CollectBlocker, true);
        m_dailyCoinsButton.SetActive(false);
        m_dailyScratcherPanel.GetInChildren<ScratcherGameController>()?.ResetGame();
        Debug.Log("*_* Open m_dailyScratcherPanel", "game");
    }

    public void OnCollectScratcherButton() => CollectScratcher("MM_Collect.CollectScratcher", CloseScratcherPanel);

    public void OnCollectScratcherAndBuyButton() => CollectScratcher("MM_Collect.CollectScratcherAndBuy", CloseScratcherPanelAndBuy);

    public void CloseScratcherPanelAndBuy()
    {
        m_scratcherBuyInProgess = true;
        CloseScratcherPanel();
        StartRoutine(BuyAnotherOnceGone(), nameof(BuyAnotherOnceGone));
    }

    // The store's sheet, which pictures the next card, comes once the last card has slid away, so that the two never stand
    // on screen together.
    private IEnumerator BuyAnotherOnceGone()
    {
        while (m_dailyScratcherPanel.ActiveSelf)
        {
            yield return null;
        }

        m_buyMoreScrathcersButton.ManualBuy();
    }

    public void CloseScratcherPanel()
    {
        m_dailyCoinsButton.SetActive(true);
        Block(CollectBlocker, IsOpen(m_dailyReturnPanel));
        Close(m_dailyScratcherPanel);
        Table.UnPause(ScratcherPause);
        if (IsSaleRunning)
        {
            TryOpenNotifySalePanel();
        }
        else
        {
            TryShowUpcomingUnlock();
        }
    }

    private void CollectScratcher(string eventName, Action close)
    {
        if (IsOpen(m_dailyScratcherPanel) && !IsRoutineRunning(nameof(CloseScratcherPanel)))
        {
            Player.ScratcherGameFinished = GamePlayer.PlayerContext.CardCollected;
            VOQAnalytics.LogEvent(eventName);
            AfterRealSeconds(nameof(CloseScratcherPanel), CollectCloseDelay, close);
        }
    }

    // A bought card is paid for while it waits, and a code's card has spent its code on the server, so the record owes
    // either until it opens: a launch that ends meanwhile, by a quit or a kill, leaves it to the next one. The timed free
    // card needs no entry, as its wait only restarts once it has opened.
    private IEnumerator OpenScratcherOnceClosed(Node panel, bool bPurchased, bool bGranted) =>
        OpenScratcherOnceGone(() => IsOpen(panel) || (panel == m_dailyScratcherPanel && panel.ActiveSelf), bPurchased, bGranted);

    private IEnumerator OpenScratcherOnceGone(Func<bool> isInTheWay, bool bPurchased, bool bGranted)
    {
        OweWaitingCard(bPurchased, bGranted, 1);
        while (isInTheWay())
        {
            yield return null;
        }

        OweWaitingCard(bPurchased, bGranted, -1);
        OpenScratcher(bPurchased, bGranted);
    }

    private static void OweWaitingCard(bool bPurchased, bool bGranted, int change)
    {
        if (bPurchased)
        {
            Player.OweBoughtCards(change);
        }
        else if (bGranted)
        {
            Player.OweGrantedCards(change);
        }
    }

    /// <summary>Opens, one after another, the cards that an earlier launch sold or a code gave but ended before showing.</summary>
    private IEnumerator OpenOwedCards()
    {
        // Only the cards owed at the launch: one that comes later has a routine of its own. A record that another replaces
        // keeps what it owes for the launch that loads it again.
        var record = VOQPlayer.Instance.PlayerData;
        var (bought, granted) = (Player.OwedBoughtCards, Player.OwedGrantedCards);
        for (var owed = bought + granted; owed > 0; owed--)
        {
            // Over the lobby alone, once the launch's greetings and any level-up it owed have had their turn.
            while (!IsAtRest || Player.IsLevelingUpView)
            {
                yield return null;
            }

            if (VOQPlayer.Instance.PlayerData != record)
            {
                yield break;
            }

            var isBought = owed > granted;
            OweWaitingCard(isBought, !isBought, -1);
            OpenScratcher(isBought, !isBought);
        }
    }

    // A card that comes due while the lobby is up is ready at once, not only after a table or the collect's countdown.
    // The due time is read again at each wake, once a second at most, since a sync may move it.
    private IEnumerator AwaitScratcher()
    {
        for (var left = Player.P_ScratcherTime - Clock.UtcNow; left > TimeSpan.Zero; left = Player.P_ScratcherTime - Clock.UtcNow)
        {
            yield return Wait.RealSeconds((float)Math.Min(left.TotalSeconds, 1));
        }

        Player.ScratcherGameAvailable = true;
    }
}

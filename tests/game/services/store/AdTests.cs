/*
 * Drives a headless game through its ads and checks who is shown one, who is paid and how often.
 * Successive Play calls on the same Device act as launches of one installation, so coins, credits
 * and the count of watched videos carry over, and quitting means leaving the callback. Tuning set
 * through SetResource has to be in place before the launch that reads it. The last test skips the
 * screens and puts its own units straight into VOQAdManager.
 */
namespace Brindlemoor.Game.Tests;

public sealed class AdTests : OnlineScenario
{
    [Fact]
    public void TheRewardedVideoPaysUpToItsCapAcrossRestarts()
    {
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            // P_ScratcherTime is when the free scratch card falls due; three days ahead keeps it
            // out of both launches, which span 23 hours.
            game.Player.P_ScratcherTime = Clock.UtcNow.AddDays(3);
            game.Click("Store");
            game.Click("WatchVideo");
            game.Wait(1);
            // Escape one second in neither pays nor ends the video: Collect gets its button below
            // with no second click on WatchVideo.
            game.Escape();
            game.Wait(1);
            Assert.Empty(game.Credited("Ad_PelloAds"));
            Collect(game);
            game.Click("WatchVideo");
            Collect(game);
        });

        Device.Time.Advance(TimeSpan.FromHours(22));
        Device.Play(game =>
        {
            game.ReachLobby();
            game.Click("Store");
            game.Click("WatchVideo");
            Collect(game);
            // Coins1 being clickable proves that the store is up, so a missing WatchVideo means
            // the cap and not a screen still opening.
            game.WaitUntil(() => game.CanClick("Coins1"));
            Assert.False(game.Shows("WatchVideo"));
            // Credits add up across launches: two from the first and one from this, which reaches
            // the cap. The offer is back an hour later, once the store is opened again.
            Assert.Equal([500, 500, 500], game.Credited("Ad_PelloAds"));

            game.Escape();
            Device.Time.Advance(TimeSpan.FromHours(1));
            game.Click("Store");
            game.WaitUntil(() => game.CanClick("WatchVideo"));
        });

        static void Collect(HeadlessGame game)
        {
            // The wait of up to 20 seconds lets the video play to its end, when the button
            // appears.
            game.WaitUntil(() => game.CanClick("Collect coins"), 20);
            game.Click("Collect coins");
            game.WaitUntil(() => game.Reads("You earned 500 free Coins!"));
            Assert.Equal(Icons.CoinPile, game.DialogPicture());
            Assert.True(game.Reads("The coins are in your balance"), game.Describe());
            game.Click("OK");

            // The alert says it once; no toast says it again.
            Assert.False(game.TryWaitUntil(() => game.Reads("500 coins"), 1), game.Describe());
        }
    }

    /// <summary>
    /// The first launch quits two seconds into a video and the next finds no credit. The second
    /// quits with the collect button up but not clicked, and the third finds exactly one payment of
    /// 500.
    /// </summary>
    [Fact]
    public void AQuitPaysARewardedVideoWatchedToItsEndOnceAndOneCutShortNothing()
    {
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            game.Player.P_ScratcherTime = Clock.UtcNow.AddDays(3);
            game.Click("Store");
            game.Click("WatchVideo");
            game.Wait(2);
        });

        Device.Play(game =>
        {
            game.ReachLobby();
            Assert.Empty(game.Credited("Ad_PelloAds"));
            game.Click("Store");
            game.Click("WatchVideo");
            game.WaitUntil(() => game.CanClick("Collect coins"), 20);
        });

        Device.Play(game =>
        {
            game.ReachLobby();
            Assert.Equal([500], game.Credited("Ad_PelloAds"));
            Assert.False(game.Shows("HouseAd"));
        });
    }

    // The process dies in the very frame in which a video has paid, before that frame's end saves the record: the next
    // launch still has both the coins and the video counted against the day's cap.
    [Fact]
    public void AVideoPaidInTheFrameOfAKillKeepsItsCoinsAndItsCount()
    {
        long balance = 0;
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            // Saves the veteran's state first, so that the balance read next is one the next
            // launch would load even without the payment.
            game.LetSave();
            balance = game.Player.P_Currency;
            // Called directly, so that no frame ends between the payment and the kill.
            M3_Ads.PelloAds_GiveCoins();
            game.Kill();
        });

        Device.Play(game =>
        {
            game.ReachLobby();
            Assert.Equal((balance + 500, 1), (game.Player.P_Currency, Services.Preferences.GetInt("PACnt")));
        });
    }

    [Fact]
    public void InterstitialsFollowTheLiveTuningUntilAPurchaseSwitchesThemOff()
    {
        // A skip of 1 lets one exit from a table pass without an ad and shows one at the next.
        SetResource("AdCfg", """{ "MMInterPelloAds": "1", "MMInterstitial_skip": "1" }""");
        Device.Run(game =>
        {
            // Asking this early also makes the A/B data reach the manager before the lobby has set the ads up.
            game.Launch();
            Assert.False(VOQAdManager.Instance.AreAdsReady("RewardedVideo"));

            game.BecomeVeteran(level: 5, coins: 20_000);
            Assert.False(game.LeavingATableShowsAnAd());
            Assert.True(game.LeavingATableShowsAnAd());

            game.Buy("Coins1");
            // Two exits are needed: the skip alone would explain the first one passing without an
            // ad, but not the second. The rewarded video is still on offer after the purchase.
            Assert.False(game.LeavingATableShowsAnAd());
            Assert.False(game.LeavingATableShowsAnAd());
            game.Click("Store");
            game.WaitUntil(() => game.CanClick("WatchVideo"));
        });
    }

    [Fact]
    public void AnAdComesBetweenRoundsOnceTheSkippedRoundsArePlayed()
    {
        SetResource("AdCfg", """{ "InterPelloAds": "1", "Interstitial_skip": "1" }""");
        Device.Play(game =>
        {
            game.SitAt(FixedBoards.Moves);
            Assert.False(RoundEndsInAnAd(game));
            // With one round skipped, the second ends in an ad, and the count then starts again,
            // so the third round has none.
            Assert.True(RoundEndsInAnAd(game));
            game.Click("Continue");
            Assert.False(RoundEndsInAnAd(game));
            Assert.Empty(game.Credited("Ad_PelloAds"));
        });

        static bool RoundEndsInAnAd(HeadlessGame game)
        {
            game.StartOn("rr.r");
            game.LeaveMoves(1);
            // Moves the lone r from column 3 to column 2, which completes rrr with the last move
            // and so ends the round. Reaching the next bet without a HouseAd on the way counts as
            // no ad.
            game.Swap(3, 0, Check.LEFT);
            game.DismissUntil(() => game.IsBetting || game.Shows("HouseAd"));
            return game.Shows("HouseAd");
        }
    }

    [Fact]
    public void ReadyUnitsAreChosenByWeight() => HeadlessGame.Play(game =>
    {
        // The backend can report a paying player before there are locations.
        var ads = VOQAdManager.Instance;
        ads.DisableAds();
        var shown = new List<string>();
        ads.SetLocations(["Spot"], null, null);
        // Only "twice" and "once" can be picked, as "off" has no weight and "loading" is never
        // ready. Their weights of 2 and 1 share 900 showings as about 600 and 300.
        var units = new[] { ("off", 0, true), ("twice", 2, true), ("loading", 9, false), ("once", 1, true) };
        foreach (var (name, weight, isReady) in units)
        {
            // A null loader makes a unit ready at once; one that does nothing leaves it loading
            // for good.
            ads.AddUnit("Spot", name, isReady ? null : _ => { }, unit => shown.Add(unit.m_adName), null, weight);
        }

        for (var i = 0; i < 900; i++)
        {
            ads.ShowAd("Spot", true, bIgnoreAdsOff: false);
            ads.ShowAd("Spot", true, bIgnoreAdsOff: true);
        }

        Assert.InRange(shown.Count(name => name == "twice"), 550, 650);
        // Of the 1,800 calls, the 900 that respect the switched-off ads show nothing.
        Assert.Equal(900, shown.Count(name => name is "twice" or "once"));
    });
}

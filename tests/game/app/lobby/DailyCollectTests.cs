/*
 * Drives the lobby's timed coin collect, and the free scratch card that shares its button, in a
 * headless game. The tests make either one due by moving the device's clock or by writing
 * P_CollectTime and P_ScratcherTime on the player, then press DailyCollect and look at which panel
 * opens. A card that is due takes the button before the coins, so a test about coins that must not
 * meet the card first pushes the card's time days ahead. Tests that span launches keep one
 * TestDevice, whose records carry over from one Play to the next.
 */
namespace Brindlemoor.Game.Tests;

public class DailyCollectTests
{
    [Fact]
    public void ACollectPaysWhatItShowedOnceAndThenCountsDown() => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        game.DoubleClick("DailyCollect");
        // Both figures are taken before the collect, so the gain can be held against the amount
        // that the panel promised.
        var (before, shown) = (game.Coins, game.Lobby.m_dailyReturnPanel.Find("Amount")!.GetInChildren<Label>()!.Text);
        game.DoubleClick("Collect");
        game.Wait(3);
        Assert.Equal(shown, $"{game.Coins - before:N0}");
        // Four hours less the three seconds waited and the moment that the clicks take.
        Assert.True(game.Reads("3:59:56"), game.Describe());

        // Read before the early click: the double click must have counted one collect, and a click
        // during the countdown must add none.
        var collects = M3_Achievements.LoyaltyCard.GetCurrentVal();
        game.Click("DailyCollect");
        game.Wait(1);
        Assert.Equal(game.Lobby.m_titlePanel, game.Lobby.m_panelStack.Peek());
        Assert.Equal((1, 1), (collects, M3_Achievements.LoyaltyCard.GetCurrentVal()));
        Assert.Empty(VOQ_UIDeviceBackButton.Blockers);

        game.Device.Time.Advance(TimeSpan.FromHours(4));
        game.Click("DailyCollect");
        game.WaitUntil(() => game.CanClick("Collect"));

        // Taken on another device meanwhile.
        game.Player.P_CollectTime = Clock.UtcNow.AddHours(50).AddSeconds(30);
        // The new time starts at 50:00:30, so this part of the text matches for the ten seconds
        // from 50:00:29 down to 50:00:20. The open panel has to close by itself for Menu to be
        // clickable.
        game.WaitUntil(() => game.CanClick("Menu") && game.Reads("50:00:2"));

        // The free card goes first.
        game.Minimise(TimeSpan.FromHours(51));
        game.Click("DailyCollect");
        game.WaitUntil(() => game.CanClick("Scratch it!"));
        Assert.False(game.Lobby.m_dailyReturnPanel.ActiveSelf);
    });

    // The free card that comes due in the lobby goes first, whether the coins are due too or still counting down.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreeCardThatComesDueInTheLobbyIsOfferedAtOnce(bool coinsCountingDown) => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        if (coinsCountingDown)
        {
            game.Player.P_CollectTime = Clock.UtcNow.AddHours(1);
        }

        game.Player.P_ScratcherTime = Clock.UtcNow.AddSeconds(10);
        game.Wait(9);
        // About a second is still missing here; the next two seconds carry the card past its time
        // with the lobby already up.
        Assert.False(game.Player.ScratcherGameAvailable);
        game.Wait(2);
        game.Click("DailyCollect");
        game.WaitUntil(() => game.CanClick("Scratch it!"));
        Assert.False(game.Lobby.m_dailyReturnPanel.ActiveSelf);
    });

    // The card that the lobby offers, by its button or by the notice that is up, is taken on another device of the
    // account, and a sync brings its new time.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreeCardTakenElsewhereWhileTheLobbyOffersItIsOfferedNoMore(bool noticeUp) => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        // With the coins an hour away, the card is the one thing that the button can offer.
        game.Player.P_CollectTime = Clock.UtcNow.AddHours(1);
        game.Player.P_ScratcherTime = Clock.UtcNow;
        game.Wait(2);
        Assert.True(game.Player.ScratcherGameAvailable);
        if (noticeUp)
        {
            game.Click("DailyCollect");
            game.WaitUntil(() => game.CanClick("Scratch it!"));
        }

        game.Player.P_ScratcherTime = Clock.UtcNow.AddHours(10);
        game.Wait(1);
        // The notice may have closed by itself within the second, and then there is nothing to
        // press. If it is still up, pressing it must not open the card.
        if (!noticeUp || game.CanClick("Scratch it!"))
        {
            game.Click(noticeUp ? "Scratch it!" : "DailyCollect");
        }

        game.Wait(2);
        Assert.False(game.Lobby.m_dailyScratcherPanel.ActiveSelf || game.Lobby.m_notifyScratcherPanel.ActiveSelf, game.Describe());
    });

    // The system's clock is corrected backwards while the lobby is up, with the coins waiting or their panel open.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACollectThatAClockSetBackMakesLateCountsDownAgain(bool panelOpen) => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        game.Player.P_ScratcherTime = Clock.UtcNow.AddDays(3);
        if (panelOpen)
        {
            game.Click("DailyCollect");
            game.WaitUntil(() => game.CanClick("Collect"));
        }

        // Coins that were due a few seconds ago now lie just under two hours ahead, hence the
        // 1:59:5x below.
        game.Device.Time.ChangeCalendar(TimeSpan.FromHours(-2));
        game.WaitUntil(() => game.CanClick("Menu") && !VOQMenuTools.bIsAnimating, 5);
        game.Wait(1.5);
        Assert.True(game.Reads("1:59:5"), game.Describe());
        var coins = game.Coins;
        game.Click("DailyCollect");
        game.Wait(1);
        Assert.False(game.Lobby.m_dailyReturnPanel.ActiveSelf);

        game.Wait(2 * 3600);
        game.DismissUntil(() => game.Reads("FREE") && game.CanClick("Menu"));
        game.Click("DailyCollect");
        game.Click("Collect");
        game.Wait(3);
        Assert.True(game.Coins > coins);
    });

    [Fact]
    public void TheStreakRaisesTheGiftUntilItBreaks()
    {
        using var device = new TestDevice();
        var gifts = new List<long>();
        // Hours since the launch before, and the day that the panel must name: 25 hours carry the
        // streak on to day 2, 46 hours start it again at day 1.
        foreach (var (hoursAway, day) in new[] { (0, 1), (25, 2), (46, 1) })
        {
            device.Time.Advance(TimeSpan.FromHours(hoursAway));
            device.Play(game =>
            {
                game.Step();
                game.Player.P_ScratcherTime = Clock.UtcNow.AddDays(9);
                game.ReachLobby();
                var before = game.Coins;
                game.Click("DailyCollect");
                Assert.True(game.Reads($"Day {day} in a row"), game.Describe());
                game.Click("Collect");
                // No wait comes between the click and this line, so the balance has to hold the
                // gift at once, whatever the counter still shows.
                gifts.Add(game.Coins - before);
            });
        }

        Assert.True(gifts[1] > gifts[0]);
        Assert.Equal(gifts[0], gifts[2]);
    }

    [Fact]
    public void TheReadyRemindersOutliveARelaunch()
    {
        using var device = new TestDevice();
        var due = new List<DateTime>();
        device.Play(game =>
        {
            game.ReachLobby();
            game.DoubleClick("DailyCollect");
            game.DoubleClick("Collect");
            game.Wait(3);
            due.AddRange([game.Player.P_CollectTime, game.Player.P_ScratcherTime]);
        });
        // An hour is short of the four that a collect takes, so the coins' reminder is still to
        // come at the relaunch.
        device.Time.Advance(TimeSpan.FromHours(1));
        device.Play(game =>
        {
            game.ReachLobby();
            Assert.True(M3_GameInfo.HasScheduledNotifications);
            foreach (var (title, time) in new[] { (M3_Strings.m_notifyReady, due[0]), (M3_Strings.m_notifyScratchReady, due[1]) })
            {
                // Duration drops the sign, so a reminder may lie up to two seconds to either side
                // of the due time.
                Assert.Contains(Services.Notifications.Scheduled, note =>
                    note.Title == title && (note.Due - time).Duration().TotalSeconds < 2);
            }
        });
    }
}

/*
 * Plays the lobby headlessly and checks how its popups, hints, unlock announcements and rewards
 * follow one another. Test bodies act as a player would, by clicking names and reading texts, and
 * then check the state behind the screen: the lobby's panel stack, the table's pause, the clock's
 * scale and the back button's blockers. A body runs in HeadlessGame.Play, or in several Play calls
 * on one TestDevice where a record must last from launch to launch. Where something must not
 * appear, TryWaitUntil has to run out and return false, so its limit must stay longer than the
 * delay of the thing it rules out.
 */
namespace Brindlemoor.Game.Tests;

public class NavigationTests
{
    [Fact]
    public void EscapeClosesOnlyTheTopPopupAndAsksToQuitInTheLobby() => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        game.Click("Menu");
        game.Click("Help");
        // Pages on until NextPage stays unclickable for a whole wait of 1, so the loop ends on the
        // last page however many there are.
        while (game.TryWaitUntil(() => game.CanClick("NextPage"), 1))
        {
            game.Click("NextPage");
        }

        Assert.True(game.Reads("Your fortune") && !game.Reads("A round"));
        // Help lies over the options, so the first Escape uncovers Options and the second the bare
        // Title. From there Escape opens the quit question, closes it and opens it again, which
        // leaves it up for the click on Quit below.
        foreach (var top in new[] { "Options", "Title", "QuitConfirm", "Title", "QuitConfirm" })
        {
            game.Escape();
            game.Wait(1);
            Assert.Equal(top, game.Lobby.m_panelStack.Peek()!.Name);
            Assert.Equal(top == "Options", game.Table.IsPaused);
        }

        // The question has been up twice by now, and neither showing it nor escaping from it may
        // count as an answer.
        Assert.False(App.QuitRequested);
        game.Click("Quit");
        Assert.True(App.QuitRequested);
    });

    [Fact]
    public void ALockedTableNamesItsLevelAndOpensThereWithAHintForTheFirstVisitOnly() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 1, coins: 20_000);
        // Table 2 has to count as unplayed, or the first-visit hint awaited below would not come.
        VOQPlayer.Instance.PlayerExtra["modePlayed2"].SetValue(0);
        var card = Stage.Root.Find("Storm Moor")!;
        // The level is read off the card, so the test follows the level data: a label of 4 has the
        // player refused at 3 and let in at 4.
        var level = int.Parse(card.Find("starLabel")!.Get<Label>()!.Text, System.Globalization.CultureInfo.InvariantCulture);

        game.Player.P_Level = level - 1;
        game.Click("NextTable");
        game.Click(card);
        // The refusal must leave the player in the lobby as well as show the message.
        Assert.True(game.Reads("LOCKED!") && game.Player.P_InMainMenu);
        Assert.True(game.Reads($"It opens at level {level}. You are at level {level - 1}."));
        game.WaitUntil(() => game.CanClick("Close"));
        game.Click("OK");

        game.Player.P_Level = level;
        game.EnterTable(2);
        // The Dismiss button belongs to the first visit's hint. The round played after it makes
        // the next entry a second visit, for which the hint's panel must stay down.
        game.WaitUntil(() => game.CanClick("Dismiss"));
        game.PlayRound();
        game.LeaveTable();
        game.EnterTable(2);
        Assert.False(game.TryWaitUntil(() => game.Lobby.m_tutorial3Panel.ActiveSelf, 2));
    });

    [Fact]
    public void DelayedHintsDoNotOutliveTheirScreen() => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        // Starts the delayed announcement and leaves at once, so that it falls due when the lobby
        // is no longer on the screen.
        game.Lobby.TryShowUpcomingUnlock();
        game.Click("Play");
        game.Step(2);
        game.Click("Play");
        Assert.False(game.TryWaitUntil(() => game.Reads("Coming up") || game.Reads("Your first round"), 2));

        game.LeaveTable();
        // The announcement was put off and not lost: it comes when the lobby returns, with no
        // further call from here.
        game.WaitUntil(() => game.Reads("Coming up at level 2"));
        game.Click("Play");
        // Leaves straight after Play, while the table's own first-round hint is still pending.
        game.Lobby.ExitBackToTitle();
        Assert.False(game.TryWaitUntil(() => game.Reads("Your first round"), 2));
    });

    // The player's upcoming unlock stays on the last one once it is passed, and the lobby must not announce it as coming.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLobbyAnnouncesAnUnlockOnlyWhileItIsAhead(bool reachIt) => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        // Later rows may carry no reward, so the last level of the collection won't do; the last
        // row that has one gives the last unlock.
        var last = game.Player.LevelUpCollection.Last(row => row.Reward != LevelUpContext.RewardType.NONE).ToLevel;
        game.BecomeVeteran(level: last - 1);
        game.Player.UpdateLevel();
        if (reachIt)
        {
            // Gains exactly what the next level lacks, then sees the level-up through. Its panel
            // must be gone before the announcement is asked for, or a missing text could be put
            // down to the panel.
            game.Player.P_PlayerGainedExp(game.Player.ToNextLevelXP);
            game.Click("Spin");
            game.WaitUntil(() => game.CanClick("Collect"));
            game.Click("Collect");
            game.WaitUntil(() => !game.Lobby.m_levelUpPanel.ActiveSelf);
        }

        game.Lobby.TryShowUpcomingUnlock();
        Assert.Equal(!reachIt, game.TryWaitUntil(() => game.Reads($"Coming up at level {last}"), 2));
        Assert.Equal(reachIt ? last : last - 1, game.Player.P_Level);
    });

    [Fact]
    public void ARewardThatArrivesOnTopSurvivesTheCloseOfThePanelBelow() => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        game.Click("DailyCollect");
        game.Click("Collect");
        // Taken after the first Collect, so that the sum below differs by the referral's 700
        // alone.
        var before = game.Coins;
        // Opens while the daily panel is still on its way out, so the close that is under way must
        // take away its own panel and not the newest one.
        game.Lobby.OpenPlayerReferralSuccessPanel(700);
        game.Wait(2);
        Assert.False(game.Lobby.m_dailyReturnPanel.ActiveSelf);

        // A double click may pay only once: 700 more, not 1,400.
        game.DoubleClick("Collect");
        game.Wait(2);
        Assert.Equal(before + 700, game.Coins);
        Assert.Empty(VOQ_UIDeviceBackButton.Blockers);
    });

    [Fact]
    public void LeavingATableReleasesWhatTheDismissedPanelsHeld() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(coins: 20_000);
        // Each panel is opened at a table and taken down by the exit to the title, not by a button
        // of its own, so whatever it paused or blocked has to be released by that exit.
        foreach (var open in new Action[]
        {
            game.Lobby.OnGetMoreChipsPanelOpen,
            () => game.Lobby.OpenScratcher(true),
            game.Player.OnCollectWindowOpen,
            game.Lobby.OpenLevelUpPanel,
            () => game.Lobby.OpenPlayerReferralSuccessPanel(700),
        })
        {
            game.EnterTable(0);
            open();
            game.Wait(1);
            game.Lobby.ExitBackToTitle();
            game.Wait(5);
            Assert.Equal((false, 1f, true), (game.Table.IsPaused, Clock.TimeScale, game.CanClick("Menu")));
            Assert.Empty(VOQ_UIDeviceBackButton.Blockers);
        }

        // Of the five, only the referral pays when it is dismissed: 20,000 + 700. The others go
        // unclaimed, and no round is played that could change the sum.
        Assert.Equal(20_700, game.Coins);
    });

    // The store and the options stop game time while they are open, and the level-up panel's reveal and prize wheel run on
    // it: a level reached meanwhile (as one owed from an earlier run is, when the lobby opens) waits for the popup to close.
    [Theory]
    [InlineData("Store")]
    [InlineData("Menu")]
    public void ALevelReachedBehindAPopupThatStopsTimeIsShownOnceItCloses(string popup) => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        game.Click(popup);
        game.Wait(1);
        // A new player gains just enough for level 2 while the popup holds time still; the wait of
        // 5 after it gives the level-up every chance to show too early.
        game.Player.P_PlayerGainedExp(game.Player.ToNextLevelXP);
        game.Wait(5);
        Assert.False(game.Lobby.m_levelUpPanel.ActiveSelf);

        game.Escape();
        game.Click("Spin");
        game.WaitUntil(() => game.CanClick("Collect"));
        game.Click("Collect");
        // The panel can be gone before its hold on the back button is, so both are awaited.
        game.WaitUntil(() => !game.Lobby.m_levelUpPanel.ActiveSelf && VOQ_UIDeviceBackButton.Blockers.Count == 0);
        Assert.Equal((2, 1f), (game.Player.P_Level, Clock.TimeScale));
    });

    [Fact]
    public void ThePrivacyPolicyIsReadInTheGameAndClosesBackToTheMenu() => HeadlessGame.Play(game =>
    {
        game.ReachLobby();
        game.Click("Menu");
        game.Click("Privacy");
        game.WaitUntil(() => game.Reads("never charges money") && game.CanClick("Close"));
        // Reading the policy must not hand a link to the device's browser.
        Assert.Empty(game.Device.OpenedLinks);
        Assert.DoesNotContain(game.Texts(), text => text.Contains("127.0.0.1", StringComparison.Ordinal));

        // The page would be on the game's own server, at an address that is gone at the next launch.
        Assert.False(game.CanClick("Web page"));
        game.Click("Close");
        game.WaitUntil(() => game.CanClick("Privacy"));
    });

    // A free scratch card that falls due while the player is at the table greets them in the lobby, over the row: the lock
    // opens only once the player can see it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATableThatALevelOpensIsAnnouncedOnceWhenTheLobbyReturns(bool cardDueOnReturn) => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 3, coins: 20_000);
        game.EnterTable(GameTable.MovesTable);
        // One point short of level 4, so whatever the round earns brings the level that opens
        // Storm Moor.
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.PlayRound();
        Assert.Equal(4, game.Player.P_Level);
        Assert.False(game.Reads("is open!"));

        if (cardDueOnReturn)
        {
            // Makes the free card due now, while the player is still at the table, so that it is
            // waiting when the lobby returns.
            game.Player.P_ScratcherTime = Clock.UtcNow;
            game.Lobby.UpdateScratcherTime();
        }

        // This node is the card's lock: while it is active the table still shows as locked, and it
        // goes inactive when the lock opens.
        var opened = Stage.Root.Find("Storm Moor")!.Find("LockedStuff")!;
        if (cardDueOnReturn)
        {
            // The way out is clicked step by step, because the check needs the scratch card still
            // up: for as long as it covers the row, neither the text may show nor the lock open.
            game.Click("Menu");
            game.Click("Leave table");
            game.WaitUntil(() => game.CanClick("Scratch it!"));
            Assert.False(game.TryWaitUntil(() => game.Reads("is open!") || !opened.ActiveInHierarchy, 3), game.Describe());
            game.Click("Close");
        }
        else
        {
            game.LeaveTable();
        }

        Assert.True(opened.ActiveInHierarchy, "the new table's card shows its lock before it opens");

        Assert.True(game.TryWaitUntil(() => game.Reads("Storm Moor Table is open!"), 2), game.Describe());
        game.WaitUntil(() => !game.Reads("is open!") && !opened.ActiveInHierarchy);

        // The row has brought the new table to the middle, where its own play button stands.
        game.Click("Play");
        game.WaitUntil(() => !game.Player.P_InMainMenu && game.CanClick("BetMinus"));
        Assert.Equal(GameTable.LightningTable, GameTable.Instance.m_context.TableCollection.SelectedIndex);
        game.LeaveTable();
        // A second return from a table must bring back neither the text nor the lock.
        game.EnterTable(GameTable.MovesTable);
        game.LeaveTable();
        Assert.False(game.TryWaitUntil(() => game.Reads("is open!") || opened.ActiveInHierarchy, 4));
    });

    // Closed at the table after the level-up (so the lobby never came back), or during the level-up's own show before its
    // wheel drew: the next launch opens the new table's lock in its lobby, once, and the launch after it doesn't.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATableThatALevelOpensIsAnnouncedAtTheNextLaunchWhenTheGameClosedBeforeTheLobbyReturned(bool duringTheShow)
    {
        // One device serves all three launches, so each finds the record that the one before it
        // left.
        using var device = new TestDevice();
        device.Play(game =>
        {
            game.BecomeVeteran(level: 3, coins: 20_000);
            game.EnterTable(GameTable.MovesTable);
            game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
            if (duringTheShow)
            {
                game.StartRound();
                // Clears popups and swaps until the level-up's show is up. The 300 tries bound the
                // loop, so a run that never gets there fails at the check below with a description
                // and doesn't hang.
                for (var tries = 0; tries < 300 && !(game.Player.IsLevelingUpView && game.Reads("LEVEL UP!")); tries++)
                {
                    game.DismissOne();
                    game.TryBestSwap();
                    game.TryWaitUntil(() => game.Player.IsLevelingUpView && game.Reads("LEVEL UP!"), 0.3);
                }

                // The launch must end at the table and before the wheel is offered, or this case
                // would not differ from a finished level-up.
                Assert.False(game.Player.P_InMainMenu || game.Reads("Spin"), game.Describe());
            }
            else
            {
                game.PlayRound();
            }

            // The level itself is already reached in both cases; only its announcement is left for
            // the next launch.
            Assert.Equal(4, game.Player.P_Level);
            Assert.False(game.Reads("is open!"));
        });
        device.Play(game =>
        {
            game.ReachLobby();
            Assert.True(game.TryWaitUntil(() => game.Reads("Storm Moor Table is open!"), 4), game.Describe());
            game.WaitUntil(() => !game.Reads("is open!"));
            Assert.False(Stage.Root.Find("Storm Moor")!.Find("LockedStuff")!.ActiveInHierarchy);
        });
        device.Play(game =>
        {
            // Waits as long as the second launch was given to announce the table, so silence here
            // means that the announcement was used up.
            game.ReachLobby();
            Assert.False(game.TryWaitUntil(() => game.Reads("is open!"), 4));
        });
    }
}

/*
 * Plays rounds in a headless game to check how a bet is taken and kept, when autoplay may bet
 * again, what a shuffle costs and that a huge win can be shared. A test sits at a table, forces
 * the state it needs by writing the coins, score, experience or moves left, then clicks and waits
 * as a player would and reads the table back. Moves and score are forced only once a round is
 * running. Tests that need a device set up in a certain way build their own server and device.
 */
using static Brindlemoor.Game.Tests.FrameworkRig;

namespace Brindlemoor.Game.Tests;

public class BettingTests
{
    [Fact]
    public void TheChosenBetIsTakenRememberedAndFixedUntilBettingReturns() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        game.Click("BetPlus");
        game.Click("Moves");
        // Read before the round starts, so that the later checks compare with the player's choice
        // and an untouched purse.
        var (bet, total, moves, coins) = (game.Table.T_CurrentBet, game.Table.T_TotalBet, game.Table.T_TotalMoves, game.Coins);
        Assert.Equal(2 * bet, total);

        game.Click("Play");
        // These buttons still take a click during the round, but none may alter the bet or the
        // moves. The click goes to the button's point on the screen, so it lands on whatever is
        // there.
        foreach (var button in new[] { "BetPlus", "Moves", "MAX BET", "BetMinus", "Play" })
        {
            Assert.True(game.CanClick(button));
            game.ClickAt(game.ScreenOf(game.Reachable(button)!));
            Assert.Equal((bet, moves), (game.Table.T_CurrentBet, game.Table.T_TotalMoves));
        }

        // The total is taken once: the second press of Play inside the loop must not charge again.
        Assert.Equal(coins - total, game.Coins);
        var record = VOQPlayer.Instance.PlayerData;
        Assert.Equal((1, 1), (record["betIndex0"].AsInt(), record["movesIndex"].AsInt()));

        game.SwapUntil(() => game.Board.score > 0);
        game.LeaveMoves(0);
        game.DismissUntil(() => game.Player.IsPayingOut);
        // Called on the model directly, past the button, to show that a bet is refused while the
        // last round is still paying out.
        InGameModelView.Instance.m_model.OnMaxBet();
        Assert.Equal((false, bet), (game.Table.IsPlaying, game.Table.T_CurrentBet));

        game.FinishRound();
        game.Click("MAX BET");
        Assert.True(game.Table is { IsPlaying: true, T_ReachedMaxBet: true });
    });

    [Fact]
    public void AShortPurseLowersTheBetAndAnEmptyOneOpensTheStore() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        var bets = game.Table.m_betAmounts;
        // One coin short of the third amount, so the largest bet must fall to the second. With
        // amounts of 100, 200 and 500, a purse of 499 would bet 200 and keep 299.
        game.SetCoins(bets[2] - 1);
        game.Click("MAX BET");
        Assert.Equal((true, bets[1], bets[2] - 1L - bets[1]), (game.Table.IsPlaying, game.Table.T_TotalBet, game.Coins));

        game.Reenter();
        // One coin below the smallest amount leaves no lower bet to fall back on: no round starts,
        // no coin goes, and the store opens with a single report of the bet that was tried.
        game.SetCoins(bets[0] - 1);
        game.Click("Play");
        Assert.Equal((false, bets[0] - 1L), (game.Table.IsPlaying, game.Coins));
        Assert.True(game.Lobby.m_getMoreChipsPanel.ActiveSelf);
        Assert.Equal($"{bets[0]}", Assert.Single(Reports("IG_OutOfChips"))["attemptedBet"]);
    });

    [Fact]
    public void AutoplayBetsAgainUntilALevelUpAndNeverWhereItIsForbidden() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        game.SetCoins(40_000);
        game.StartRound();
        game.Click("Autoplay");
        // The report marks the first bet that autoplay makes by itself, so the table must already
        // be playing when it appears.
        game.DismissUntil(() => Reports("IG_ReadyAgain_Autoplay").Count == 1);
        Assert.True(game.Table is { IsPlaying: true, IsAutoPlay: true });

        var level = game.Player.P_Level;
        // One point short of the next level, so what the running round earns is enough to level up
        // and switch autoplay off.
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.DismissUntil(() => game.IsBetting);
        Assert.Equal((level + 1, false), (game.Player.P_Level, game.Table.IsAutoPlay));

        foreach (var table in new[] { GameTable.TimeTable, GameTable.PirateTable })
        {
            game.LeaveTable();
            game.EnterTable(table);
            // Set by hand, so it is the start of the round that has to clear it. The check after
            // it fails if either the flag or the button survives.
            game.Table.IsAutoPlay = true;
            game.StartRound();
            Assert.False(game.Table.IsAutoPlay || game.CanClick("Autoplay"));
        }
    });

    [Fact]
    public void AutoplayStartsNoRoundBehindTheStore() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        game.SetCoins(40_000);
        game.Table.IsAutoPlay = true;
        game.Lobby.OnGetMoreChipsPanelOpen();
        game.Wait(1);
        // Starting the restart routine directly saves playing a whole round to reach it. It has to
        // wait while the store is up and go on by itself once that closes.
        InGameMenuViewControl.Instance.StartRoutine(InGameMenuViewControl.Instance.AutoPlayRestart());
        game.Wait(2);
        // The untouched purse shows that no bet was taken, which the playing flag alone would not.
        Assert.Equal((false, 40_000L), (game.Table.IsPlaying, game.Coins));

        game.Escape();
        game.WaitUntil(() => game.Table.IsPlaying);
        Assert.Equal(1f, Clock.TimeScale);
    });

    // A big win may ask for a review on its way back to betting, and any dialog may be up between rounds; the next round
    // waits for the answer rather than bet and play itself out unseen beneath it.
    [Fact]
    public void AutoplayStartsNoRoundBehindADialog() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        game.SetCoins(40_000);
        game.Table.IsAutoPlay = true;
        VOQDorvik.Instance.ShowAlertWithTitleMessageOneButton("Having Fun?", "Help us out by leaving a review!", "Not right now");
        // The same routine is started beneath an alert, and only the answer to that alert may let
        // it bet.
        InGameMenuViewControl.Instance.StartRoutine(InGameMenuViewControl.Instance.AutoPlayRestart());
        game.Wait(2);
        Assert.Equal((false, 40_000L), (game.Table.IsPlaying, game.Coins));

        game.Click("Not right now");
        game.WaitUntil(() => game.Table.IsPlaying);
    });

    // Where no browser takes the review page, its address comes up a moment after the review dialog has gone.
    [Fact]
    public void AutoplayStartsNoRoundBehindTheAddressOfAReviewPageThatNoBrowserTook()
    {
        using var server = new TestServer();
        // The refusal arrives late, which leaves a gap with no dialog up between the review
        // question and the address. A round that slipped into that gap would show as coins missing
        // below.
        using var device = new TestDevice(server) { OpensLinks = false, AnswersLinksLater = true };
        device.Play(game =>
        {
            game.SitAt(GameTable.MovesTable);
            game.SetCoins(40_000);
            game.Table.IsAutoPlay = true;
            Services.Reviews.Ask(new ReviewPrompt(0, 0, 0, "Having Fun?", "Help us out by leaving a review!", "Review now!",
                "Not right now", ForAmazon: false));
            InGameMenuViewControl.Instance.StartRoutine(InGameMenuViewControl.Instance.AutoPlayRestart());
            game.Click("Review now!");
            game.WaitUntil(() => Services.Modals.Current is LinkTextRequest);
            game.Wait(2);
            Assert.Equal((false, 40_000L), (game.Table.IsPlaying, game.Coins));

            game.Click("OK");
            game.WaitUntil(() => game.Table.IsPlaying);
        });
    }

    [Fact]
    public void AShuffleCostsAMoveAndSpinsTheReelsButNeverTakesTheLastMove() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        game.StartRound();
        game.WaitUntil(() => game.TakesMoves);
        game.LeaveMoves(3);
        game.Click("Shuffle");
        // Four of the seven reels still turning means the first three have stopped, so the list
        // must read as stopped for columns 0 to 2 and spinning for 3 to 6.
        game.WaitUntil(() => game.Table.T_ReelsSpinning == 4);
        var reels = Stage.Root.GetAllInChildren<SpinningReel>(includeInactive: false);
        Assert.Equal([false, false, false, true, true, true, true], reels.Select(reel => reel.IsSpinning));

        // Pressed again while reels are turning, which must cost nothing: 3 moves less one shuffle
        // leaves 2, not 1.
        game.Click("Shuffle");
        game.WaitUntil(() => game.TakesMoves);
        Assert.Equal(2, game.Table.T_MovesLeft);

        game.LeaveMoves(1);
        Assert.False(game.CanClick("Shuffle"));
    });

    [Fact]
    public void AHugeLastWinCanBeShared()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game =>
        {
            game.BecomeVeteran();
            game.CreateProfile("Wren");
            game.ReachLobby();
            game.EnterTable(GameTable.MovesTable);
            game.StartOn("..r/rr.");
            // The score is written once the round runs, then the moves are used up, so the payout
            // sees a win of seven times the bet and offers to share it.
            game.Board.score = 7 * game.Table.T_TotalBet;
            game.LeaveMoves(0);
            game.FinishRound();

            game.Click("Share");
            game.WaitUntil(() => game.Reads($"Just won a big jackpot worth {7 * game.Table.T_TotalBet:N0} coins!"));
        });
    }
}

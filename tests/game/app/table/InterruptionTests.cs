/*
 * Interrupts the game at awkward moments, by minimising it, leaving the table or resizing the
 * window, and checks that no time is lost, nothing is cut short and nothing stale is left behind.
 * Each test brings the table to a chosen state, interrupts it, then looks at the clock, the panels
 * or the reels. Local functions hold the interruption where a test repeats it.
 */
using System.Globalization;

namespace Brindlemoor.Game.Tests;

public class InterruptionTests
{
    private static readonly TimeSpan AWhile = TimeSpan.FromMinutes(10);

    [Fact]
    public void MinimisingAndThePayTableHoldTheClock() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.TimeTable);
        game.StartRound();
        game.Wait(3);
        var seconds = game.Table.T_SecondsLeft;

        game.Minimise(AWhile);
        game.Click("Leave table");
        game.WaitUntil(() => game.CanClick("Leave"));
        game.Minimise(AWhile);
        game.Wait(1);
        Assert.False(game.Lobby.m_optionsPanel.ActiveSelf);
        game.Escape();
        game.Click("Resume");

        game.Click("PayTable");
        game.Wait(60);
        Assert.True(game.Reads(game.Table.GemCollection[5].Payout4.ToString("N0", CultureInfo.InvariantCulture)));
        game.Escape();
        game.Wait(1);
        // Only the two short waits may have run the clock, not the twenty minutes minimised or the
        // minute on the pay table. From 50 seconds, 47 to 49 may be left.
        Assert.InRange(game.Table.T_SecondsLeft, seconds - 3, seconds - 1);
        Assert.True(game.TakesMoves);
    });

    [Fact]
    public void APoorPlayerReturnsToTheLobbyUnlessThatWouldCutSomethingShort() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        game.SetCoins(10_000);
        Assert.False(ReturnsToLobby());

        game.StartOn("..r/rr.");
        game.PlayOut(2, 1, Check.DOWN);
        game.LeaveMoves(0);
        // Even with a purse this small, a payout in progress keeps the player at the table.
        game.DismissUntil(() => game.Player.IsPayingOut);
        Assert.False(ReturnsToLobby());
        game.FinishRound();

        // One coin below the 10,000 that was enough to stay. The open store still holds the
        // player, and only once it has been dismissed does minimising lead to the lobby.
        game.SetCoins(9_999);
        game.Lobby.OnGetMoreChipsPanelOpen();
        Assert.False(ReturnsToLobby());
        game.DismissUntil(() => game.IsBetting);
        Assert.True(ReturnsToLobby());

        // Asking has effects: ten minutes pass, and a true answer means the player has left the
        // table, so that case comes last.
        bool ReturnsToLobby()
        {
            game.Minimise(AWhile);
            return game.Player.P_InMainMenu;
        }
    });

    [Fact]
    public void LeavingAtAnyMomentOfABankruptOrAPayoutGivesACleanTable() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.PirateTable);
        // The delays cut the bankrupt off at different stages, and those further down do the same
        // to the payout.
        foreach (var delay in new[] { 0.05, 3, 6, 8.5 })
        {
            game.StartOn("..S/SS.");
            game.Swap(2, 1, Check.DOWN);
            game.WaitUntil(() => game.Table.IsJackpotSequence);
            LeaveAfter(delay);
        }

        foreach (var delay in new[] { 0.1, 2.5, 7 })
        {
            game.StartOn("..r/rr.");
            game.Board.score = 7 * game.Table.T_TotalBet;
            game.LeaveMoves(0);
            game.DismissUntil(() => game.Player.IsPayingOut);
            LeaveAfter(delay);
        }

        // After seven hurried departures, an ordinary round must still score as usual.
        game.StartOn("..r/rr.");
        game.PlayOut(2, 1, Check.DOWN);
        Assert.Equal(20, game.Board.score);

        void LeaveAfter(double seconds)
        {
            game.Wait(seconds);
            // The closing text and the pay table are put up just before leaving, so that they too
            // must be gone on return.
            InGameMenuViewControl.Instance.OutOfMovesTextStart();
            InGameMenuViewControl.Instance.PayTable.Expand();
            game.Lobby.ExitBackToTitle();
            game.ReachLobby();
            game.EnterTable(GameTable.PirateTable);
            Assert.True(game.IsBetting && game.CanClick("Menu") && game.CanClick("PayTable"));
            Assert.False(game.Table.IsPaused || game.Table.IsJackpotSequence || Clock.TimeScale == 0);
            Assert.All(["BANKRUPT!", "YOU WON", "MEGA WIN", "NO MORE MOVES"], text => Assert.False(game.Reads(text), text));
            Assert.Null(Stage.Root.Find("WaveSplash"));
        }
    });

    [Fact]
    public void TheCabinetStaysOnTheBoardWhenTheWindowChangesMidSpin() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.LightningTable);
        game.Click("Play");
        foreach (var (width, height) in new[] { (540, 1080), (1920, 1080), (400, 1200), (3840, 2160), (720, 1080) })
        {
            Screen.Resize(width, height);
            game.Wait(2);
            // The outermost columns are enough to show both a shift and a wrong width: a cabinet
            // of the wrong scale could match one edge, but not both.
            foreach (var column in new[] { 0, 6 })
            {
                var reel = Stage.Root.Find(InGameMenuViewControl.ReelName(column))!;
                Assert.True(Vector2.Distance(game.Board.ScreenPointOf(column, 3).XY(), game.ScreenOf(reel)) < 1, $"{width}x{height}");
            }

            Assert.True(game.CanClick("StopReels"));
        }

        // The resizes may not have stopped a reel, and the round must still stop and finish
        // normally afterwards.
        Assert.Equal(7, game.Table.T_ReelsSpinning);
        game.Click("StopHere");
        game.FinishRound();
    });
}

/*
 * Plays rounds on a headless game and checks coins, score, moves and pieces afterwards. A test
 * body is a lambda handed to HeadlessGame.Play: it takes a seat, lays out the pieces with StartOn
 * or starts a plain round, then swaps, drags or clicks. Swaps, falls and timers run over several
 * frames, so the body lets time pass with Step, Wait or WaitUntil before it asserts. StartOn reads
 * rows from the top down, parted by slashes, the last being y = 0. In "rr.r" the piece at x = 3
 * moved left completes a line worth 20.
 */
namespace Brindlemoor.Game.Tests;

public class RoundFlowTests
{
    [Fact]
    public void OnEveryTableTheCoinsChangeByTheWinLessTheBet() => HeadlessGame.Play(game =>
    {
        // No level-up reward may get into the sums.
        game.BecomeVeteran(level: 30);
        for (var table = 0; table < 4; table++)
        {
            game.EnterTable(table);
            // Read after sitting down and before the bet, so that Skip(logged) further down leaves
            // just the records of this round.
            var (coins, bet, logged) = (game.Coins, game.Table.T_TotalBet, Transaction.ReadLog().Count);
            game.StartRound();
            Assert.Equal(coins - bet, game.Coins);
            game.FinishRound();

            var win = game.Board.score;
            // With no win the sum below would hold without any payout having been tested.
            Assert.True(win > 0, $"table {table} paid nothing");
            Assert.Equal(coins - bet + win, game.Coins);
            var records = Transaction.ReadLog().Skip(logged).Select(record => (record.Amount, record.Total));
            // The bet is logged first, as a negative amount with the balance after it, then the
            // win with the final balance. From 1000 coins, a bet of 50 and a win of 80 give (-50,
            // 950) and (80, 1030).
            Assert.Equal([(-bet, coins - bet), (win, game.Coins)], records);
            Assert.Equal(table == FixedBoards.Lightning, game.Board.moves == 0);
            game.LeaveTable();
        }
    });

    [Fact]
    public void ADragTakesAQuarterOfATileInAnyWindowAndGoesSidewaysFirst() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        // The three windows differ in shape as well as size, so a tile's size in pixels changes
        // while the fraction that counts as a drag must not.
        foreach (var (width, height) in new[] { (480, 720), (3840, 2160), (500, 1400) })
        {
            game.StartOn("rr.r");
            Screen.Resize(width, height);
            // Two frames let the board follow the new size before its points on the screen are
            // read.
            game.Step(2);
            var from = game.Board.ScreenPointOf(3, 0).XY();
            var tile = game.Board.ScreenPointOf(2, 0).XY() - from;
            game.Drag(from, from + (tile * 0.2f));
            // A fifth of a tile is below the threshold, so no swap may have started. The drag of
            // 0.3 that follows begins on the same piece and must complete the line.
            Assert.True(game.Board.IsSettled);
            game.Drag(from, from + (tile * 0.3f));
            game.Wait(0.5);
            Assert.Equal(20, game.Board.score);
        }

        game.StartOn("rr.r");
        game.PressAt(game.Board.ScreenPointOf(3, 0).XY());
        // The pointer ends one tile to the left and two tiles up. The longer way is up, yet the
        // score of 20 needs the swap to the left, as moving up would take the piece out of its
        // row.
        game.MoveTo(game.Board.ScreenPointOf(2, 2).XY());
        game.Release();
        game.Wait(0.5);
        Assert.Equal(20, game.Board.score);
    });

    [Fact]
    public void APieceHeldWhileTheWindowChangesSizeIsLetGoUnswapped() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        Screen.Resize(720, 1080);
        game.StartOn("rr.r");
        var held = game.Board.ScreenPointOf(3, 0).XY();
        game.PressAt(held);
        game.Step(2);

        // The pointer stays on its pixel of the screen, which the wider window counts from a centre 600 pixels further
        // right: the first nudge after it reads as a long drag to the left.
        Screen.Resize(1920, 1080);
        game.Step(2);
        // The centre moves by (1920 - 720) / 2 = 600 pixels, so a pointer at rest would now read
        // 600 less. Subtracting 599 makes it a real movement of one pixel to the right.
        game.MoveTo(held - new Vector2(599, 0));
        game.Step(2);
        game.Release();
        game.Wait(0.5);
        Assert.Equal((0, 0), (game.Board.moves, game.Board.score));

        // The next press starts afresh.
        game.Drag(game.Board.ScreenPointOf(3, 0).XY(), game.Board.ScreenPointOf(2, 0).XY());
        game.Wait(0.5);
        Assert.Equal((1, 20), (game.Board.moves, game.Board.score));
    });

    [Fact]
    public void ASwapWithoutALineIsFreeAndNeverGivesASpentMoveBack() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        game.StartOn("pp.p/......./rr.r");
        // ToList fixes the gems as they are now. A lazy query would be read only at the assertion
        // and would compare the board with itself.
        var gems = game.Cells.Select(cell => cell.Gem).ToList();
        game.PlayOut(5, 5, Check.UP);
        Assert.Equal(gems, game.Cells.Select(cell => cell.Gem));
        Assert.Equal(0, game.Board.moves);

        // A swap back that outlasts the last move, and a second swap that there is no move for.
        game.LeaveMoves(1);
        game.Board.draggedFromHere([3, 0], PieceTracker.SwitchedWith.LEFT);
        game.Board.draggedFromHere([3, 2], PieceTracker.SwitchedWith.LEFT);
        // Started directly as a routine, not through draggedFromHere, so that a swap without a
        // line is still on its way back when the first drag uses up the last move.
        game.Board.StartRoutine(game.Board.switchPositions(5, 5, 5, 6));
        game.WaitUntil(() => game.Table.T_MovesLeft <= 0);
        Assert.False(game.TryWaitUntil(() => game.Board.canMove, 0.5));
        // The second drag would have completed the row of p, so a score of 20 shows that it was
        // refused. Zero moves left shows that the returning swap refunded nothing.
        Assert.Equal((0, 20), (game.Table.T_MovesLeft, game.Board.score));
    });

    [Fact]
    public void AnEmptiedColumnTakesOneNewPieceACellInTheOrderTheyWereDrawn() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        // Six slashes make seven rows, so the first is y = 6. The swap completes a vertical line
        // at the very top of column 0, where no older piece can fall into the gap.
        game.StartOn(".r/r/r////");
        game.PlayOut(1, 6, Check.LEFT);
        // Read from y = 4 upwards: the first piece drawn lands lowest.
        Assert.Equal([1, 2, 3], Enumerable.Range(4, 3).Select(y => game.Board.board[0, y].Gem));
    });

    [Fact]
    public void ADamagedBoardFileIsRefusedAndTheOneBeforeItIsPlayed() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        // Each cell becomes two values, a zero and its gem. The gem changes by 1 from column to
        // column and by 2 from row to row, modulo 4, so no neighbours match and the board starts
        // without a line.
        int[] pairs = [.. game.Cells.SelectMany(cell => new[] { 0, (cell.X + (2 * cell.Y)) % 4 })];
        game.Board.LoadBoard(Bytes([pairs.Length, .. pairs]));
        // In turn: no bytes at all, a negative count, a count of three with two values behind it,
        // and a huge count with a single value. Each must log an error and leave the board loaded
        // before in place.
        foreach (var damaged in new[] { [], Bytes([-2]), Bytes([3, 0, 0]), Bytes([int.MaxValue, 0]) })
        {
            game.Board.LoadBoard(damaged);
            game.ExpectError("loadb: ");
        }

        game.StartRound();
        Assert.All(game.Cells, cell => Assert.Equal((cell.X + (2 * cell.Y)) % 4, cell.Gem));

        static byte[] Bytes(int[] values) => [.. values.SelectMany(BitConverter.GetBytes)];
    });

    [Fact]
    public void AStuckBoardIsReshuffledOnceForOneMove() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves, tokens: 100);
        game.StartOn("");
        game.Table.IsAutoPlay = true;
        game.WaitUntil(() => game.Table.T_ReelsSpinning > 0, 3);
        // Switched off before the new pieces land, or autoplay would go on to swap and add to the
        // count of moves.
        game.Table.IsAutoPlay = false;
        game.WaitUntil(() => game.TakesMoves);
        Assert.Equal(1, game.Board.moves);
        // Seven by seven cells shared among four gems come to about twelve of each.
        Assert.All(Enumerable.Range(1, 4), gem => Assert.InRange(game.Cells.Count(cell => cell.Gem == gem), 10, 14));

        // The player shuffles before the reset is due.
        game.StartOn("");
        game.Click("Shuffle");
        // Long enough for the automatic reset to come due, which would show up as a second move.
        game.Wait(10);
        Assert.Equal(1, game.Board.moves);

        // The board is stuck just as more moves are bought.
        game.StartOn("");
        game.LeaveMoves(0);
        game.Board.score = 10 * game.Table.T_TotalBet;
        game.Board.notifyBoardHasChanged();
        game.WaitUntil(() => game.CanClick("No thanks"));
        game.Lobby.SpendLuck(5);
        game.WaitUntil(() => game.Table.T_ReelsSpinning > 0, 4);
        // The reshuffle costs one move here too, so the purchase must have brought five.
        Assert.Equal(4, game.Table.T_MovesLeft);
    });

    [Fact]
    public void PiecesThatPassInNoOrderAreDrawnAnew() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        // With a single kind of piece every arrangement is full of lines, so shuffling alone can
        // never succeed.
        game.StartOn(string.Join('/', Enumerable.Repeat("rrrrrrr", 7)));
        game.Table.OverrideIncoming([]);
        game.FrameTime = TimeSpan.FromSeconds(0.1);
        game.Click("Shuffle");
        game.Wait(4);
        Assert.True(game.Table.IsShuffling);
        game.WaitUntil(() => game.TakesMoves, 10);
        // Three or more kinds can only come from newly drawn pieces, since the old board held one.
        Assert.True(game.Cells.DistinctBy(cell => cell.Gem).Count() > 2);
    });

    [Fact]
    public void AutoplayTakesTheBestSwapAndGoesOnAfterOneThatWasTakenBack() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        game.StartOn("...J.JJ/......./rr.r");
        // The row of r offers a swap too, worth 20, but J moved from x = 3 to x = 4 joins those at
        // 5 and 6 and ranks higher. Looking for the match must not set off the jackpot itself,
        // hence the next check.
        Assert.Equal(new GameManager.Match(Check.RIGHT, 3, 2, 1000), game.Board.bestMatch());
        Assert.False(game.Table.GotJackpot);

        game.Table.IsAutoPlay = true;
        // This swap makes no line and is taken back while autoplay is already on. It is the
        // player's own, so it stays out of m_autoplayedMoves.
        game.Board.draggedFromHere([5, 5], PieceTracker.SwitchedWith.UP);
        game.WaitUntil(() => game.Board.score > 0);
        Assert.Equal((2000, 1), (game.Board.score, game.Board.m_autoplayedMoves));
    });

    [Fact]
    public void AnIdlePlayerIsShownAPieceThatHasAMove() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Pirate);
        game.StartOn("SS.S/......./rr.r");
        var movable = game.Board.board[3, 0].piece!.thisPiece!;
        game.Wait(4.5);
        Assert.Equal(1, movable.LocalScale.X);
        game.WaitUntil(() => movable.LocalScale.X > 1.3f, 2);
        // The hint must end within the call itself, as no frame passes before the scale is read.
        game.Board.notifyBoardHasChanged();
        Assert.Equal(1, movable.LocalScale.X);
    });

    [Fact]
    public void TheCountdownStandsStillInAPauseCanBeExtendedAndStopsWithTheRound() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Time, tokens: 100);
        game.StartOn("rr.r");
        game.Wait(2);
        game.Table.Pause("menu", false);
        var shown = game.Table.T_SecondsLeft;
        game.Wait(60);
        game.Table.UnPause("menu");
        game.Step(2);
        // The two frames after the pause may cross one full second, but the 60 seconds inside it
        // must not count.
        Assert.InRange(game.Table.T_SecondsLeft, shown - 1, shown);

        game.Board.score = 10 * game.Table.T_TotalBet;
        game.WaitUntil(() => game.CanClick("No thanks"), game.Table.T_TotalTime);
        game.Lobby.SpendLuck(5);
        game.Wait(1.5);
        Assert.Equal((3, true), (game.Table.T_SecondsLeft, game.TakesMoves));
        game.WaitUntil(() => !game.Table.IsPlaying, 5);

        game.StartOn("rr.r");
        (game.Rules.isScoreGame, game.Rules.scoreToReach) = (true, 19);
        // The line's 20 points pass the goal of 19, so the round ends with time still on the
        // clock.
        game.Swap(3, 0, Check.LEFT);
        game.WaitUntil(() => !game.Table.IsPlaying, 5);
        game.Wait(3);
        // A countdown that was still running would have lost about three seconds by now.
        Assert.Equal(game.Table.T_TotalTime, game.Table.T_SecondsLeft);
    });

    [Fact]
    public void LeavingDuringAJackpotFreesTheTableAndTheMusic() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        game.StartOn("JJ.J");
        game.Swap(3, 0, Check.LEFT);
        game.WaitUntil(() => AudioPlayer.Instance.paused);
        // Asked for while the audio is paused, then wiped from the record by Clear. Only the same
        // sound requested after leaving may be found, which proves that the pause has ended.
        AudioPlayer.Instance.playSound(PlayFx.DROPFX);
        game.Lobby.ExitBackToTitle();
        game.Sounds.Clear();
        AudioPlayer.Instance.playSound(PlayFx.DROPFX);
        Assert.Equal(["fx_dropfx"], game.Sounds);
        Assert.Equal((false, false), (game.Table.IsPaused, AudioPlayer.Instance.paused));
        Assert.Equal("music_moves", AudioPlayer.Instance.CurrentMusicClip);
    });
}

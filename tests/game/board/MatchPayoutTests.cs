/*
 * Compares wins with sums worked out by hand on drawn boards, from single lines and cascades to
 * jackpots, the upper limit of an amount and skulls that take the win. StartOn draws the board and
 * sets a multiplier of 2, so a test that wants another sets it afterwards. PlayOut is used where
 * the board comes to rest by itself; where a panel or an offer interrupts, the tests call Swap and
 * wait for that moment.
 */
namespace Brindlemoor.Game.Tests;

public class MatchPayoutTests
{
    /// <summary>
    /// In ".pp/rrpr" the swap makes a red line worth 20. The two purples above fall beside the
    /// third and pay 14, plus a quarter of 14 rounded down to 3, which makes 37.
    /// </summary>
    [Fact]
    public void SwapsPayWhatWasWorkedOutByHand() => HeadlessGame.Play(game =>
    {
        (string Name, string Picture, int X, int Y, Check Direction, int Win)[] cases =
        [
            ("three", "rr.r", 3, 0, Check.LEFT, 20),
            ("three, dragging the other piece", "rr.r", 2, 0, Check.RIGHT, 20),
            ("four", "..r./rr.r", 2, 1, Check.DOWN, 50),
            ("five", "..r../rr.rr", 2, 1, Check.DOWN, 120),
            ("a T is two lines", "..r/..r/.r.r/..r", 2, 0, Check.UP, 20 + 20),
            ("two lines of one swap get no bonus", "ppr/rrp", 2, 1, Check.DOWN, 20 + 14),
            ("a cascade gets a quarter more, rounded down", ".pp/rrpr", 3, 0, Check.LEFT, 20 + 14 + 3),
            ("a stripe takes the four others in its row", "Hr.r", 3, 0, Check.LEFT, 20 + (4 * 6)),
            ("a bomb takes four, one a stripe that takes five more", "...v/rr.B", 3, 0, Check.LEFT, 20 + (4 * 6) + (5 * 6)),
            ("a jackpot", "JJ.J", 3, 0, Check.LEFT, 2000),
            ("a line that waits for a jackpot is paid once", "JJr/rrJ", 2, 1, Check.DOWN, 2000 + 20),
            ("a jackpot that falls into line is paid once", "JJJ/rr.r", 3, 0, Check.LEFT, 20 + 2000 + 500),
        ];
        game.SitAt(FixedBoards.Moves);
        foreach (var (name, picture, x, y, direction, win) in cases)
        {
            game.StartOn(picture);
            game.PlayOut(x, y, direction);
            // The name is in both tuples so that a failure tells which case it was. However much
            // follows from it, one swap costs one move.
            Assert.Equal((name, win, 1), (name, game.Table.T_CurrentWonAmount, game.Board.moves));
            Assert.Equal(picture.Contains('J'), game.Table.GotJackpot);
            game.Wait(0.4);
            game.AssertNoOrphans();
            game.AssertPiecesRestInTheirCells();
        }
    });

    [Fact]
    public void AJackpotInTheLastCascadeIsPartOfTheWin() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        game.StartOn(".JJ/rrJr");
        game.LeaveMoves(1);
        var before = game.Coins;
        game.Swap(3, 0, Check.LEFT);
        // The last move either pays out at once or brings up an offer first, so both are waited
        // for.
        game.WaitUntil(() => game.Coins != before || game.CanClick("No thanks"));
        game.FinishRound();
        // One record holds it all: the red line, the jackpot and a quarter of the jackpot for the
        // cascade.
        Assert.Equal(20 + 2000 + 500, Transaction.ReadLog().Single(record => record.Tag == "win").Amount);
    });

    [Fact]
    public void ABigJackpotIsPostedToTheFeed()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game =>
        {
            game.SitAt(FixedBoards.Moves);
            game.StartOn("JJ.J");
            game.Table.ApplyJackpot(game.Table.GemCollection.Count(gem => gem.IsControlled), 3);
            // 1000 from the pay table times 1000 gives the million in the post.
            game.Table.PayoutMultiplier = 1000;
            game.LeaveMoves(1);
            game.Swap(3, 0, Check.LEFT);
            game.FinishRound();
            game.LetSave();
        });
        Assert.Contains(server.Operator.List("Feed"), post =>
            (string?)post["text"] == "A Lucky Player won 1,000,000 with a Green Gem Jackpot!");
    }

    [Fact]
    public void AmountsStopAtTheLimitAndAreShownInThreeDigits() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        game.StartOn(".pp/rrpr");
        game.Table.PayoutMultiplier = 3e8f;
        game.PlayOut(3, 0, Check.LEFT);
        // One red line alone would be 10 times 3e8, or 3 billion, which is more than an int holds.
        Assert.Equal(int.MaxValue, game.Board.score);

        var popUp = game.Board.board[3, 3].scoreHUD!;
        foreach (var (amount, text) in new[]
        {
            (999, "999"), (1000, "1K"), (1250, "1.2K"), (1350, "1.4K"), (99_949, "99.9K"), (99_950, "100K"), (999_500, "1M"),
            (1_234_567, "1.23M"), (12_345_678, "12.3M"), (int.MaxValue, "2.15B"),
        })
        {
            // Halves go to the even digit, so 1250 shows 1.2K and 1350 shows 1.4K. Rounding may
            // also carry into the next unit, as 999,500 becomes 1M.
            popUp.display(amount);
            Assert.Equal(text, popUp.Node.Get<Label>()!.Text);
        }
    });

    [Fact]
    public void AmountsOfPiecesClearedSideBySideStayApart() => HeadlessGame.Play(game =>
    {
        // A stripe clears its row a piece at a time, and each piece shows its own three-digit amount.
        game.SitAt(FixedBoards.Moves);
        game.StartOn("Hr.r");
        game.Table.PayoutMultiplier = 100;
        game.Swap(3, 0, Check.LEFT);
        var row = Enumerable.Range(0, game.Board.board.GetLength(0)).Select(x => game.Board.board[x, 0].scoreHUD!).ToList();
        List<(string Text, Rect Box)> Shown() => [.. row.Select(popUp => popUp.Node.Get<Label>()!)
            .Where(label => label.Enabled).Select(label => (label.Text, label.Node.Bounds(game.Board.Node)))];
        // At 100, a piece hit by the stripe shows 300, while the red line comes to 1K and is too
        // short to count. Four such amounts are the rest of the row of seven.
        game.WaitUntil(() => Shown().Count(amount => amount.Text.Length == 3) >= 4);

        var shown = Shown();
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.False(pair.First.Box.Overlaps(pair.Second.Box), $"{pair.First} overlaps {pair.Second}"));
    });

    [Fact]
    public void SkullsTakeTheWholeWinAndLeaveTheNextRoundAlone() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Pirate);

        // The red line is paid before the skulls are found, and the stripe and the bomb are popped after.
        game.StartOn("....h.b/......./SSr/rrS");
        var before = game.Coins;
        game.Swap(2, 1, Check.DOWN);
        game.WaitUntil(() => game.Board.displayingJackpot);
        Assert.Equal(20, game.Board.score);
        game.DismissUntil(() => game.Board.ignoreMatches);
        // Even with moves forced on, a swap must be refused while the board ignores matches.
        game.Board.m_canMove = true;
        game.Swap(5, 5, Check.LEFT);
        Assert.False(game.Board.board[5, 5].isFalling);
        game.DismissUntil(() => !game.Table.IsPlaying);
        Assert.Equal((0, 0), (game.Board.score, game.Table.T_LastGameWonAmount));
        // The coins were noted after the round had started, so the round must neither add to them
        // nor take from them.
        Assert.Equal(before, game.Coins);

        // The player leaves between the skulls' match and the end of the round.
        game.StartOn("SS.S");
        game.Swap(3, 0, Check.LEFT);
        game.DismissUntil(() => game.Board.ignoreMatches);
        game.Lobby.ExitBackToTitle();
        game.ReachLobby();
        game.EnterTable(FixedBoards.Pirate);
        game.StartOn("rr.r");
        game.PlayOut(3, 0, Check.LEFT);
        // The abandoned round must leave neither a blocked board nor an amount behind.
        Assert.Equal((true, 20), (game.TakesMoves, game.Board.score));
    });

    [Fact]
    public void ALineFoundAfterTheSkullsIsPaidWhenTheyAreBoughtOff() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Pirate, tokens: 100);
        // The swap completes both lines at once, here with the skulls in the lower row. They are
        // found first, so the red line is still unpaid when the offer appears.
        game.StartOn("rrS/SSr");
        game.Swap(2, 1, Check.DOWN);
        game.WaitUntil(() => game.CanClick("No thanks"));
        Assert.Equal(0, game.Board.score);
        game.Lobby.SpendLuck(5);
        game.WaitUntil(() => game.TakesMoves);
        Assert.Equal(20, game.Board.score);
        // Buying the skulls off also clears them from the board, so they cannot end the round a
        // second time.
        Assert.DoesNotContain(game.Cells, cell => cell.piece!.pd is EndGamePiece);
    });
}

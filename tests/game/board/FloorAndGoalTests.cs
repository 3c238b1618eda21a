/*
 * Checks floors, gravity, powers, goals and merged specials by setting up a board, making one move
 * or calling the board directly, and comparing what is left. Lay and Place write into the layout's
 * flat arrays and reset the board, so they come before StartOn, which puts the pieces down and
 * starts the round. Scores follow from the plain pay table that StartOn installs and from its
 * doubled bet. Many tests end with AssertNoOrphans, as a faulty clear or fall can leave a piece
 * without a cell while the score is still right.
 */
namespace Brindlemoor.Game.Tests;

/// <summary>What a layout can put on the board, beyond what the four tables use.</summary>
public class FloorAndGoalTests
{
    /// <summary>
    /// Positions in the layout's panelScripts, which are also the numbers that panelArray holds.
    /// </summary>
    private const int Hole = 1, Lock = 2, Rock = 3, Shade = 4, Frost = 5;
    /// <summary>
    /// Positions in the layout's pieceScripts or numbers for its pieceArray.
    /// </summary>
    private const int ColourPiece = 5, BoardPiece = 6, Treasure = 7;

    [Fact]
    public void FloorsWearAndPiecesFindTheirWayRoundThem() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        Lay(game, (0, 0, Lock), (1, 0, Shade), (0, 1, Rock), (1, 1, Frost), (2, 3, Hole), (6, 6, Rock));
        game.StartOn("rr.r");
        var (board, frozen) = (game.Board.board, game.Board.board[1, 1].piece);
        // The piece under the lock must not start to move, although a swap is asked for.
        game.Swap(0, 0, Check.RIGHT);
        Assert.False(board[0, 0].isFalling);

        game.PlayOut(3, 0, Check.LEFT);
        // Three reds at 10, doubled by the bet. The line covers (0, 0) to (2, 0), so it opens the
        // lock and the shade.
        Assert.Equal(20, game.Board.score);
        Assert.All([board[0, 0], board[1, 0]], cell => Assert.IsType<BasicPanel>(cell.panel.pnd));
        // The rock above (0, 0) touches the line and loses one point of durability; the one in the
        // far corner keeps its two.
        Assert.Equal((1, 2), (board[0, 1].panel.durability, board[6, 6].panel.durability));
        Assert.Same(frozen, board[1, 1].piece);

        // The corner lies under rock and ice alone; the cell beside it takes from the right, and the hole keeps nothing.
        Assert.Equal([(0, 0), (0, 1), (2, 3), (6, 6)], game.Cells.Where(cell => cell.Gem is null).Select(cell => (cell.X, cell.Y)));
        game.AssertNoOrphans();
        game.LeaveMoves(0);
        game.FinishRound();
    });

    [Fact]
    public void OnlyAMatchOnItWearsTheWeakestLock() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        var cell = game.Board.board[0, 0];
        // Even at a strength below zero the lock has to survive a splash from the cell beside it,
        // and go at the first direct hit.
        cell.panel.setType(game.Layout.panelScripts[Lock], strength: -1);
        game.Board.splashFromHere(1, 0);
        Assert.IsType<LockedPanel>(cell.panel.pnd);
        cell.panelHit();
        Assert.IsType<BasicPanel>(cell.panel.pnd);
    });

    [Fact]
    public void PiecesFallTheWayGravityPoints() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        foreach (var gravity in Enum.GetValues<Gravity>())
        {
            game.StartOn("rr.r");
            game.Board.currentGravity = gravity;
            var (stepX, stepY) = gravity.Step();
            // Behind is the neighbour that gravity carries towards the middle, ahead the one it
            // carries away from it. Once (3, 3) is emptied, the first must have moved in and the
            // second must not have stirred.
            var (board, behind) = (game.Board.board, game.Board.board[3 - stepX, 3 - stepY].piece);
            var ahead = board[3 + stepX, 3 + stepY].piece;
            // Otherwise a line formed by the falling pieces would clear, and the two pieces could
            // no longer be followed.
            game.Board.ignoreMatches = true;
            board[3, 3].destroyBox();
            game.Board.notifyBoardHasChanged();
            game.WaitUntil(() => game.Table.IsStable);
            game.Wait(0.4);
            Assert.Equal((behind, ahead), (board[3, 3].piece, board[3 + stepX, 3 + stepY].piece));
            Assert.All(game.Cells, cell => Assert.NotNull(cell.Gem));
            game.AssertNoOrphans();
            game.AssertPiecesRestInTheirCells();
        }
    });

    [Fact]
    public void EachPowerPaysForTheCellsInItsReach() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        var powers = game.Board.Node.Add<Powers>();

        // At 100 a cell; the board-wide wave also meets some of the pieces that fall in behind it.
        (PowerType Power, int Least, int Most)[] reaches =
            [(PowerType.NONE, 0, 0), (PowerType.POWH, 7, 7), (PowerType.POWV, 7, 7), (PowerType.POWT, 9, 9), (PowerType.POW6, 49, 64)];
        foreach (var (power, least, most) in reaches)
        {
            game.StartOn("rr.r");
            powers.validatePower((int)power, [3, 3]);
            // Gives the power time to act before TakesMoves is asked, which could still be true
            // from before it.
            game.Wait(2);
            game.WaitUntil(() => game.TakesMoves);
            Assert.InRange(game.Board.score, least * 100, most * 100);
            game.AssertNoOrphans();
        }
    });

    [Fact]
    public void RoundsOnRandomFloorsEnd() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        game.FrameTime = TimeSpan.FromSeconds(0.05);
        game.Layout.randomOnStart = true;
        game.Layout.randomPanelLimit = [.. game.Layout.panelScripts.Select(_ => new BoardLayout.PanelLimit("", 3))];
        for (var round = 0; round < 12; round++)
        {
            // Resets the board with the random layout switched on, at most three of each panel
            // kind, before the round is played.
            game.Board.Reset();
            game.PlayRound();
            game.AssertNoOrphans();
        }
    });

    [Fact]
    public void EachGoalEndsTheRoundAsSoonAsItIsMet() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        var rules = game.Rules;
        Lay(game, (1, 0, Shade));
        MeetGoal(on => rules.isClearShadedGame = on);

        // Counted from what has been matched so far, so that the three reds of the coming swap are
        // exactly enough.
        rules.numToGet[0] = game.Board.matchCount[0] + 3;
        (rules.placeholderPanel, rules.textHolder) = (Node.Create("Goals"), new Template("Goal", () => Ui.Body()));
        rules.setUpTypes();
        Assert.Equal(2.5f, rules.placeholderPanel.Children[0].Bounds().Height, 0.01f);
        MeetGoal(on => rules.isGetTypesGame = on);
        Assert.Equal("0 left", rules.desc[0]!.Text);

        // The treasure stands right above its goal at (1, 0). The red line clears that cell and
        // the treasure drops into it.
        Place(game, 1, 1, Treasure);
        (rules.numOfTreasures, rules.treasureGoal) = (1, [new Vector2(1, 0)]);
        MeetGoal(on => rules.isTreasureGame = on);

        // Turns one goal on, shows that the round still takes moves after a second, then wins with
        // a single swap. A move count of 1 proves that the goal ended the round and not a lack of
        // moves. The goal is turned off again so that the next one is tested alone.
        void MeetGoal(Action<bool> switchGoal)
        {
            switchGoal(true);
            game.StartOn("rr.r");
            game.Wait(1);
            Assert.True(game.TakesMoves);
            game.Swap(3, 0, Check.LEFT);
            game.WaitUntil(() => !game.Table.IsPlaying);
            Assert.Equal(1, game.Board.moves);
            switchGoal(false);
            game.FinishRound();
        }
    });

    [Fact]
    public void EveryMergeClearsItsCellsAndLeavesAWholeBoard() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        game.Rules.popSpecialsBeforeEnd = false;

        // The least that each must win: 6 a cell by the table's amount, 100 a cell by the flat one.
        (int Kind, int Other, int Least)[] merges =
        [
            (1, 2, 11 * 6), (3, 1, 20 * 100), (3, 3, 20 * 100), (ColourPiece, 0, 10 * 100), (ColourPiece, 1, 10 * 100),
            (ColourPiece, 3, 20 * 100), (ColourPiece, ColourPiece, 47 * 100), (BoardPiece, 0, 48 * 100),
        ];
        foreach (var (kind, other, least) in merges)
        {
            game.StartOn("rr.r");
            var (first, second) = (game.Layout.pieceScripts[kind], game.Layout.pieceScripts[other]);
            game.Board.board[2, 3].reset(first, 1);
            game.Board.board[3, 3].reset(second, 2);
            // Called directly instead of through a swap, so the pair is merged as given, whatever
            // lines the board holds.
            first.powerMatched(2, 3, 3, 3, execute: true, first, second);
            game.Wait(8);
            Assert.True(game.Board.score >= least, $"{first} with {second} won {game.Board.score}");
            game.WaitUntil(() => game.TakesMoves);
            // No special may outlast its merge, and a cell without a piece would throw here.
            Assert.All(game.Cells, cell => Assert.IsType<NormalPiece>(cell.piece!.pd));
            game.AssertNoOrphans();
        }
    });

    /// <summary>
    /// The layout's arrays run from the top row down while y counts from the bottom: (0, 6) is 0,
    /// (2, 3) is 23 and (6, 0) is 48.
    /// </summary>
    private static int IndexOf(int x, int y) => ((6 - y) * 7) + x;

    private static void Lay(HeadlessGame game, params (int X, int Y, int Kind)[] floors)
    {
        game.Layout.resetMe();
        foreach (var (x, y, kind) in floors)
        {
            game.Layout.panelArray[IndexOf(x, y)] = kind;
            game.Layout.setDefaultStrength(IndexOf(x, y));
        }

        game.Board.Reset();
    }

    private static void Place(HeadlessGame game, int x, int y, int kind)
    {
        game.Layout.resetMe();
        game.Layout.pieceArray[IndexOf(x, y)] = kind;
        game.Board.Reset();
    }
}

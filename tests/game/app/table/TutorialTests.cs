/*
 * Plays the tutorial of the first round through a headless game, then measures how often pictures
 * are shown while nobody touches the lobby. The lesson tests begin with StartFirstRound and follow
 * Lessons in order: wait for a title, try the swaps that are not taught, then make the taught one.
 * The lobby tests share ShownUntouched, which steps the game with a FramePacer and records the
 * time of each picture taken and, if asked, where the hand is in it. Rest state, tutorial spots
 * and the in-game model are static, so they outlive a table or a run unless cleared.
 */
using static Brindlemoor.Game.Tests.FrameworkRig;

namespace Brindlemoor.Game.Tests;

public class TutorialTests
{
    /// <summary>
    /// The cell to drag from, the way to drag it and the combo count expected once the board has
    /// settled. The order is the order in which the titles come up, and the test of leaving midway
    /// picks lessons by index.
    /// </summary>
    private static readonly (string Title, int X, int Y, Check Direction, int Lines)[] Lessons =
    [
        ("Make a match", 3, 4, Check.UP, 1),
        ("Start a combo", 0, 3, Check.RIGHT, 2),
        ("Longer lines pay more", 2, 1, Check.RIGHT, 2),
    ];

    [Theory]
    [InlineData(60)]
    [InlineData(9)]
    public void EveryLessonComesTrueAtAnyFrameRate(int framesPerSecond) => HeadlessGame.Play(seed: framesPerSecond, play: game =>
    {
        StartFirstRound(game);
        game.FrameTime = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        foreach (var (title, x, y, direction, lines) in Lessons)
        {
            game.WaitUntil(() => game.Reads(title));
            // Taken before the wrong swaps, so that gems and moves can be compared after them, and
            // the score of the third lesson can be told apart from what the earlier ones won.
            var (gems, moves, won) = (Gems(game), game.Table.T_MovesLeft, game.Board.score);
            Assert.False(game.CanClick("PayTable"));

            TryEveryOtherSwap(game, game.Board.CellAt(x, y)!, direction);
            Assert.Equal(gems, Gems(game));
            Assert.Equal(moves, game.Table.T_MovesLeft);

            game.PlayOut(x, y, direction);
            Assert.Equal(lines, game.Board.currentCombo);
            // The combo label must exist even for a single line, where it reads as empty: a
            // missing comboScript gives null, which is not equal to "".
            Assert.Equal(lines > 1 ? $"Combo\n{lines}" : "", game.Board.comboScript?.Node.Get<Label>()!.Text);
            if (title == "Longer lines pay more")
            {
                Assert.True(game.Board.score - won > game.Table.GemCollection[2].Payout5Plus);
            }
        }

        game.WaitUntil(() => game.Reads("Your turn!"));
        // The button was refused during each lesson, so its becoming clickable shows that the
        // tutorial has let go of the table.
        game.SwapUntil(() => game.CanClick("PayTable"));
        Assert.True(game.Table.IsPlaying);
        Assert.All(["0", "1", "2", "3", "complete"], step => Assert.Single(Reports("FTE.TutorialNewTutorials" + step)));

        game.FinishRound();
        game.StartRound();
        game.Wait(2);
        Assert.False(game.Shows(TutorialDirected.TemplateName));
    });

    [Fact]
    public void LeavingMidwayLeavesNothingBehindAndTheNextTryStartsOver() => HeadlessGame.Play(game =>
    {
        StartFirstRound(game);
        game.WaitUntil(() => game.Reads(Lessons[0].Title));
        var firstBoard = Gems(game);
        game.PlayOut(Lessons[0].X, Lessons[0].Y, Lessons[0].Direction);
        game.WaitUntil(() => game.Reads(Lessons[1].Title));

        game.LeaveTable();
        // Both of these are reached without the table, so a value left behind would carry over
        // into whatever is played next.
        Assert.Null(PieceTracker.sTutorialSpots);
        Assert.False(InGameModelView.Instance.m_model.HidePaytableButton);
        foreach (var gem in game.Table.GemCollection)
        {
            gem.CurCount = 0;
        }

        // A queued drop would be handed out without being counted.
        game.Table.RandomGem();
        Assert.Equal(1, game.Table.GemCollection.Sum(gem => gem.CurCount));

        game.EnterTable(GameTable.MovesTable);
        game.Table.IsStable = true;
        game.StartRound();
        game.Wait(2);
        Assert.True(game.Reads(Lessons[0].Title));
        // The same gems in the same cells as on the first try, though a swap had already been
        // played on that board.
        Assert.Equal(firstBoard, Gems(game));
    });

    // Left alone, decoration slows to a gentler rate; the hand that shows a new player where to press keeps the full rate,
    // a small step a picture, until the game rests and everything holds still.
    [Fact]
    public void TheHandThatPointsAtPlayMovesAtTheFullRateHoweverLongNobodyTouches()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(FollowTheHandUntouched);
    }

    [Fact]
    public void WithNoHandToFollowTheLobbySlowsDown() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran();
        // The last second of the run must hold about 15 pictures. The final frame may end a little
        // past 22 seconds, as the loop checks the time before it steps.
        var shown = ShownUntouched(game, null, TimeSpan.FromSeconds(22));
        Assert.InRange(shown.Count(picture => picture.At > TimeSpan.FromSeconds(21)), 14, 16);
    });

    private static void FollowTheHandUntouched(HeadlessGame game)
    {
        game.Click("Let's play!");
        game.WaitUntil(() => game.Reads("Press Play to begin!"));
        var hand = Stage.Root.Find("FirstTableHint")!.GetAllInChildren<Sprite>(false).Single(sprite => sprite.SpriteName == "hand_pointer");

        var shown = ShownUntouched(game, hand, FramePacer.RestAfter + TimeSpan.FromSeconds(3));
        var late = shown.Where(picture => picture.At > TimeSpan.FromSeconds(21) && picture.At <= TimeSpan.FromSeconds(22)).ToList();
        Assert.InRange(late.Count, 58, 61);
        // The lower bound proves that the hand moved between neighbouring pictures, the upper one
        // that it did not jump.
        Assert.All(late.Zip(late.Skip(1)), pair => Assert.InRange(Vector2.Distance(pair.First.Hand!.Value, pair.Second.Hand!.Value), 0.01f, 1.5f));

        // At rest the hand holds its pose with the rest, and once the last sparks have faded nothing more is shown.
        var resting = shown.Where(picture => picture.At > FramePacer.RestAfter + TimeSpan.FromSeconds(0.1)).Select(picture => picture.Hand);
        // Single also fails on an empty list, so at least one picture must have been taken after
        // the rest began.
        Assert.Single(resting.Distinct());
        Assert.DoesNotContain(shown, picture => picture.At > FramePacer.RestAfter + TimeSpan.FromSeconds(2));
    }

    /// <summary>Runs frames as the window does while nobody touches anything: the time of each picture shown, and where the hand is in it.</summary>
    private static List<(TimeSpan At, Vector2? Hand)> ShownUntouched(HeadlessGame game, Sprite? hand, TimeSpan untouched)
    {
        var (pacer, now, shown) = (new FramePacer(), TimeSpan.Zero, new List<(TimeSpan, Vector2?)>());
        pacer.KeepFullRate(now);
        // The first frame has a length of zero; after it, the pacer sets each length from the time
        // and the next routine due to wake.
        for (var rest = TimeSpan.Zero; now < untouched; rest = pacer.Interval(now, RoutineRunner.UntilNextWake))
        {
            (game.FrameTime, now) = (rest, now + rest);
            App.IsAtRest = pacer.IsAtRest(now);
            game.Step();
            if (App.IsShowing)
            {
                pacer.KeepFullRate(now);
            }

            // Drawn into the pacer's next list first; TakePicture then decides whether it counts
            // as shown, and pacer.Shown is read after that.
            Stage.Draw(pacer.Next);
            if (pacer.TakePicture(now))
            {
                shown.Add((now, hand is null ? null : HandIn(pacer.Shown, hand.Image!)));
            }
        }

        App.IsAtRest = false;
        return shown;
    }

    /// <summary>
    /// Finds the hand by its place in the atlas: the middle of a quad's UV range, scaled to pixels,
    /// must lie in the hand's rectangle. On a page 256 wide, 0.25 to 0.5 gives pixel 96. No match,
    /// or two, throws.
    /// </summary>
    private static Vector2 HandIn(DrawList picture, AtlasImage hand) => picture.Quads.Single(quad =>
        quad.Texture == hand.Page && hand.Pixels.Contains((quad.UvFrom + quad.UvTo) / 2 * new Vector2(hand.Page.Width, hand.Page.Height))).Corner;

    private static void StartFirstRound(HeadlessGame game)
    {
        game.ReachLobby();
        game.EnterTable(GameTable.MovesTable);
        game.StartRound();
    }

    /// <summary>
    /// Leaves out the taught pair in both directions: for a drag right from (0, 3), that is (0, 3)
    /// with (1, 3). From either of those two cells the other ways are tried too; from the rest,
    /// just the swaps that would score, since they are the ones that could change the board.
    /// Neighbours off the board come back as null and are skipped.
    /// </summary>
    private static void TryEveryOtherSwap(HeadlessGame game, Board taught, Check taughtWay)
    {
        Board?[] lit = [taught, Beside(taught, taughtWay)];
        foreach (var cell in game.Cells)
        {
            foreach (var way in Enum.GetValues<Check>())
            {
                if (Beside(cell, way) is { } other && !(lit.Contains(cell) && lit.Contains(other))
                    && (lit.Contains(cell) || game.Board.countScoreThisPosition(cell.X, cell.Y, way) > 0))
                {
                    game.Swap(cell.X, cell.Y, way);
                    game.WaitUntil(() => game.TakesMoves);
                }
            }
        }

        Board? Beside(Board cell, Check way) => game.Board.CellAt(cell.X + way.Step().Item1, cell.Y + way.Step().Item2);
    }

    private static List<int?> Gems(HeadlessGame game) => [.. game.Cells.Select(cell => cell.Gem)];
}

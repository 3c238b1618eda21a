/*
 * Plays 200 rounds at one table with random input and checks the board after each. The test sets
 * odds and time limits, then calls PlayRestlessly, which lets Fidget act and steps the game until
 * the round ends or the player leaves. Both seeds come from the table index, so a run can be
 * repeated.
 */
namespace Brindlemoor.Game.Tests;

/// <summary>
/// A restless player who drags, shuffles, pauses and leaves at any moment, on boards thick with specials. Each table is a
/// class of its own, so that the four long runs go side by side rather than one after another.
/// </summary>
public abstract class RandomRoundTests(int table)
{
    private const int Rounds = 200;
    /// <summary>
    /// In seconds. As leaveAfter it also means that the player stays to the end, and running out of
    /// it is then a failure.
    /// </summary>
    private const double LongestRound = 300;

    [Fact]
    public void EveryRoundEndsWithEachPieceInItsCell() => HeadlessGame.Play(seed: 100 + table, play: game =>
    {
        var random = new Random(table);
        game.BecomeVeteran(coins: 100_000_000, tokens: 10_000);
        game.EnterTable(table);
        foreach (var gem in game.Table.GemCollection.Where(gem => !gem.IsEndgamePiece))
        {
            new[] { 0.94f, 0.02f, 0.02f, 0.02f, 0 }.CopyTo(gem.m_typeOdds, 0);
        }

        // Level-ups would only lengthen the run.
        game.Table.TableCollection.SelectedItem!.m_xpMultiplier = 0;
        var finished = 0;
        for (var round = 0; round < Rounds; round++)
        {
            game.FrameTime = TimeSpan.FromSeconds(random.Next(8) == 0 ? 1.0 / 50 : 0.1);
            // Keeps timed rounds short, at 8 seconds or less.
            game.Table.T_TotalTime = Math.Min(game.Table.T_TotalTime, 8);
            finished += PlayRestlessly(game, random, leaveAfter: random.Next(3) == 0 ? random.NextDouble() * 20 : LongestRound) ? 1 : 0;
        }

        // At least half must finish, yet not all of them, so that leaving early is surely covered
        // too.
        Assert.InRange(finished, Rounds / 2, Rounds - 1);
    });

    /// <summary>False when the player left before the round was over.</summary>
    private static bool PlayRestlessly(HeadlessGame game, Random random, double leaveAfter)
    {
        game.Click("Play");
        var began = Clock.RealTime;
        while (game.Table.IsPlaying && Clock.RealTime - began < leaveAfter)
        {
            Fidget(game, random);
            game.Step(random.Next(1, 4));
        }

        game.AssertNoOrphans();
        var over = !game.Table.IsPlaying;
        if (!over && leaveAfter >= LongestRound)
        {
            throw game.Failure("The round never ended");
        }

        game.Table.IsAutoPlay = false;
        if (over)
        {
            // A round ended by skulls leaves matches ignored, and then gaps and specials may
            // remain.
            var bankrupt = game.Board.ignoreMatches;
            Assert.True(bankrupt || game.Cells.All(cell => cell.piece?.pd is NormalPiece), "a gap or a special is left");
            game.Wait(0.4);
            game.AssertPiecesRestInTheirCells();
        }

        // Also taken when the round was over before the chosen time, so leaving after the end is
        // covered as well.
        if (leaveAfter < LongestRound)
        {
            game.Lobby.ExitBackToTitle();
            game.ReachLobby();
            game.Lobby.m_mainMenuUIModel.m_model.SetupGame();
        }

        game.FrameTime = TimeSpan.FromSeconds(0.25);
        game.DismissUntil(() => game.IsBetting);
        return over;
    }

    private static void Fidget(HeadlessGame game, Random random)
    {
        if (game.Lobby.m_getMoreMovesPanel.ActiveSelf)
        {
            (random.Next(2) == 0 ? game.Lobby.CloseGetMoreMovesPanel : (Action)(() => game.Lobby.SpendLuck(1)))();
            return;
        }

        game.Table.PressReel(true);
        // Rolls from 3 to 19 drag a random piece and higher ones take the best swap. A 0 that
        // cannot shuffle falls through to the drag, or to the best swap if the board cannot move.
        switch (random.Next(60))
        {
            case 0 when game.Table.T_CanShuffle:
                InGameMenuViewControl.Instance.OnShuffle();
                break;
            case 1:
                game.Table.IsAutoPlay = game.Table.AutoplayAvailable;
                break;
            case 2:
                game.Table.Pause("menu", false);
                game.Step(3);
                game.Table.UnPause("menu");
                break;
            case < 20 when game.Board.canMove:
                // In mid-cascade too.
                game.Swap(random.Next(1, 6), random.Next(1, 6), (Check)random.Next(4));
                break;
            default:
                game.TryBestSwap();
                break;
        }
    }
}

/*
 * Checks what a new player's first rounds, double-or-nothing spins and scratch cards are scripted
 * to give, with the built-in script and with remote values over it. InLobby starts a fresh launch,
 * and the helpers turn the answers of FTEManager into plain values, so that a whole sequence
 * compares with one list. A null or a -1 marks the point where the script has nothing to say.
 * Spins and cards move on with each call, so the order of the calls is part of the test.
 */
using static Brindlemoor.Game.Tests.EconomyFixture;

namespace Brindlemoor.Game.Tests;

public class FirstRoundsTests
{
    [Fact]
    public void TheLastScriptedRoundRepeatsUntilAJackpotIsEarned() => InLobby(_ =>
    {
        Assert.Equal(
            ["2|0|0", "2|0|0", "1|0|0", "2|1|3", "1|0|0", "0|0|0", "2|1|3", "2|1|3", "2|1|3"],
            Enumerable.Range(0, 9).Select(round => Scripted(0, round)));
        Assert.Null(Scripted(1, 0));

        // Earning the jackpot ends the repetition: round 6 still gets its script, round 7 gets
        // none.
        FTEManager.Instance.ReportJPEarned();
        Assert.Equal("2|1|3", Scripted(0, 6));
        Assert.Null(Scripted(0, 7));

        Assert.Equal([true, true, false, false, null], Spins(fourTimes: false, 5));
        Assert.Equal([true, false, false, false, true, null], Spins(fourTimes: true, 6));
        Assert.Equal([3, -1, 4, -1], [Card(true), Card(true), Card(false), Card(false)]);
    });

    [Fact]
    public void RemoteValuesRewriteTheScript() => InLobby(
        _ =>
        {
            Assert.Equal("2|0|0", Scripted(0, 1));
            // The gem "x" is no number and reads as 0, while the odds and the count beside it are
            // kept.
            Assert.Equal("0|0|5", Scripted(0, 2));

            // Other tables count their own round starts.
            Assert.Equal([null, "3|2|4", null], Enumerable.Range(0, 3).Select(_ => Scripted(3, 50)));
            Assert.Equal([false, true, true], Spins(fourTimes: false, 3));
            Assert.Equal(6, Card(true));
        },
        """{ "FTE": { "game1": "1|1", "game2": "0|x|5", "game3_1": "3|2|4", "ftex2_0": "0", "ftex2_2": "no", "scratch": "6" } }""");

    [Fact]
    public void AScriptedJackpotRoundIsPlayedAndPaid() => InLobby(game =>
    {
        game.BecomeVeteran(level: 1);
        PlayerStatsHelper.RoundsFinished = 3;
        game.EnterTable(GameTable.MovesTable);
        // Taken before the round starts, so the bet that StartRound charges is subtracted here.
        var coins = game.Coins - Table.T_TotalBet;
        game.StartRound();
        Assert.Equal((2, "gem_diamond"), (GemContext.OddsIndex, Table.JackpotGem?.Sprite));

        game.FinishRound();
        Assert.True(Table.T_LastGameWonAmount > 0);
        Assert.Equal((coins + Table.T_LastGameWonAmount, 4), (game.Coins, PlayerStatsHelper.RoundsFinished));
    });

    private static string? Scripted(int table, int roundsFinished)
    {
        PlayerStatsHelper.RoundsFinished = roundsFinished;
        var script = "";
        var scripted = FTEManager.Instance.SetupFTEGame(
            table, odds => script += odds, (gem, count) => script += $"|{gem}|{count}");
        return scripted ? script : null;
    }

    private static List<bool?> Spins(bool fourTimes, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => FTEManager.Instance.TryDoubleFTE(out var won, fourTimes) ? won : (bool?)null)];

    private static int Card(bool kind)
    {
        // Stays -1 when the manager has no scripted card left to write.
        var prize = -1;
        FTEManager.Instance.TryScratcherFTE(ref prize, kind);
        return prize;
    }
}

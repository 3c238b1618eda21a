/*
 * Checks the chances behind the board: which odds column a round draws, how a gem's weight follows
 * from it, how jackpot symbols are rationed and how a jackpot is rolled, locally or by the
 * backend. Nearly all tests load the fixture's small sheets first, so that the expected shares can
 * be worked out by hand from PayTable. GemContext holds the drawn column and its lean in static
 * fields, which the draws write and the gems' weights read. Random results are compared as shares
 * of thousands of draws.
 */
using static Brindlemoor.Game.Tests.EconomyFixture;

namespace Brindlemoor.Game.Tests;

public class OddsTests
{
    /// <summary>
    /// For 20000 independent draws the standard error of a share is at most 0.0035, so this leaves
    /// more than three of them on either side.
    /// </summary>
    private const double Tolerance = 0.012;

    [Fact]
    public void ALosingPlayerGetsTheGenerousColumnsMoreOften() => InLobby(_ =>
    {
        UseSmallTable();
        (int Rounds, float Return, double[] Weights)[] cases =
        [
            (20, 0.95f, [0.4, 0.3, 0.2]),
            (20, 0.8f, [0.2937, 0.378, 0.2282]),
            (20, 0.5f, [0, 0.3, 0.6]),
            (7, 0.5f, [0.4, 0.3, 0.2]),
        ];
        foreach (var (rounds, roi, weights) in cases)
        {
            PlayerStatsHelper.RoundsFinished = rounds;
            Extra["roi_moves"].SetValue(roi);
            var shares = Shares(DrawColumn);
            // The column weights 0.4, 0.3 and 0.2 add up to 0.9, so each is divided by that to
            // become a share. At a return of 0.5 the first column's whole 0.4 has moved to the
            // third; after only 7 rounds the same return changes nothing.
            Assert.All(weights.Index(), column => Assert.Equal(column.Item / 0.9, shares.GetValueOrDefault(column.Index), Tolerance));
        }

        // The last case left 7 rounds, at which the return is ignored anyway; 20 make sure that it
        // is the empty range between floor and ceiling that removes the lean.
        PlayerStatsHelper.RoundsFinished = 20;
        Table.m_roiHandicapFloor = Table.m_roiHandicapCeil;
        Assert.Equal(0.4 / 0.9, Shares(DrawColumn)[0], Tolerance);

        Table.m_roiHandicapFloor = 0.75f;
        Table.SelectTable(GameTable.LightningTable);
        Table.GetGemOdds();
        Assert.Equal(0, GemContext.HandiCap);
    });

    [Fact]
    public void TheStreakWindowLimitsRunsOfEveryColumn() => InLobby(
        _ =>
        {
            UseSmallTable();
            var (longest, run, last) = (new int[3], 0, -1);
            for (var i = 0; i < 20000; i++)
            {
                var column = DrawColumn();
                (run, last) = (column == last ? run + 1 : 1, column);
                longest[column] = Math.Max(longest[column], run);
            }

            // The limits match 0.4, 0.3 and 0.2 of the eleven draws, 4.4, 3.3 and 2.2, without
            // their fractions. With 20000 draws each limit is practically sure to be reached, so
            // equality also shows that the runs are not cut too short.
            Assert.Equal([4, 3, 2], longest);
        },
        """{ "Handicaps": { "streakWindow": "11" } }""");

    [Fact]
    public void WeightsLeanToANeighbourAndSlideBetweenTwoColumns() => InLobby(_ =>
    {
        UseSmallTable();
        var red = Table.GemCollection[0];
        (int Column, float Lean, float Weight)[] cases =
            [(1, 0.5f, 15), (1, -0.5f, 25), (1, -2, 30), (0, -0.5f, 30), (2, 0.5f, 10), (9, 0, 30)];
        // Red weighs 30, 20 and 10 in the three columns. A lean of 0.5 from the middle gives (20 +
        // 10) / 2 = 15, and a lean of -2 stops at the neighbour's 30. The outer columns have no
        // neighbour on their far side, and column 9 falls back to the first.
        Assert.All(cases, each => Assert.Equal(each.Weight, red.GetOdds(each.Column, each.Lean)));

        (GemContext.OddsIndex2, GemContext.OddsLerpValue2) = (2, 0);
        Table.T_MovesLeft = 15;
        // With 15 of 20 moves left, three quarters of the second column's 10 and one quarter of
        // the first column's 30 make 15.
        Assert.Equal(15, red.Odds);

        var kinds = Shares(() => Table.RandomPieceDef(0));
        Assert.Equal([0, 1, 3], kinds.Keys.Order());
        // Red's special odds are 7, 1 and 2, so bombs are 2 in 10. Blue has zeros in all three and
        // stays an ordinary piece.
        Assert.Equal(0.2, kinds[(int)GemContext.SpecialType.BOMB], Tolerance);
        Assert.Equal([0], Shares(() => Table.RandomPieceDef(1)).Keys);
    });

    [Fact]
    public void JackpotSymbolsAreRationed() => InLobby(_ =>
    {
        UseSmallTable();
        var (diamond, green) = (Table.GemCollection[2], Table.GemCollection[3]);
        Table.ApplyJackpot(1, 3);
        Table.T_MovesLeft = 20;

        Table.OverrideIncoming([3, 3, 3]);
        Assert.Equal([3, 3, 3], Spawn(3));
        var spawned = Spawn(2000);
        // The jackpot gem gets its allowance of three, the other symbol stops at two, one short of
        // a match. The three forced greens before did not use up that ration.
        Assert.Equal((3, 2), (spawned.Count(slot => slot == 2), spawned.Count(slot => slot == 3)));
        // Once the jackpot symbols are used up, red's 30 stands against blue's 10.
        Assert.Equal(0.75, spawned.Count(slot => slot == 0) / 2000.0, 0.03);

        // A lost jackpot gem is replaced once only.
        diamond.CurCount = 0;
        Assert.Equal(1, Spawn(2000).Count(slot => slot == 2));

        // Five moves after its last spawn, of the 20 / 3 between appearances, it is three quarters of the way from 4 to 40.
        Table.ResetGemCurCount();
        (diamond.LastSpawned, Table.T_MovesLeft, green.m_MaxScheduledGems) = (4, 11, 0);
        // The effective weights are worked out during a draw, so one is needed before they are
        // read.
        Table.RandomGem();
        // Of 20 moves 9 are played, 5 since the spawn at move 4: 5 / (20 / 3) = 0.75, and 4 + 0.75
        // * 36 = 31.
        Assert.Equal(31, diamond.m_effectiveOdds, 0.001);
        Assert.Equal(0, green.m_effectiveOdds);

        static List<int> Spawn(int count) => [.. Enumerable.Range(0, count).Select(_ => Table.RandomGem())];
    });

    [Fact]
    public void OnlyARealMatchMarksTheJackpotAndOnlyForItsRound() => InLobby(_ =>
    {
        UseSmallTable();
        Assert.Equal([0, 10, 20, 50, 50], [.. Enumerable.Range(2, 5).Select(length => Table.GemPayout(0, length))]);
        // An unknown slot pays 0, and GemValue only looks the price up, so neither marks the
        // jackpot as GemPayout does below.
        Assert.Equal((0, 1000), (Table.GemPayout(9, 3), Table.GemValue(2, 3)));
        Assert.False(Table.GotJackpot);

        Table.GemPayout(2, 3);
        Assert.True(Table.GotJackpot);
        Table.IsPlaying = true;
        Assert.False(Table.GotJackpot);
    });

    [Fact]
    public void TheLocalRollHitsAtTheSheetsOdds() => InLobby(_ =>
    {
        UseSmallTable();
        Table.m_jpOdds[0] = null;
        Table.ApplyJPOdds("odds0,gem0,count0,odds2,gem2,count2\n2,2,4,1,1,3\n5,1,3");

        // Of the draws 0 to 9, 0 is the diamond's, and 4 and 8 are the green gem's.
        var shares = Shares(Roll, 10000);
        Assert.Equal(0.1, shares[2], Tolerance);
        Assert.Equal(0.2, shares[3], Tolerance);

        Table.ApplyPayoutTable(PayTable, GameTable.LightningTable);
        Table.SelectTable(GameTable.LightningTable);
        Assert.Equal([-1], Shares(Roll, 100).Keys);

        static int Roll()
        {
            Table.GetJackpot();
            // Three symbols make a match, so only the gem that was rolled may have an allowance
            // above two.
            Assert.All(Table.GemCollection.Skip(2), gem => Assert.Equal(gem.CurJackpot, gem.m_MaxScheduledGems > 2));
            return Table.JackpotGem?.SlotNum ?? -1;
        }
    });

    [Fact]
    public void ABackendDrawCountsOnlyForItsOwnRound()
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Play(game =>
        {
            game.WaitForLobby();
            GameTable.GameContext.s_forceOnlineJackpot = true;
            foreach (var endsFirst in new[] { false, true })
            {
                Table.GetJackpot();
                Assert.True(Table.bWaitingJP);
                // Ending the round before the answer arrives is what must make the answer void.
                Table.IsPlaying = !endsFirst;

                // No draw names this gem's allowance, so it survives exactly when the answer is dropped.
                var marker = Table.GemCollection[5];
                (marker.CurJackpot, marker.m_MaxScheduledGems) = (true, 99);
                game.Wait(1);
                Assert.Equal(endsFirst, marker is { CurJackpot: true, m_MaxScheduledGems: 99 });
                Assert.False(Table.bWaitingJP);
            }
        });
    }

    private static int DrawColumn()
    {
        Table.GetGemOdds();
        return GemContext.OddsIndex;
    }
}

/*
 * Checks the table model in two ways: the shipped sheets are read as loaded, to confirm what
 * rounds rely on, and then a small test table with chosen unlocks and tiers is used to work out
 * betting, moves and pausing by hand. Each test runs inside InLobby and works on the static Table
 * and Player state, so the fixture calls that lay down sheets come before the selections and bets
 * that depend on them. Expected numbers belong to the small table, whose lowest bet is 100.
 */
using static Brindlemoor.Game.Tests.EconomyFixture;

namespace Brindlemoor.Game.Tests;

public class TableModelTests
{
    [Theory]
    [InlineData(GameTable.MovesTable)]
    [InlineData(GameTable.TimeTable)]
    [InlineData(GameTable.LightningTable)]
    [InlineData(GameTable.PirateTable)]
    public void EachShippedTableSheetHoldsWhatItsRoundsRelyOn(int index) => InLobby(_ =>
    {
        var table = Table.TableCollection[index];
        var betUnlocks = Player.LevelUpCollection.Count(row => row.Reward == LevelUpContext.RewardType.BET);
        Assert.Equal((7, 7), (table.TableWidth, table.TableHeight));
        Assert.Single(table.bgm);
        // Both sides count places on the bet ladder. The starting level plus one step for each BET
        // reward must stop short of the last index, since that bet is never opened and a level-up
        // must not promise it.
        Assert.True(table.m_startingBetLevel + betUnlocks < table.m_betAmounts.Count - 1, "an unlock promises the spare bet");
        // A list holding just NoLimit marks a limit the table does not use, so the time table is
        // bound by its clock alone and the others by their moves alone.
        Assert.Equal(index == GameTable.TimeTable, table.m_moveAmounts is [TableContext.NoLimit]);
        Assert.Equal(index != GameTable.TimeTable, table.m_timeAmounts is [TableContext.NoLimit]);
        Assert.Equal(index == GameTable.PirateTable, table.GemCollection.Any(gem => gem.IsEndgamePiece));
        Assert.All(table.GemCollection, gem =>
        {
            Assert.Equal(table.m_tuningOdds.Count, gem.OddsList.Count);
            Assert.NotNull(Atlas.Named(gem.Sprite));
            Assert.NotNull(Template.Named(gem.ExplodeFX));
            // A glint effect may be left empty, but one that is named must exist; the explosion
            // effect above has no such exemption.
            Assert.True(gem.GlintFX == "" || Template.Named(gem.GlintFX) != null);
        });
        // Jackpot odds number their gems from the fifth in the collection, so an entry with gem 0
        // means GemCollection[4]. A table without jackpot odds passes with nothing to check.
        Assert.All(Table.m_jpOdds[index] ?? [], entry => Assert.True(table.GemCollection[4 + entry.gem].IsControlled));
    });

    [Fact]
    public void ShippedLobbySheetsOrderTheTablesAndNamePicturesThatExist() => InLobby(_ =>
    {
        Assert.Equal(4, Table.TableCollection.Count);
        Assert.Equal([0, 2, 1, 3], Player.m_gameOrder);
        ScratcherGameController.Init();
        Assert.All(ScratcherGameController.Prizes, prize => Assert.NotNull(Atlas.Named(prize.spriteName)));
        Assert.All(
            Player.LevelUpCollection.Where(row => row.Reward != LevelUpContext.RewardType.NONE),
            row => Assert.NotNull(Atlas.Named(row.DisplaySprite)));
    });

    [Fact]
    public void ReloadingASheetTouchesOnlyItsTableAndAnEmptyOneNothing() => InLobby(game =>
    {
        Table.SelectTable(GameTable.PirateTable);
        Table.T_CurrentBetIndex = 1;
        var (gems, bet) = (Table.GemCollection.ToList(), Table.T_TotalBet);

        UseSmallTable();
        // This payout sheet has a header and no rows, and the next one is wholly empty. Both are
        // aimed at the selected table, whose gems and bet must survive them.
        Table.ApplyPayoutTable("sprite,3\n", GameTable.PirateTable);
        Table.ApplyBetMods("", GameTable.PirateTable);
        game.ExpectError("Empty BetMods Sheet?!?!");
        Assert.Equal(gems, Table.GemCollection);
        Assert.Equal(bet, Table.T_TotalBet);

        Table.SelectTable(GameTable.MovesTable);
        Assert.Equal((4, 100), (Table.GemCollection.Count, Table.T_TotalBet));

        // With OldBets set, the same sheet is read differently by table: the moves table takes 70
        // from the oldbets column, while the time table still takes 100 from bets.
        Saved["OldBets"].SetValue(1);
        Table.ApplyBetMods("bets,oldbets\n100,70\n200,90", GameTable.MovesTable);
        Table.ApplyBetMods("bets,oldbets\n100,70\n200,90", GameTable.TimeTable);
        Assert.Equal((70, 100), (Table.T_CurrentBet, Table.GetTable(GameTable.TimeTable).m_betAmounts[0]));
    });

    [Fact]
    public void BetsStayWithinUnlocksAndTier() => InLobby(_ =>
    {
        UseSmallTable();
        UseLevels("bet", "bet", "bet", "bet", "bet");
        Player.ApplyHighRollerTable("minBet,minMaxBet\n0,0\n300,500\n300,0");

        // From the third unlock on each counts double; the ladder's last bet is never open.
        (int Level, int Tier, int Lowest, int Highest)[] cases =
            [(1, 0, 100, 100), (3, 0, 100, 300), (4, 0, 100, 700), (6, 0, 100, 800), (1, 1, 300, 500), (2, 2, 200, 200)];
        // In the last case the tier asks for at least 300 but level 2 opens only 200, so the
        // unlocks win and both ends of the range are 200.
        foreach (var (level, tier, lowest, highest) in cases)
        {
            (Player.P_Level, Player.HighRollerTier) = (level, tier);
            // Indices of -1 and 100 lie outside the ladder, so reading the bet back shows the
            // clamped lowest and highest. The multiplier is the bet over 100, as 800 pays 8 times.
            Table.T_CurrentBetIndex = -1;
            Assert.Equal(lowest, Table.T_CurrentBet);
            Table.T_CurrentBetIndex = 100;
            Assert.Equal((highest, highest / 100f, true), (Table.T_CurrentBet, Table.PayoutMultiplier, Table.T_ReachedMaxBet));
        }
    });

    [Fact]
    public void ATierThatChangesAtTheTableMovesTheBetIntoItsRangeOnceTheRoundIsOver() => InLobby(_ =>
    {
        UseSmallTable();
        Player.ApplyHighRollerTable("minBet,minMaxBet\n0,0\n300,500");

        // Between rounds, as by a code redeemed from the table's menu: up into the tier, and down out of it.
        Table.T_CurrentBetIndex = 0;
        Player.HighRollerTier = 1;
        Assert.Equal((300, 3f), (Table.T_CurrentBet, Table.PayoutMultiplier));
        // The clamp takes this to the tier's ceiling of 500, so dropping to tier 0 has to pull the
        // bet down to 100, all that level 1 opens.
        Table.T_CurrentBetIndex = 100;
        Player.HighRollerTier = 0;
        Assert.Equal((100, 1f, true), (Table.T_CurrentBet, Table.PayoutMultiplier, Table.T_ReachedMaxBet));

        // A round keeps the bet that it was bought at.
        Table.IsPlaying = true;
        Player.HighRollerTier = 1;
        Assert.Equal((100, 1f), (Table.T_CurrentBet, Table.PayoutMultiplier));
        Table.IsPlaying = false;
        // The tier rose while the round held its bet, and this call with no round running is where
        // the bet must have caught up with the 300 minimum.
        Table.UpdateCurrentBetIndex();
        Assert.Equal(300, Table.T_CurrentBet);
    });

    [Fact]
    public void MovesLevelsCycleAndRaiseThePriceButNotThePay() => InLobby(_ =>
    {
        UseSmallTable();
        UseLevels("moves");
        // The third press wraps round to the first choice. Level 2 then opens 50 moves for 400, so
        // a full cycle takes four presses.
        Assert.Equal([(30, 200), (40, 300), (20, 100)], Press(3));
        Player.P_Level = 2;
        Assert.Equal([(30, 200), (40, 300), (50, 400), (20, 100)], Press(4));

        // The clock that this table lacks must not move the round's ratio.
        Table.T_MovesLeft = 5;
        Table.T_SecondsLeft = 0;
        // The cycle above ended on 20 moves, so 5 left gives 5 / 20 = 0.25.
        Assert.Equal(0.25f, GemContext.GameRatio);

        static List<(int, int)> Press(int times) => [.. Enumerable.Range(0, times).Select(_ =>
        {
            Table.T_TotalMovesIndex++;
            Assert.Equal(1, Table.PayoutMultiplier);
            return (Table.T_TotalMoves, Table.T_TotalBet);
        })];
    });

    /// <summary>
    /// Holds are kept by name, not counted: two "+menu" steps end with one "-menu", and releasing
    /// an unknown name changes nothing. A hold that leaves the time scale alone does not stop time,
    /// and a menu opened under it does not either, even after the jackpot lets go. Taken after the
    /// menu, it does not keep time stopped once the menu closes.
    /// </summary>
    [Fact]
    public void TimeStopsOnlyAsLongAsAHolderWantsIt() => InLobby(_ =>
    {
        // Each step takes (+) or releases (-) a hold, and says whether time then stands.
        (string Step, bool Stopped)[] script =
        [
            ("+menu", true), ("+menu", true), ("+buy", true), ("-menu", true), ("-nobody", true), ("-buy", false),
            ("+jackpot", false), ("+menu", false), ("-jackpot", false), ("-menu", false),
            ("+menu", true), ("+jackpot", true), ("-menu", false), ("-jackpot", false),
            ("+menu", true), ("-menu", false),
        ];
        foreach (var (step, stopped) in script)
        {
            if (step[0] == '+')
            {
                Table.Pause(step[1..], bLeaveTimeScaleAlone: step == "+jackpot");
            }
            else
            {
                Table.UnPause(step[1..]);
            }

            Assert.Equal((step, stopped), (step, VOQTime.IsPaused()));
        }

        Assert.False(Table.IsPaused);
    });
}

/*
 * Checks how experience becomes levels and what levels and high roller tiers open: bets, modes,
 * shuffle, autoplay and store bonuses. Most tests load a tiny sheet through the fixture and then
 * set P_CurrExp, whose setter performs the level-up, so each assignment can change the level, the
 * reward and the unlock counts. The test of the aids needs two launches on one device, because it
 * checks what the saved level gives at the next start.
 */
using static Brindlemoor.Game.Tests.EconomyFixture;

namespace Brindlemoor.Game.Tests;

public class LevelTests
{
    [Fact]
    public void ALevelUpNamesTheBetThatItReallyOpens() => InLobby(_ =>
    {
        UseSmallTable();
        UseLevels("bet", "bet", "bet", "bet");

        // From the third unlock on each counts double, up to the ladder's spare last entry.
        foreach (var highest in new[] { 200, 300, 700, 800 })
        {
            Player.P_CurrExp = 100;
            // An index far beyond the ladder is held at the highest open bet. Three unlocks count
            // as 6 and open entry 6, which is 700; four count as 8, but entry 8, the 900, stays
            // shut, which leaves 800.
            Table.T_CurrentBetIndex = 100;
            Assert.Equal((highest, highest), (Table.T_CurrentBet, Player.LevelUpCollection.SelectedItem!.NewMaxBet));
        }
    });

    [Fact]
    public void ExperienceClimbsOneLevelAtATime() => InLobby(_ =>
    {
        UseSmallTable();
        UseLevels("Bet", "spin", "2", "unlock_mode", "");
        Player.P_CurrExp = 99;
        Assert.Equal((1, 99), (Player.P_Level, Player.P_CurrExp));

        Player.P_CurrExp = 5000;
        // One assignment gives one level at most, and the 4900 points left over are dropped.
        Assert.Equal((2, 0, "2"), (Player.P_Level, Player.P_CurrExp, Saved["level"].AsString()));
        Assert.Equal((true, 200), (Player.HasLevelUpReward, Player.LevelUpCollection.SelectedItem!.NewMaxBet));
        // Reaching level 4 collects the third row, "2". The "spin" row before it, collected at
        // level 3, does not count as an unlock.
        Assert.Equal(4, Player.UpcomingUnlockLevelRequired);

        Player.P_CurrExp = 100;
        Assert.Equal((3, false, 0), (Player.P_Level, Player.HasLevelUpReward, Player.UnlockedMoveLevel));

        // Beyond the sheet its last row repeats, and the last unlock stays on show.
        for (var level = 3; level < 9; level++)
        {
            Player.P_CurrExp = 100;
        }

        Assert.Equal((9, 100, 5), (Player.P_Level, Player.ToNextLevelXP, Player.UpcomingUnlockLevelRequired));
        Assert.Equal((1, 1, 1), (Player.UnlockedBetLevel, Player.UnlockedMoveLevel, Player.UnlockedModeLevel));

        Saved["MinUnlock"].SetValue(2);
        // A sheet without rows leaves the five loaded levels in place, while the saved MinUnlock
        // lifts the mode level from 1 to 2.
        Player.ApplyLevelData("xp,unlock\n");
        Assert.Equal((5, 2), (Player.LevelUpCollection.Count, Player.UnlockedModeLevel));
    });

    [Fact]
    public void EarnedAidsAreThereAtTheNextLaunchWhereTheTableAllowsThem()
    {
        using var device = new TestDevice();
        device.Play(game =>
        {
            game.WaitForLobby();
            Assert.False(Table.ShuffleAvailable || Table.AutoplayAvailable);
            Player.P_Level = 40;
            VOQPlayer.Instance.SetDirty();
        });
        device.Play(_ =>
        {
            Assert.True(Table.ShuffleAvailable);
            foreach (var (table, allowed) in new[] { (0, true), (1, false), (2, true), (3, false) })
            {
                // Switched on before each change of table, so that a table without autoplay has
                // something to switch off.
                Table.IsAutoPlay = true;
                Table.SelectTable(table);
                Player.UpdateLevel();
                Assert.Equal((allowed, allowed), (Table.AutoplayAvailable, Table.IsAutoPlay));
            }
        });
    }

    [Fact]
    public void ATierSetsTheStoreBonusAndADamagedOneFallsBack() => InLobby(game =>
    {
        Player.ApplyHighRollerTable("IAPCoinsScalar,dailyRewardBonusScalar,minBet\n1,1,10\n1.5,2,20\n2,3,30");
        // Tiers count from 0, so tier 1 reads the second row. Tiers 5 and -1 have no row and get
        // the values of the first.
        foreach (var (tier, store, daily, minBet) in new[] { (1, 1.5f, 2f, 20), (5, 1, 1, 10), (2, 2, 3, 30), (-1, 1, 1, 10) })
        {
            Player.HighRollerTier = tier;
            var storeBonus = VOQCurrencyIAPManager.Instance.GetBonusScalarForType(0);
            Assert.Equal((store, daily, minBet), (storeBonus, Player.GetRewardBonusScalar(), Player.GetCurrentHighRollerMinBet()));
        }

        game.ExpectError("INVALID high roller value: 5");
        game.ExpectError("INVALID high roller value: -1");
    });
}

/*
 * Checks that a win reaches the balance exactly once, however the round ends: by waiting, by
 * leaving for the menu, by closing the window or by a kill. SitDown prepares a table with a bet of
 * 100, and EndRound starts the payout routine directly, without playing a round, so no bet is
 * charged and the balance grows by the win alone. The routine runs only while the test lets game
 * time pass, and the waits decide where in the payout a test steps in. The last tests cover the
 * double-or-nothing offer and the return statistics that the payouts feed.
 */
using static Brindlemoor.Game.Tests.EconomyFixture;

namespace Brindlemoor.Game.Tests;

public class PayoutTests
{
    private const int Bet = 100;
    /// <summary>
    /// Credited for the bet and not for the win, so a round that wins 0 brings it too.
    /// </summary>
    private const int ExperienceOfABet = 50;

    [Fact]
    public void EveryWinIsCreditedWithItsTierAndTheBetsExperience() => InLobby(game =>
    {
        SitDown(game);
        (int Win, bool Big, bool Shared, double Seconds)[] cases =
        [
            (0, false, false, 0), (160, false, false, 2.7), (161, true, false, 4.7),
            (300, true, false, 4.7), (301, true, true, 4.7), (600, true, true, 4.7), (601, true, true, 7.7),
        ];
        // Limits belong to the lower tier. At a bet of 100 a win is big above 160, can be shared
        // above 300 and takes the longest display above 600.
        foreach (var (win, big, shared, seconds) in cases)
        {
            var (coins, experience, started) = (Player.P_Currency, Player.P_CurrExp, Clock.Time);
            EndRound(win);
            game.WaitUntil(() => !Player.IsPayingOut);
            Assert.Equal((win, big, shared), (Table.T_LastGameWonAmount, Table.IsBigWin, Table.T_ShowShareLastAmount));
            Assert.Equal((coins + win, coins + win), (Player.P_Currency, Player.P_CurrencyProperty.Value));
            Assert.Equal(experience + ExperienceOfABet, Player.P_CurrExp);
            Assert.Equal(seconds, Clock.Time - started, 0.2);
            game.Wait(3);
        }
    });

    [Fact]
    public void LeavingAtAnyMomentOfThePayoutPaysExactlyOnce() => InLobby(game =>
    {
        SitDown(game);
        // The payout of 250 lasts about 4.7 seconds, so these moments fall at its start, along its
        // way and after its end.
        foreach (var seconds in new[] { 0, 0.2, 0.8, 2, 3.5, 4.2, 6 })
        {
            var (coins, experience) = (Player.P_Currency, Player.P_CurrExp);
            EndRound(250);
            game.Wait(seconds);
            MainMenuController.Instance.ExitBackToTitle();
            game.Wait(6);
            Assert.Equal((coins + 250, coins + 250), (Player.P_Currency, Player.P_CurrencyProperty.Value));
            Assert.Equal(experience + ExperienceOfABet, Player.P_CurrExp);
            // EndRound disabled the menu, and leaving early must not keep it so.
            Assert.True(MainMenuController.Instance.m_mainMenuUIModel.m_model.EnableMenu);
            game.ReachLobby();
            game.EnterTable(GameTable.MovesTable);
        }
    });

    [Theory]
    [InlineData(null, 250)]
    [InlineData(1000, 1000)]
    [InlineData(0, 0)]
    public void ClosingTheWindowKeepsTheWinAsFarAsItWasDecided(int? decidedSpin, int expected)
    {
        using var device = new TestDevice();
        var coins = 0L;
        device.Play(game => coins = EndARoundOf250(game, decidedSpin));
        // A decided spin replaces the 250 and is not added to it: 1000 pays 1000, and 0 pays
        // nothing. With no decision the win itself is paid.
        device.Play(_ => Assert.Equal((coins + expected, ExperienceOfABet), (Player.P_Currency, Player.P_CurrExp)));
    }

    // The greatest fortunes are the balances that rounds leave, and a round paid at the launch after a kill leaves one too.
    [Theory]
    [InlineData(null, 250)]
    [InlineData(1000, 1000)]
    public void ARoundPaidAfterAKillTakesItsPlaceAmongTheGreatestFortunes(int? decidedSpin, int expected)
    {
        using var device = new TestDevice();
        var coins = 0L;
        device.Play(game =>
        {
            coins = EndARoundOf250(game, decidedSpin);
            game.Step();
            game.Kill();
        });
        device.Play(game =>
        {
            game.WaitForLobby();
            Assert.Equal(coins + expected, Player.P_Currency);
            // The score must include the late payment, not the balance as it stood at the kill.
            Assert.Equal(Player.P_Currency, VOQLeaderboards.Instance.GetMyHighscore("TotalCoins"));
        });
    }

    [Fact]
    public void DoubleOrNothingIsOfferedByItsSetting() => InLobby(
        _ =>
        {
            UseSmallTable();
            Table.T_LastGameWonAmount = 76;
            // All other conditions hold except the unlock, which the next lines supply. The limit
            // is 0.75 of the bet of 100, and a win must exceed it: 76 is offered, 75 is not, and
            // autoplay rules the offer out.
            Assert.False(Player.DoubleOrNothingAvailable);
            Player.UnlockedDoubleOrNothing = true;
            Assert.True(Player.DoubleOrNothingAvailable);
            Table.T_LastGameWonAmount = 75;
            Assert.False(Player.DoubleOrNothingAvailable);
            (Table.T_LastGameWonAmount, Table.IsAutoPlay) = (76, true);
            Assert.False(Player.DoubleOrNothingAvailable);
        },
        """{ "DoubleOrNothing": { "setting": "bet_percentage", "floatComp": "0.75" } }""");

    [Fact]
    public void FinishedRoundsFeedTheReturnThatSteersTheOdds() => InLobby(game =>
    {
        SitDown(game);
        Assert.Equal(1, PlayerStatsHelper.GetLTROI());
        PlayerStatsHelper.RoundsFinished = 9;
        PlayerStatsHelper.ReportGameDone(90);
        // The first report sets the return to 90 / 100 outright, with no earlier value to blend
        // in.
        Assert.Equal(0.9f, PlayerStatsHelper.GetModeROI(0));

        PlayerStatsHelper.ReportGameDone(60);
        // Ten rounds were finished before this one, so it moves the return by a tenth of the
        // difference: 0.9 + (0.6 - 0.9) / 10 = 0.87.
        Assert.Equal(0.87, PlayerStatsHelper.GetModeROI(0), 0.0001);
        Assert.Equal((0.8f, 0f), (PlayerStatsHelper.GetLTROI(), PlayerStatsHelper.GetModeROI(1)));
        Assert.Equal(11, PlayerStatsHelper.RoundsFinished);
        Assert.Equal((200, 150), (Extra["metrics_moves0_bets"].AsInt(), Extra["metrics_moves0_wins"].AsInt()));

        // After many rounds one of them moves the return by a thirtieth.
        PlayerStatsHelper.RoundsFinished = 500;
        PlayerStatsHelper.ReportGameDone(387);
        // The round returned 3.87, so 0.87 + (3.87 - 0.87) / 30 = 0.97.
        Assert.Equal(0.97, PlayerStatsHelper.GetModeROI(0), 0.0001);
    });

    private static void SitDown(HeadlessGame game)
    {
        game.BecomeVeteran(level: 1);
        // A single level of 100000 points keeps level-ups from disturbing the experience that the
        // tests compare.
        Player.ApplyLevelData("xp\n100000");
        game.EnterTable(GameTable.MovesTable);
        UseSmallTable();
        Assert.Equal(Bet, Table.T_TotalBet);
    }

    private static void EndRound(int win)
    {
        MainMenuController.Instance.m_mainMenuUIModel.m_model.EnableMenu = false;
        Table.T_CurrentWonAmount = win;
        GameManager.Instance.Node.Get<WinningConditions>()!.StartRoutine(Player.GainedChipsEndOfGame(win));
    }

    // Ends a round that won 250 and settles a double-or-nothing spin on it where one is given; returns the coins before.
    private static long EndARoundOf250(HeadlessGame game, int? decidedSpin)
    {
        game.WaitForLobby();
        SitDown(game);
        var coins = Player.P_Currency;
        EndRound(250);
        // Long enough for the payout to have begun and too short for it to end, so the outcome is
        // noted while the win is still open.
        game.Wait(1);
        // Tests for null only, so a 0 counts as a spin that was decided and lost.
        if (decidedSpin is { } outcome)
        {
            Player.NoteDoubleOrNothingOutcome(outcome);
        }

        return coins;
    }
}

/*
 * Follows the coins that fly from a reward to the counter, checking that the count keeps pace with
 * their landing and that they pass behind the amount they pay. Each test brings a reward to the
 * point of paying and then hands the flight to CoinWatch. A pool that is no longer full means that
 * coins are in the air, so the watch has to start close to that moment.
 */
namespace Brindlemoor.Game.Tests;

public class RewardFlightTests
{
    [Theory]
    [InlineData("collect")]
    [InlineData("round")]
    public void TheCoinCounterCountsAsTheCoinsLand(string reward) => HeadlessGame.Play(game =>
    {
        // A round's coins fly from the table's own pool, and a collected reward's from the
        // lobby's.
        var pool = reward == "round" ? game.Lobby.m_hudTableCoins : game.Lobby.m_hudCoins;
        long amount;
        if (reward == "collect")
        {
            game.ReachLobby();
            game.DoubleClick("DailyCollect");
            amount = game.Player.P_TotalDailyReward;
            game.Click("Collect");
        }
        else
        {
            game.SitAt(GameTable.MovesTable);
            game.StartOn("..r/rr.");
            // Fixes the win at one and a half times the bet, in whole coins: a bet of 100 pays
            // 150, and one of 25 pays 37.
            amount = game.Board.score = 3 * game.Table.T_TotalBet / 2;
            game.LeaveMoves(0);
            game.DismissUntil(() => !pool.PoolFull);
        }

        // The counter is found by its place, as the label that shares a parent with the first
        // currency target.
        var counter = game.Labels().First(label => label.Node.Parent == game.Lobby.m_currencyTargetObjects[0].Parent);
        var (gap, ranOn) = CoinWatch.Landing(game, pool, counter, amount);

        // The count's second is fixed, and the coins' flights are drawn at random: they keep close to it, not in step.
        Assert.True(gap < 0.4, $"the counter and the coins landed parted by {gap:P0} of the amount");
        Assert.InRange(ranOn, -6, 6);
    });

    [Theory]
    [InlineData("collect")]
    [InlineData("level-up")]
    public void CoinsPassBehindTheRewardsThatTheyPay(string reward) => HeadlessGame.Play(game =>
    {
        var pool = game.Lobby.m_hudCoins;
        Node amount;
        if (reward == "collect")
        {
            game.ReachLobby();
            game.DoubleClick("DailyCollect");
            amount = game.Lobby.m_dailyReturnPanel.Find("Amount")!;
        }
        else
        {
            game.BecomeVeteran(level: 1, coins: 20_000);
            game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
            game.EnterTable(FixedBoards.Moves);
            game.StartOn("rr.r");
            game.LeaveMoves(1);
            game.Swap(3, 0, Check.LEFT);
            game.WaitUntil(() => game.Reads("LEVEL UP!"));
            game.Wait(1);
            game.Escape();
            game.WaitUntil(() => game.Lobby.m_spinnerPanel.ActiveSelf);
            // Sets the prize directly and closes the wheel, so the amount on the panel doesn't
            // depend on a draw.
            game.Player.SpinnerResult(2345, 0);
            game.Player.LevelUpRewardAmountView = 2345;
            game.Lobby.CloseSpinnerPanel();
            game.WaitUntil(() => game.CanClick("Share"));
            amount = game.Lobby.m_levelUpPanel.Find("PrizeAmount")!;
        }

        game.Click("Collect");
        game.WaitUntil(() => !pool.PoolFull);
        CoinWatch.PassBehind(game, pool, () => !pool.PoolFull, amount);
    });
}

namespace Brindlemoor.Game.Tests;

public class ClockEdgeTests
{
    // The machine's calendar is the player's to set, right up to the last day a date can hold.
    [Theory]
    [InlineData(9999, 12, 30)]
    [InlineData(1, 1, 2)]
    public void AClockAtTheEdgeOfTimeStillStartsANewPlayerWithTheirCoins(int year, int month, int day)
    {
        using var server = new TestServer();
        using var device = new TestDevice(server);
        device.Time.ChangeCalendar(new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Utc) - device.Time.GetUtcNow().UtcDateTime);
        device.Play(game =>
        {
            game.ReachLobby();
            Assert.Equal(5000, game.Coins);
            game.Click("DailyCollect");
            game.DismissUntil(() => game.CanClick("Menu"));
        });
        device.Play(game =>
        {
            game.ReachLobby();
            Assert.True(game.Coins >= 5000, $"{game.Coins} coins");
        });
    }
}

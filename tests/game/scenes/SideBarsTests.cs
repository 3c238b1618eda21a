namespace Brindlemoor.Game.Tests;

public class SideBarsTests
{
    [Fact]
    public void TheBarsBesideThePictureShowThePlaceOnScreen() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 5, coins: 20_000);
        Assert.Equal(["bars_fair"], Ornaments());

        game.EnterTable(GameTable.LightningTable);
        Assert.Equal(["bars_cloud"], Ornaments());
        game.LeaveTable();
        Assert.Equal(["bars_fair"], Ornaments());

        game.Player.P_ScratcherTime = Clock.UtcNow;
        game.Lobby.UpdateScratcherTime();
        game.Click("DailyCollect");
        game.Click("Scratch it!");
        game.WaitUntil(() => Ornaments().SequenceEqual(["bars_stage"]));

        string[] Ornaments() =>
            [.. new[] { "bars_fair", "bars_stage", "bars_lamp", "bars_cloud", "bg_time_gear", "bg_pirate_lantern" }.Where(game.Shows)];
    });
}

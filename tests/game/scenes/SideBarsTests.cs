/*
 * Checks the side bars around the picture: one place's ornament shows at a time and follows the
 * player from lobby to table to scratcher, and the props of each place are drawn before both
 * pillars, which therefore cover them.
 */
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

        // Makes the scratcher due now; the lobby has to be told before its button can be clicked.
        game.Player.P_ScratcherTime = Clock.UtcNow;
        game.Lobby.UpdateScratcherTime();
        game.Click("DailyCollect");
        game.Click("Scratch it!");
        game.WaitUntil(() => Ornaments().SequenceEqual(["bars_stage"]));

        // Keeps the order of this list, so a comparison with one name also proves that the other
        // five are hidden.
        string[] Ornaments() =>
            [.. new[] { "bars_fair", "bars_stage", "bars_lamp", "bars_cloud", "bg_time_gear", "bg_pirate_lantern" }.Where(game.Shows)];
    });

    [Fact]
    public void EveryPlacesPropsHangBehindThePillars() => HeadlessGame.Play(game =>
    {
        var bars = Stage.Root.Find("SideBars")!;
        var pillars = bars.Children.Where(node => node.Name == "bars_pillar").ToList();
        // Whatever is neither pillar nor pattern counts as a place, so a new child of the bars
        // must join the expected names.
        var places = bars.Children.Where(node => node.Name is not ("bars_pillar" or "bars_pattern")).ToList();

        Assert.Equal(2, pillars.Count);
        Assert.Equal(["Lobby", "Bonus", "JewelHall", "ClockTower", "StormMoor", "Ship"], places.Select(place => place.Name));
        Assert.All(places, place => Assert.All(pillars, pillar => Assert.True(place.DrawsBefore(pillar), place.Name)));
    });
}

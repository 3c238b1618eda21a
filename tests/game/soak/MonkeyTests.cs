namespace Brindlemoor.Game.Tests;

public class MonkeyTests
{
    [Theory]
    [InlineData(SaveKind.NewPlayer)]
    [InlineData(SaveKind.Promotions)]
    public void AShortRunFindsNothingWrong(SaveKind kind)
    {
        using var career = new Career(kind, seed: 1);
        career.Launch((_, monkey) => monkey.Play(400));
        career.Launch((_, monkey) => monkey.PlaySpell(200));
        Assert.True(career.Faults.Count == 0, string.Join("\n\n", career.Faults));
        Assert.True(career.Tally["rounds"] > 2, "The monkey hardly played");
    }

    // On the pirate table the only line left may be one of skulls: it pays nothing, and no reshuffle comes while it is
    // there. A player takes the line that the hint shows or shuffles, at once; with a single move left the table offers
    // no shuffle, and the skulls are the only way on.
    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void ABoardWhoseOnlyLineIsOfSkullsIsLeftAtOnce(int movesLeft)
    {
        using var career = new Career(SaveKind.Veteran, seed: 1);
        var wait = double.NaN;
        career.Launch((game, monkey) =>
        {
            game.EnterTable(FixedBoards.Pirate);
            game.StartOn("SS.S");
            game.Board.moves = game.Table.T_TotalMoves - movesLeft;

            // The board stops being stable at the first move that stands: a line, or a shuffle.
            var dealt = Clock.RealTime;
            game.Table.IsStableProperty.Changed += () => wait = double.IsNaN(wait) ? Clock.RealTime - dealt : wait;
            monkey.PlaySpell(0);
        });
        Assert.True(career.Faults.Count == 0, string.Join("\n\n", career.Faults));
        Assert.InRange(wait, 0, 10);
    }

    [Fact]
    public void PlantedFaultsAreFound()
    {
        using var career = new Career(SaveKind.Veteran, seed: 1);
        career.Launch((game, monkey) =>
        {
            game.Table.Pause("stuck", bLeaveTimeScaleAlone: true);
            monkey.PlaySpell(0);
        });
        career.Launch((game, monkey) =>
        {
            game.ReachLobby();
            Services.Backend.CurrentUser!.Increment("ltokens", 1);
            monkey.PlaySpell(0);
        });
        Assert.Collection(career.Faults, fault => Assert.Contains("did not lead to a round", fault), fault => Assert.Contains("The server", fault));
    }
}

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

namespace Brindlemoor.Game.Tests;

public class SceneTests
{
    // Unknown sprites, clips and paths are logged errors, and any logged error fails a run.
    [Fact]
    public void EveryBindingResolvesAndEveryTemplateBuilds() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran();
        game.EnterTable(0);
        game.PlayRound();
        Stage.Root.GetAllInChildren<Binding>().ForEach(binding => binding.Refresh());
        Assert.All(Template.Registered, template => template.Build());
        Assert.NotEmpty(Template.Registered);
    });
}

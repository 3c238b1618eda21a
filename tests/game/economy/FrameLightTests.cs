/*
 * Rebuilds the board's frame lights twice without a frame in between, while two light patterns run
 * on them, and checks that one working ring remains.
 */
namespace Brindlemoor.Game.Tests;

public class FrameLightTests
{
    [Fact]
    public void RebuildingTwiceInAFrameLeavesOneRingAndRunningPatternsSurviveIt() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran();
        game.EnterTable(GameTable.MovesTable);
        var frame = BoardFrameLightsUI.Instance;
        var lights = frame.m_FrameLightControls;
        lights.StartRoutine(lights.ShuffleSequence());
        lights.StartRoutine(lights.RandomLights(0, 20, Color.White));

        frame.Restart();
        frame.Restart();
        game.Wait(0.5);
        Assert.Equal(44, lights.m_lights.Count);
        // A second ring left on top of the first would repeat positions.
        Assert.Equal(44, lights.m_lights.Select(bulb => bulb.Position).Distinct().Count());
        Assert.True(lights.m_lightPartSystem.IsAlive);
    });
}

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

    // An idle screen runs sixty frames a second for as long as the player leaves it, and what each frame allocates piles up
    // until the collector pauses the picture.
    [Fact]
    public void AnIdleLobbyAndAnIdleBoardAllocateNothingInTheirFrames() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran();
        Assert.Equal(0, MedianFrameBytes(game));
        game.EnterTable(0);
        game.StartRound();
        game.WaitUntil(() => game.TakesMoves);
        Assert.Equal(0, MedianFrameBytes(game));
    });

    // Drawn as a window draws, after two seconds in which the picture's lists have grown to fit; the median leaves out a
    // frame in which a timer's text changes.
    private static long MedianFrameBytes(HeadlessGame game)
    {
        var (pacer, now) = (new FramePacer(), TimeSpan.Zero);
        var bytes = new long[121];
        for (var frame = -120; frame < bytes.Length; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            Stage.Draw(pacer.Next);
            pacer.TakePicture(now);
            now += pacer.Interval(now, RoutineRunner.UntilNextWake);
            if (frame >= 0)
            {
                bytes[frame] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        return bytes.Order().ElementAt(bytes.Length / 2);
    }
}

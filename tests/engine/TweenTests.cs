/*
 * Checks motion of both kinds, tweens started from code and tweener components on a node, against
 * the clock. Frames are a sixtieth of a second, so the expected positions follow from the number
 * of steps. The tests change the time scale, the direction of play or App.IsAtRest in mid-motion,
 * then look at where the nodes are and which callbacks ran.
 */
namespace Brindlemoor.Engine.Tests;

public class TweenTests
{
    [Fact]
    public void APauseHoldsGameTimeTweensOnlyAndACancelledOneNeverCompletes() => HeadlessGame.Bare(game =>
    {
        var (paused, real, cancelled) = (Node.Create("Paused"), Node.Create("Real"), Node.Create("Cancelled"));
        var done = new List<string>();
        var target = new Vector3(100, 0, 0);
        Tween.Move(paused, target, 1).Then(() => done.Add("paused"));
        Tween.Move(real, target, 1).Eased(Ease.InQuad).InRealTime().Then(() => done.Add("real"));
        Tween.Cancel(Tween.Move(cancelled, target, 1).Then(() => done.Add("cancelled")).Id);
        Clock.TimeScale = 0;
        game.Step(30);
        Assert.Equal(0, paused.Position.X);
        // Thirty frames are half of the one-second tween, and InQuad squares that: 0.5 * 0.5 * 100
        // = 25.
        Assert.Equal(25, real.Position.X, 0.1);

        Clock.TimeScale = 1;
        game.Wait(1.1);
        // The real-time tween has half a second left and the paused one its whole second, so they
        // finish in this order.
        Assert.Equal(["real", "paused"], done);
        Assert.Equal(target, paused.Position);
    });

    [Fact]
    public void AWidgetTweenTurnsRoundInMidPlayAndSnapsBack() => HeadlessGame.Bare(game =>
    {
        var node = Node.Create("Widget");
        var tweener = node.Add(new PositionTweener { To = new Vector3(60, 0, 0), Duration = 1, Enabled = false });
        tweener.PlayForward();
        game.Step(30);
        tweener.PlayReverse();
        game.Step(10);
        // At 60 units a second, 30 frames forward and 10 back leave it at 20. Turning round goes
        // on from where it is, not from an end.
        Assert.Equal(20, node.Position.X, 0.1);

        tweener.PlayForward();
        tweener.ResetToBeginning();
        tweener.PlayReverse();
        // The reset shows at once, before any frame. Playing in reverse from the beginning has
        // nowhere to go, so one step switches the tweener off.
        Assert.Equal(0, node.Position.X);
        game.Step();
        Assert.False(tweener.Enabled);
    });

    [Fact]
    public void AtRestLoopingMotionHoldsItsPoseAndGoesOnFromThereWhileOneShotsFinish() => HeadlessGame.Bare(game =>
    {
        var (spinner, swayer, mover) = (Node.Create("Spinner"), Node.Create("Swayer"), Node.Create("Mover"));
        var spin = spinner.Add(new RotationTweener { To = -360, Duration = 4, Repeat = Repeat.Loop });
        Tween.Move(swayer, new Vector3(100, 0, 0), 2).InRealTime().Repeating(Repeat.PingPong);
        var move = mover.Add(new PositionTweener { To = new Vector3(50, 0, 0), Duration = 1 });
        var camera = Node.Create("Camera").Add<Camera>();
        var spray = Node.Create("Spray", camera.Node).Add(new Particles("white") { Rate = 20, Life = (0.5f, 0.5f) });
        game.Wait(0.5);
        Assert.NotEqual(0, Sparks());
        App.IsAtRest = true;
        var held = (spinner.Rotation, swayer.Position);
        // Two seconds outlast both the mover's one-second run and the half-second life of the last
        // sparks. The swayer is held although it runs in real time.
        game.Wait(2);
        Assert.Equal(held, (spinner.Rotation, swayer.Position));
        Assert.Equal(50, mover.Position.X);
        Assert.False(move.Enabled);
        Assert.Equal(0, Sparks());
        Assert.True(spray.IsAlive, "an endless spray at rest is held, not over");

        App.IsAtRest = false;
        game.Wait(0.5);
        // The spinner turns -90 degrees a second, so half a second takes about 45 off. The swayer
        // covers 50 units a second and gains about 25, still on its way out.
        Assert.InRange(held.Rotation - spinner.Rotation, 44, 47);
        Assert.InRange(swayer.Position.X - held.Position.X, 24, 27);
        Assert.True(spin.Enabled);
        Assert.NotEqual(0, Sparks());

        // The spray is what draws here, so the quads of a freshly drawn picture count its sparks.
        int Sparks()
        {
            var picture = new DrawList();
            Stage.Draw(picture);
            return picture.Quads.Count;
        }
    });
}

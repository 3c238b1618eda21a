/*
 * Checks when a FramePacer shows a picture and how long it lets the host rest between frames. The
 * tests share one cycle: step the game, draw the stage into the pacer's Next, then let TakePicture
 * decide whether that picture is shown; Interval then gives the rest before the next frame. Time
 * is a variable that each test advances by hand and passes in, so minutes of idling need no real
 * waiting. Scene supplies the square and the text that the tests change.
 */
namespace Brindlemoor.Engine.Tests;

public class PacingTests
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    public static TheoryData<string> Changes => ["moved", "recoloured", "retexelled", "reworded", "repainted"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnUnchangedPictureIsNotShownAndAnyChangeIs(string change) => HeadlessGame.Bare(game =>
    {
        var (pacer, scene) = (new FramePacer(), new Scene());
        var now = TimeSpan.Zero;
        Assert.True(Take(), "the first picture");
        // Without this check, a pacer that shows every picture would pass the one after the
        // change.
        Assert.False(Take(), "the same picture again");

        switch (change)
        {
            case "moved": scene.Square.Node.LocalPosition = new Vector3(5, 0, 0); break;
            case "recoloured": scene.Square.Color = Color.Black; break;
            // The quads stay as they were, so the upload alone has to count as a change.
            case "retexelled": scene.Pixels.Upload(); break;
            case "reworded": scene.Words.Text = "bye"; break;
            case "repainted": pacer.Repaint(); break;
        }

        Assert.True(Take(), change);
        Assert.False(Take(), "after the change");

        bool Take()
        {
            game.Step();
            now += Frame;
            Stage.Draw(pacer.Next);
            return pacer.TakePicture(now);
        }
    });

    [Fact]
    public void AnimationThatNobodyTouchesSlowsDownStepByStepAndInputRestoresTheFullRate() => HeadlessGame.Bare(game =>
    {
        var (pacer, scene) = (new FramePacer(), new Scene());
        var now = TimeSpan.Zero;
        pacer.KeepFullRate(now);
        Assert.Equal(60, ShownInASecond());
        foreach (var (after, rate) in FramePacer.Slowdowns)
        {
            // Full rate was last asked for at time zero, so setting the clock to this value makes
            // it the idle time too.
            now = after;
            Assert.Equal(rate, ShownInASecond());
        }

        pacer.KeepFullRate(now);
        Assert.Equal(60, ShownInASecond());

        int ShownInASecond()
        {
            var shown = 0;
            // The clock advances after the picture is taken, so the first of the sixty falls
            // exactly on the slowdown's threshold.
            for (var i = 0; i < 60; i++, now += Frame)
            {
                // Moving in each frame makes every picture differ, so one that isn't shown was
                // withheld for the rate alone.
                scene.Square.Node.LocalPosition += Vector3.UnitX;
                game.Step();
                Stage.Draw(pacer.Next);
                shown += pacer.TakePicture(now) ? 1 : 0;
            }

            return shown;
        }
    });

    [Fact]
    public void AStillPictureRestsUntilTheFirstTimedWaitOrAFewTimesASecondAndQueuedInputCutsItShort() => HeadlessGame.Bare(game =>
    {
        var (pacer, scene) = (new FramePacer(), new Scene());
        // A timed wait is used as it is when it lies between one frame and StillRest: 0.03 s stays
        // 0.03 s, zero is raised to a frame, and MaxValue, no wait at all, is cut to StillRest.
        var (now, never, soon) = (TimeSpan.Zero, TimeSpan.MaxValue, TimeSpan.FromSeconds(0.03));
        Take();
        Assert.Equal(Frame, pacer.Interval(now, never));

        now += FramePacer.Grace;
        Take();
        Assert.Equal(FramePacer.StillRest, pacer.Interval(now, never));
        Assert.Equal(soon, pacer.Interval(now, soon));
        Assert.Equal(Frame, pacer.Interval(now, TimeSpan.Zero));
        Input.Enqueue(new InputEvent.Move(Vector2.One));
        Assert.Equal(Frame, pacer.Interval(now, never));
        // Takes the queued move, which would otherwise keep the interval at one frame and hide
        // what Repaint does.
        game.Step();

        // A picture owed to a window that nobody can see doesn't hurry the frames.
        pacer.Repaint();
        Assert.Equal(Frame, pacer.Interval(now, never));
        Assert.Equal(FramePacer.StillRest, pacer.Interval(now, never, seen: false));

        // Ambient motion that nobody touches runs at the rate that it is shown at.
        foreach (var (after, rate) in FramePacer.Slowdowns)
        {
            now = after;
            scene.Square.Node.LocalPosition += Vector3.UnitX;
            Take();
            Assert.Equal(TimeSpan.FromSeconds(1.0 / rate), pacer.Interval(now, never));
        }

        Assert.False(pacer.IsAtRest(now));
        Assert.True(pacer.IsAtRest(FramePacer.RestAfter));

        void Take()
        {
            game.Step();
            Stage.Draw(pacer.Next);
            pacer.TakePicture(now);
        }
    });

    [Fact]
    public void AClickWithinOneFrameArrivesAfterAnIdleStretchAndItsPictureIsShown() => HeadlessGame.Bare(game =>
    {
        var (pacer, scene) = (new FramePacer(), new Scene());
        var clicks = 0;
        scene.Square.Node.Add<HitArea>();
        scene.Square.Node.Add<PushButton>().Clicked += () => scene.Words.Text = $"clicked {++clicks}";
        var now = TimeSpan.Zero;
        var idle = TimeSpan.FromMinutes(2);
        var (frames, shown) = Run(() => now < idle);
        Assert.Equal(1, shown);
        var stillFrames = (int)(idle / FramePacer.StillRest);
        // The sixty extra frames leave room for those that run at full rate before the still
        // picture may rest.
        Assert.InRange(frames, stillFrames, stillFrames + 60);

        // The press wakes the host at once; the release, still queued, takes the very next frame.
        Input.Enqueue(new InputEvent.Button(Vector2.Zero, true));
        Input.Enqueue(new InputEvent.Button(Vector2.Zero, false));
        var pressed = now;
        (frames, shown) = Run(() => clicks == 0);
        // The press is handled at once, with no time passed; the release follows one frame later
        // and changes the text, so two frames show one picture.
        Assert.Equal((2, 1, Frame), (frames, shown, now - pressed));
        // Reads the glyphs of the picture last shown rather than the label, so the click must have
        // reached the screen.
        Assert.Equal("clicked 1", string.Concat(pacer.Shown.Texts[0].Text.Glyphs.ToArray().Select(glyph => glyph.Character)));

        (int Frames, int Shown) Run(Func<bool> going)
        {
            var (count, pictures) = (0, 0);
            // Starts without a rest, as a host does when input wakes it.
            for (var rest = TimeSpan.Zero; going(); count++)
            {
                game.FrameTime = rest;
                now += rest;
                // Must come before the step, which takes events off the queue.
                if (Input.HasQueuedEvents)
                {
                    pacer.KeepFullRate(now);
                }

                game.Step();
                Stage.Draw(pacer.Next);
                pictures += pacer.TakePicture(now) ? 1 : 0;
                rest = pacer.Interval(now, RoutineRunner.UntilNextWake);
            }

            return (count, pictures);
        }
    });

    /// <summary>A camera on a textured square and a line of text.</summary>
    private sealed class Scene
    {
        public Scene()
        {
            var root = Stage.Add(new Node("Scene"));
            root.Add<Camera>();
            Pixels = new PixelTexture(2, 2);
            Square = new Node("Square") { Size = new Vector2(50) }.Add(new Picture { Texture = Pixels });
            Square.Node.SetParent(root);
            Words = new Node("Words") { Size = new Vector2(200, 40) }.Add(new Label { Text = "hello" });
            Words.Node.SetParent(root);
        }

        public PixelTexture Pixels { get; }

        public Picture Square { get; }

        public Label Words { get; }
    }
}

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
        Assert.False(Take(), "the same picture again");

        switch (change)
        {
            case "moved": scene.Square.Node.LocalPosition = new Vector3(5, 0, 0); break;
            case "recoloured": scene.Square.Color = Color.Black; break;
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
            now = after;
            Assert.Equal(rate, ShownInASecond());
        }

        pacer.KeepFullRate(now);
        Assert.Equal(60, ShownInASecond());

        int ShownInASecond()
        {
            var shown = 0;
            for (var i = 0; i < 60; i++, now += Frame)
            {
                scene.Square.Node.LocalPosition += Vector3.UnitX;
                game.Step();
                Stage.Draw(pacer.Next);
                shown += pacer.TakePicture(now) ? 1 : 0;
            }

            return shown;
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
        var shown = Run(60 * 60);
        Assert.Equal(1, shown);

        Input.Enqueue(new InputEvent.Button(Vector2.Zero, true));
        Input.Enqueue(new InputEvent.Button(Vector2.Zero, false));
        shown = Run(2);
        Assert.Equal(1, clicks);
        Assert.Equal(1, shown);
        Assert.Equal("clicked 1", string.Concat(pacer.Shown.Texts[0].Text.Glyphs.ToArray().Select(glyph => glyph.Character)));

        int Run(int frames)
        {
            var count = 0;
            for (var i = 0; i < frames; i++, now += Frame)
            {
                if (Input.HasQueuedEvents)
                {
                    pacer.KeepFullRate(now);
                }

                game.Step();
                Stage.Draw(pacer.Next);
                count += pacer.TakePicture(now) ? 1 : 0;
            }

            return count;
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

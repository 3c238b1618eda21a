/*
 * Checks the game's interface pieces one at a time: bindings that show a model's values, buttons
 * that run its commands, the panel stack, layout helpers and the picture's shape. Most tests put a
 * node on the stage that serves a Model, change one of its properties and read the node back.
 * Shown does this for bindings that write to a label. A first step lets a binding pick up its
 * starting value, and after it most changes are expected to show without another frame.
 */
using static Brindlemoor.Game.Ui;

namespace Brindlemoor.Game.Tests;

public partial class WidgetTests
{
    [Fact]
    public void NumbersAreShownInTheirCompactForms() => HeadlessGame.Bare(game =>
    {
        var model = new Model();
        // Amounts under a million keep one decimal and 1,234,567 keeps two. The cases fit ties
        // going to the even digit: 1.05 gives 1K but 1.15 gives 1.2K. Rounding can carry into the
        // next unit, as 999,500,000 reads 1B, not 1000M.
        var payout = Shown(model, new VOQ_WEXOTextPayoutBinding { Paths = [Model.Paths.A, Model.Paths.B], m_allowNegativeVal = true });
        // Unlike a payout, 1234 is written in full here. Larger numbers lose their decimals, so
        // 12,345 reads 12K, and a negative one shows as 0.
        var wheel = Shown(model, new VOQ_WEXOTextSpinerBinding { Paths = [Model.Paths.A, Model.Paths.B], m_roundToInt = true });
        // A is shown as a share of B, held at 100% when A is larger and at 0% when B is zero.
        // 456,789 of a million is cut to 45%, not rounded to 46%, while 22.8% keeps a decimal.
        var percent = Shown(model, new VOQ_WEXOPercentageTextBind { Paths = [Model.Paths.A, Model.Paths.B] });
        game.Step();
        (Label Label, long A, long B, string Text)[] cases =
        [
            (payout, 999, 0, "999"), (payout, 1050, 0, "1K"), (payout, 1150, 0, "1.2K"), (payout, 99_949, 0, "99.9K"),
            (payout, 99_950, 0, "100K"), (payout, 1_234_567, 0, "1.23M"), (payout, 99_949_999, 0, "100M"),
            (payout, 999_500_000, 0, "1B"), (payout, -1234, 0, "-1.2K"),
            (wheel, 1234, 0, "1234"), (wheel, 12_345, 0, "12K"), (wheel, 123_456, 0, "123K"), (wheel, -3, 0, "0"),
            (percent, 200, 100, "100%"), (percent, 456_789, 1_000_000, "45%"), (percent, 456_789, 2_000_000, "22.8%"), (percent, 5, 0, "0%"),
        ];
        foreach (var (label, a, b, text) in cases)
        {
            (model.A.Value, model.B.Value) = (a, b);
            // No step comes between setting the values and reading the text, so the label must
            // follow at once.
            Assert.Equal(text, label.Text);
        }
    });

    [Fact]
    public void ACounterShowsItsFirstValueAtOnceAndCountsBeyond32Bits() => HeadlessGame.Bare(game =>
    {
        // Both values are beyond what an int can hold, so a narrowing anywhere on the way would
        // show.
        var model = new Model { A = { Value = 5_000_000_000 } };
        var label = Shown(model, new VOQ_WEXOLerpValBinding { Path = Model.Paths.A, Format = "{0:N0}" });
        game.Step();
        // The first value must not be counted up to from zero.
        Assert.Equal("5,000,000,000", label.Text);
        model.A.Value = 9_000_000_000;
        game.Wait(0.27);
        // The middle of the run is 7,000,000,000, so after 0.27 seconds the count has to be about
        // half-way. It is over by 0.67 seconds.
        Assert.InRange(long.Parse(label.Text.Replace(",", "")), 6_500_000_000, 7_500_000_000);
        game.Wait(0.4);
        Assert.Equal("9,000,000,000", label.Text);
    });

    // A count grows its number by a tenth, but a number that already fills its box grows only as far as the box: a balance
    // in the billions, or one that gains a digit on the way, would otherwise run under the top bar's coin and its plus.
    [Theory]
    [InlineData(5_000, 9_000, 1.09f)]
    [InlineData(10_000_049_999, 10_000_054_999, 1)]
    [InlineData(999_999, 1_000_000, 1)]
    public void ACountingNumberGrowsNoWiderThanItsBox(long from, long to, float grows) => HeadlessGame.Bare(game =>
    {
        // The same width goes to the text and to the check, so the two can't drift apart.
        const float Box = 142;
        var model = new Model { A = { Value = from } };
        var number = Stage.Add(Text("", Theme.Poster with { Size = 25 }, Box).BindCounter(Model.Paths.A).Serving(model));
        var label = number.Get<Label>()!;
        game.Step();
        model.A.Value = to;
        var (widest, largest) = (0f, 0f);
        // The growth is over again by the end, so the largest values are gathered frame by frame.
        // 45 frames, three quarters of a second, cover the whole count.
        for (var frame = 0; frame < 45; frame++)
        {
            game.Step();
            (widest, largest) = (Math.Max(widest, label.Lines.Bounds.Width * number.LocalScale.X), Math.Max(largest, number.LocalScale.X));
        }

        // The label's bounds don't include the node's scale, which is why the width above is
        // multiplied by it. The half unit leaves room for rounding.
        Assert.InRange(widest, 0, Box + 0.5f);
        // A short number must come close to the full tenth. One that fills its box need not grow
        // at all, hence a lower limit of 1.
        Assert.InRange(largest, grows, 1.1f);
        Assert.Equal($"{to:N0}", label.Text);
    });

    [Fact]
    public void ComparisonsPickColoursAndArmEffects() => HeadlessGame.Bare(game =>
    {
        const VOQ_WEXOMultiBinding.CHECK_TYPE Compare = VOQ_WEXOMultiBinding.CHECK_TYPE.CHECK_AGAINST_REFERENCE;
        var model = new Model();
        var (more, less, same) = (Theme.Mint, Theme.Rose, Theme.Gold);
        var label = Shown(model, new VOQ_WEXOMultiColorBinding
        {
            Paths = [Model.Paths.A],
            CheckType = Compare,
            Reference = 5,
            m_Color1 = more,
            m_Color2 = less,
            m_Color3 = same,
        });
        var spark = new Template("Spark", () => new Node("Spark"));
        label.Node.Add(new VOQ_WEXOParticleEffectBinding { Paths = [Model.Paths.A], CheckType = Compare, Reference = 5, m_particleFX = spark });
        // The model starts at 0, below the reference, so this step must not set off a spark. The
        // first count below relies on that.
        game.Step();
        // Above 5 gives m_Color1, below it m_Color2 and equal m_Color3. A spark is added as a
        // child each time the value goes above the reference, so 7 and 8 make two, while 5 and 3
        // leave the count as it was.
        foreach (var (value, color, sparks) in new[] { (7, more, 1), (5, same, 1), (3, less, 1), (8, more, 2) })
        {
            model.A.Value = value;
            Assert.Equal((color, sparks), (label.Color, label.Node.Children.Count));
        }
    });

    [Fact]
    public void AClickIsDebouncedAndAHoldRepeatsUntilItsButtonGoes() => HeadlessGame.Bare(game =>
    {
        var model = new Model();
        // Placed 200 units away so that a click on one button can't land on the other.
        var hold = Button("Hold", Theme.Quiet).HoldCommand(Model.Paths.Count).At(0, 200);
        Stage.Add(PictureCamera("Camera", 0, Button("Once", Theme.Quiet).Command(Model.Paths.Count), hold).Serving(model));
        game.Click("Once");
        game.Click("Once");
        // The second click comes too soon after the first and is dropped.
        Assert.Equal(1, model.Runs);

        game.Click("Hold");
        Assert.Equal(2, model.Runs);
        game.PressAt(game.ScreenOf(hold));
        game.Wait(1);
        // The two runs so far are included, so a second of holding adds between 8 and 10.
        Assert.InRange(model.Runs, 10, 12);

        model.Runs = 0;
        // The button goes while it is still pressed, and the release happens while it is hidden.
        // When it comes back it must not take itself for held and go on repeating.
        hold.SetActive(false);
        game.Release();
        hold.SetActive(true);
        game.Wait(1);
        Assert.Equal(0, model.Runs);
    });

    [Fact]
    public void OverlappingSlidesStrandNoBlockerAndACloseRemovesThePanelItMeans() => HeadlessGame.Bare(game =>
    {
        var stack = new VOQ_UIPanelStack();
        var panels = new Node[3];
        // foreach gives each lambda its own i. With the counter of a for loop all three would see
        // 3 by the time they ran.
        foreach (var i in new[] { 0, 1, 2 })
        {
            panels[i] = Popup($"Panel{i}", Body("Text")).Closable(() => stack.Close(panels[i]));
        }

        Stage.Add(PictureCamera("Camera", 0, panels));
        // No frame passes between the pushes, so all three slides overlap and each holds its own
        // blocker on the back button.
        stack.PushPanelOpen(panels[0], true, false);
        stack.PushPanelOpen(panels[1], false, false);
        stack.PushPanelOpen(panels[2], false, false);
        game.Escape();
        // Panel 2 still being on top shows that the escape during the slides was ignored. Closing
        // panel 1 takes it out from beneath and leaves the top alone.
        Assert.Same(panels[2], stack.Close(panels[1]));
        game.Wait(1);
        Assert.Empty(VOQ_UIDeviceBackButton.Blockers);
        // Panel 0 is still in the stack but hidden, since the panel on top is the one shown.
        Assert.Equal([false, false, true], panels.Select(panel => panel.ActiveSelf));

        game.Escape();
        game.Wait(0.1);
        Assert.Same(panels[0], stack.Peek());
        // Clearing comes 0.1 seconds into the closing slide. Its blocker must go as well, or the
        // back button would stay dead.
        stack.ClearStack();
        game.Wait(0.2);
        Assert.Empty(VOQ_UIDeviceBackButton.Blockers);
    });

    [Fact]
    public void AnArrangementOrdersAndHidesAGridsItems() => HeadlessGame.Bare(game =>
    {
        var grid = Grid(9, 100, 100, new Node("A"), new Node("B"), new Node("C")).As(out GridLayout layout);
        layout.SortByName = true;
        // Entries go to the items by position: A gets 2, B gets x and is hidden, C gets 0. The
        // fourth has no item and is ignored. The number is put before the name in three digits, so
        // that sorting by name gives the order.
        Stage.Add(grid.Having(new UIGridControlOrder { m_grid = layout, m_arrangement = "2|x|0|7" }));
        game.Step(2);
        Assert.Equal(["000C", "002A"], grid.Children.Where(item => item.ActiveSelf).OrderBy(item => item.Position.X).Select(item => item.Name));
    });

    [Fact]
    public void LayoutHelpersFollowAndFitAnotherObjectsBounds() => HeadlessGame.Bare(game =>
    {
        var frame = Image("white", 200, 100).At(50, 20);
        var badge = new Node("Badge")
            .Having(new VOQ_UIAnchorBounds { anchorTo = frame, side = BoxSide.TopRight, relativeOffset = new(-0.5f, 0) });
        var filling = Image("white", 20, 25).Having(new VOQ_UICenterChildren { objRef = frame, runOnlyOnce = true });
        Stage.Add(new Node("Layout").With(frame, badge, filling));
        game.Step();
        // The frame is centred on (50, 20), so its top right corner is (150, 70), and half its
        // width to the left of that is (50, 70). The filling could grow 10 times in width but 4 in
        // height, and takes the smaller for both to keep its shape.
        Assert.Equal((new Vector2(50, 70), new Vector2(4, 4)), (badge.Position.XY(), filling.LocalScale.XY()));

        frame.LocalPosition = Vector3.Zero;
        game.Step();
        // The badge follows the frame to its new place. The filling has runOnlyOnce set and stays
        // where it was.
        Assert.Equal((new Vector2(0, 50), new Vector2(50, 20)), (badge.Position.XY(), filling.Position.XY()));
    });

    [Fact]
    public void SwitchesFollowTheirFlagsAndTexts() => HeadlessGame.Bare(game =>
    {
        var model = new Model();
        var (wave, idle) = (new SpriteAnimation(), new SpriteAnimation());
        var node = Stage.Add(Image("white").Having(wave).Having(idle).Serving(model)
            .Having(new VOQ_WEXOVisibilityORBinding { Path = Model.Paths.On, Path2 = Model.Paths.Lit })
            .Having(new VOQ_WEXOMultiSpriteBinding { Paths = [Model.Paths.On], format = "gem_{0}", SpritePaths = ["red", "blue"] })
            .Having(new VOQ_UISpriteAnimSwitch { Path = Model.Paths.Mood, m_anims = [new("wave", wave)], m_fallbackAnim = idle }));
        game.Step();
        // Neither flag is set, so the picture is hidden. The second sprite path goes with a flag
        // that is off and the first with one that is on.
        Assert.Equal((true, "gem_blue", false, true), State());
        model.Lit.Value = true;
        // PlayAnim switches to the wave directly, while the model's Mood stays as it is. Starting
        // one animation must stop the other.
        node.Get<VOQ_UISpriteAnimSwitch>()!.PlayAnim("wave");
        Assert.Equal((false, "gem_blue", true, false), State());
        (model.On.Value, model.Lit.Value, model.Mood.Value) = (true, false, "");
        // Either flag is enough to show the picture: before this it was Lit, now it is On.
        Assert.Equal((false, "gem_red", false, true), State());

        (bool Hidden, string? Picture, bool Waves, bool Idles) State() =>
            (node.Hidden, node.Get<Sprite>()!.SpriteName, wave.Enabled, idle.Enabled);
    });

    [Theory]
    [InlineData(1080, 1920, 0, 0)]
    [InlineData(1440, 3120, 0, 0.0385f)]
    [InlineData(2048, 2048, 0.125f, 0)]
    public void ThePictureKeepsItsShapeInAnyWindow(int width, int height, float left, float bottom) => HeadlessGame.Bare(_ =>
    {
        var camera = Stage.Add(PictureCamera("Camera", 0)).Get<Camera>()!;
        // The window changes after the camera is on the stage, so the viewport has to follow a
        // resize. With equal bars on both sides, 2048 by 2048 leaves three quarters of the width,
        // a shape of 3:4. 1440 by 3120 leaves 2880 of the height, a shape of 1:2. A 9:16 window
        // lies between these and is filled.
        Screen.Resize(width, height);
        Assert.True(Vector2.Distance(new Vector2(left, bottom), camera.Viewport.Min) < 1e-3f);
    });

    /// <summary>
    /// The model is served on the label's own node, where the binding looks up its paths.
    /// </summary>
    private static Label Shown(Model model, Binding binding) => Stage.Add(Body().Having(binding).Serving(model)).Get<Label>()!;

    private sealed partial class Model : DataContext
    {
        public Property<long> A { get; } = new();

        public Property<long> B { get; } = new();

        public Property<bool> On { get; } = new();

        public Property<bool> Lit { get; } = new();

        public Property<string> Mood { get; } = new("");

        /// <summary>
        /// Can be set so that a test may start counting afresh in the middle.
        /// </summary>
        public int Runs { get; set; }

        /// <summary>
        /// Bound to buttons as a command through Model.Paths.Count, so Runs tells how often a
        /// button fired.
        /// </summary>
        public void Count() => Runs++;
    }
}

namespace Brindlemoor.Game;

/// <summary>The curtained hall of the bonus games and the ceremonies. It hides all but the top bar, and fades with its panel.</summary>
public sealed class BonusStage : Component
{
    private const float TopBarHeight = 85;
    private const float FadeSpeed = 4;

    private static readonly List<BonusStage> Shown = [];

    /// <summary>Whether a bonus game's hall fills the picture, or most of it as it fades in or out.</summary>
    public static bool IsUp => Shown.Count > 0 && Shown[^1].fade.Alpha >= 0.5f;

    private Panel fade = null!;
    private HitArea panelArea = null!;
    private HitArea guard = null!;
    private Node popup = null!;

    /// <summary>A closed panel that shows its content on this stage.</summary>
    public static Node Popup(string name, params ReadOnlySpan<Node> content)
    {
        var stage = new BonusStage();
        var panel = Layer(name, Fitted("Popup", content)).Blocking().Inactive().As(out stage.panelArea);
        stage.popup = panel.Child("Popup")!.Ordered(1);
        return panel.With(
            Layer("Guard").Ordered(2).Having(new HitArea(), out stage.guard),
            Group("Stage",
                    Image("bonus_hall").Stretched(),
                    Image("rays", 1100, 1100).At(0, 70).Tinted(Theme.Gold.Faded(0.22f)).Glowing().Spinning(5),
                    Sparkles(700, 900, 7),
                    Curtain(-1),
                    Curtain(1))
                .Stretched(0, TopBarHeight / 2).Anchored(0, 0, 0, -TopBarHeight / 2)
                .Having(new Panel { Clips = true }, out stage.fade).Having(stage));
    }

    protected override void OnEnable()
    {
        fade.Alpha = 0;
        Shown.Add(this);
    }

    protected override void OnDisable() => Shown.Remove(this);

    // The prize wheel's hall covers the level-up's, which then needn't be drawn.
    protected override void LateUpdate() => Node.Parent!.Hidden = Shown[^1] != this && Shown[^1].fade.Alpha >= 1;

    protected override void Update()
    {
        // A panel gives up the pointer when it starts to slide away.
        var isOpen = panelArea.Enabled;
        fade.Alpha = Maths.Clamp01(fade.Alpha + ((isOpen ? FadeSpeed : -FadeSpeed) * Clock.RealDeltaTime));

        // The second half of a double click on the offer must not land on a bet that is sliding past.
        guard.Enabled = isOpen && popup.LocalPosition.Y != 0;
    }

    private static Node Curtain(int side) =>
        Image("bonus_curtain").Tinted(Color.Hex(0x9a86c4)).Anchored(side, 0, -side * 84)
            .Do(curtain => curtain.LocalScale = new Vector3(-side, 1, 1));
}

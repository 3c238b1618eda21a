namespace Brindlemoor.Game;

/// <summary>The curtained hall in which the bonus games are played. It hides all but the top bar, and fades with its panel.</summary>
public sealed class BonusStage : Component
{
    private const float TopBarHeight = 76;
    private const float FadeSpeed = 4;

    private Panel m_fade = null!;
    private HitArea m_panelArea = null!;

    /// <summary>A closed panel that shows its content on this stage.</summary>
    public static Node Popup(string name, params ReadOnlySpan<Node> content)
    {
        var stage = new BonusStage();
        var panel = BarePopup(name, content).As(out stage.m_panelArea);
        panel.Child("Popup")!.Order = 1;
        return panel.With(
            Group("Stage",
                    Image("bonus_hall").Stretched(),
                    Image("rays", 1100, 1100).At(0, 70).Tinted(Theme.Gold.Faded(0.22f)).Glowing().Spinning(5),
                    Sparkles(700, 900, 7),
                    Curtain(-1),
                    Curtain(1))
                .Stretched(0, TopBarHeight / 2).Anchored(0, 0, 0, -TopBarHeight / 2)
                .Having(new Panel { Clips = true }, out stage.m_fade).Having(stage));
    }

    protected override void OnEnable() => m_fade.Alpha = 0;

    // A panel gives up the pointer when it starts to slide away.
    protected override void Update() =>
        m_fade.Alpha = Maths.Clamp01(m_fade.Alpha + ((m_panelArea.Enabled ? FadeSpeed : -FadeSpeed) * Clock.RealDeltaTime));

    private static Node Curtain(int side) =>
        Image("bonus_curtain").Anchored(side, 0, -side * 84).Do(curtain => curtain.LocalScale = new Vector3(-side, 1, 1));
}

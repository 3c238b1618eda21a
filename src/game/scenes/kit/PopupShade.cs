namespace Brindlemoor.Game;

/// <summary>Darkens what lies behind a popup where the lobby's one dim doesn't: over another popup, or when no dim is held.</summary>
public sealed class PopupShade : Component
{
    public const float Darkness = 0.7f;

    private const float FadeSpeed = 3;

    private static readonly List<PopupShade> Shown = [];

    private Shade shade = null!;

    // A panel gives up the pointer when it starts to slide away.
    private bool IsOpen => Node.Parent!.Get<HitArea>()!.Enabled;

    protected override void OnCreate() => shade = Node.GetOrAdd<Shade>();

    protected override void OnEnable()
    {
        Shown.Add(this);
        shade.Darkness = 0;
    }

    protected override void OnDisable() => Shown.Remove(this);

    protected override void Update()
    {
        var overAnother = false;
        for (var i = Shown.IndexOf(this) - 1; i >= 0; i--)
        {
            overAnother |= Shown[i].IsOpen;
        }

        var target = IsOpen && (overAnother || !VOQMenuTools.IsScreenDimmed) ? Darkness : 0;
        var step = FadeSpeed * Clock.RealDeltaTime;
        shade.Darkness += Math.Clamp(target - shade.Darkness, -step, step);
    }
}

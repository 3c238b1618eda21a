namespace Brindlemoor.Game;

/// <summary>
/// A dim across the whole picture. However many are up at once, what lies beneath the topmost is darkened once: each
/// dim gives way to those drawn above it by as much as they darken already, so a popup over a popup, or an alert over
/// either, leaves the lower one dimmed and doesn't sink the lobby into black. While an upper dim fades in or out, the
/// lower ones make up the difference, so the lobby never flickers.
/// </summary>
public sealed class Shade : Component
{
    private static readonly List<Shade> Up = [];
    private static readonly Comparison<Shade> ByDrawOrder = static (one, other) => CompareDrawOrder(one.Node, other.Node);
    private static int settledFrame = -1;

    /// <summary>How dark this dim would make what lies beneath it on its own, before the fades of its parents.</summary>
    public float Darkness { get; set; } = PopupShade.Darkness;

    protected override void OnEnable() => Up.Add(this);

    protected override void OnDisable() => Up.Remove(this);

    // Late, so that every fade and tween of the frame has been applied first.
    protected override void LateUpdate()
    {
        if (settledFrame == Clock.Frame)
        {
            return;
        }

        settledFrame = Clock.Frame;
        Up.Sort(ByDrawOrder);
        var (through, darkest) = (1f, 0f);
        for (var i = Up.Count - 1; i >= 0; i--)
        {
            var shade = Up[i];
            var faded = FadeOf(shade.Node);
            darkest = Math.Max(darkest, shade.Darkness * faded);
            var alpha = Math.Clamp(1 - ((1 - darkest) / through), 0, 1);
            shade.Node.Get<Sprite>()!.Alpha = faded > 0 ? Math.Min(alpha / faded, 1) : 0;
            through *= 1 - alpha;
        }
    }

    // The fades that the node's panels and those above it apply; nothing while it isn't drawn.
    private static float FadeOf(Node node)
    {
        var alpha = 1f;
        for (var level = node; level is not null; level = level.Parent)
        {
            if (level.Hidden)
            {
                return 0;
            }

            alpha *= level.Get<Panel>()?.Alpha ?? 1;
        }

        return alpha;
    }

    private static int CompareDrawOrder(Node one, Node other)
    {
        var cameras = (Camera.Of(one)?.Order ?? 0).CompareTo(Camera.Of(other)?.Order ?? 0);
        if (cameras != 0 || one == other)
        {
            return cameras;
        }

        return one.DrawsBefore(other) ? -1 : 1;
    }
}

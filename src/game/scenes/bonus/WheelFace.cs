namespace Brindlemoor.Game;

/// <summary>Draws a wheel's slices, however many its sheet has, and lights the selected one.</summary>
/// <param name="model">Asked when the face is first shown.</param>
/// <param name="paint">The wedge sprite of the slice at an index.</param>
/// <param name="emblem">What that slice shows, given the angle of its middle.</param>
public sealed class WheelFace<TSlice>(Func<ContextList<TSlice>> model, Func<int, string> paint, Func<TSlice, float, Node> emblem)
    : Component
    where TSlice : DataContext
{
    private const float AfterglowFade = 4;

    private readonly List<(Sprite Lamp, Sprite Shade)> lamps = [];
    private ContextList<TSlice> slices = null!;
    private Node? drawing;
    private bool stale = true;

    /// <summary>How far from the centre a peg stands on each border; 0 for none.</summary>
    public float PegRadius { get; init; }

    public float LitAlpha { get; init; } = 0.5f;

    /// <summary>How far the other slices darken while one is selected.</summary>
    public float ShadeAlpha { get; init; }

    protected override void OnStart()
    {
        slices = model();
        slices.ItemsChanged += () => stale = true;
    }

    protected override void LateUpdate()
    {
        if (stale)
        {
            Redraw();
        }

        var fade = AfterglowFade * Clock.DeltaTime;
        var shadeTarget = slices.SelectedIndex < 0 ? 0 : ShadeAlpha;
        for (var i = 0; i < lamps.Count; i++)
        {
            var (lamp, shade) = lamps[i];
            var isLit = i == slices.SelectedIndex;
            lamp.Alpha = isLit ? LitAlpha : Math.Max(0, lamp.Alpha - fade);
            shade.Alpha = isLit ? 0 : shade.Alpha + Math.Clamp(shadeTarget - shade.Alpha, -fade, fade);
        }
    }

    private void Redraw()
    {
        stale = false;
        lamps.Clear();
        drawing?.Destroy();
        drawing = Group("Slices");
        var span = 360f / slices.Count;
        for (var i = 0; i < slices.Count; i++)
        {
            var middle = (i + 0.5f) * span;
            var lamp = WheelParts.Wedge("wedge_light", span).Tinted(Color.White.Faded(0)).Glowing();
            var shade = WheelParts.Wedge("wedge_light", span).Tinted(Theme.Ink.Faded(0));
            var border = Group("Border", Image("wheel_spoke").At(0, WheelParts.FaceRadius / 2));
            lamps.Add((lamp.Get<Sprite>()!, shade.Get<Sprite>()!));
            drawing.With(
                Group("Slice", WheelParts.Wedge(paint(i), span), shade, lamp).Rotated(-middle),
                (PegRadius > 0 ? border.With(Image("wheel_peg", 32, 32).At(0, PegRadius)) : border).Rotated(-i * span).Ordered(1),
                emblem(slices[i], middle).Named("Emblem").Ordered(2));
        }

        drawing.SetParent(Node);
    }
}

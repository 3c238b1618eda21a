/*
 * Keeps one offset along the scrolling axis and places the content by it in LateUpdate. Drag moves
 * the offset directly and tracks its speed, which EndDrag turns into a resting place. Wheel
 * changes only the goal, as does CenterOn unless it is told to jump. While nobody drags,
 * LateUpdate eases the offset towards Target.
 */
namespace Brindlemoor.Engine;

/// <summary>Slides its content under the pointer or the wheel. A centring view comes to rest with one item in the middle.</summary>
public sealed class ScrollView(Node content) : Component
{
    private const float Stiffness = 12;
    private const float FlingSeconds = 0.15f;
    private const float WheelUnits = 70;
    private const float OverPull = 0.4f;

    // How far the content has moved on, towards its later items.
    private float offset;
    /// <summary>
    /// May lie beyond the ends after a fling; Target clamps it whenever it is read.
    /// </summary>
    private float freeTarget;
    private float speed;
    private bool dragging;

    public event Action<int>? Centered;

    public Node Content { get; } = content;

    public bool Horizontal { get; init; }

    /// <summary>Rests on one of the content's children instead of anywhere between its ends.</summary>
    public bool Centers { get; init; }

    /// <summary>The child that is in the middle, or on its way there.</summary>
    public int CenteredIndex { get; private set; }

    private Vector2 Onward => Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    /// <summary>
    /// How far the content outsizes the view along the scrolling axis, or 0 when it fits.
    /// </summary>
    private float Overflow => Math.Max(0, Vector2.Dot(Content.Size - Node.Size, Vector2.Abs(Onward)));

    private float Target => Centers ? OffsetOf(CenteredIndex) : Math.Clamp(freeTarget, 0, Overflow);

    public void CenterOn(int index, bool atOnce = false)
    {
        // The inner Max keeps the upper bound at 0 for empty content, since Clamp throws when its
        // bounds are crossed.
        index = Math.Clamp(index, 0, Math.Max(0, Content.Children.Count - 1));
        (var before, CenteredIndex) = (CenteredIndex, index);
        if (atOnce)
        {
            // Target reads child positions, so the layout is settled before the jump.
            Layout.Settle();
            offset = Target;
        }

        if (index != before)
        {
            Centered?.Invoke(index);
        }
    }

    internal void Drag(Vector2 pixels)
    {
        // Negative because pulling the content back, left or up, brings later items into view.
        var step = -Vector2.Dot(pixels, Onward) / (Screen.PixelsPerUnit * Node.WorldScale.X);
        var (first, last) = Centers ? (OffsetOf(0), OffsetOf(Content.Children.Count - 1)) : (0, Overflow);
        // Beyond either end the pull counts for less: 10 units of pointer travel move the content
        // 4.
        offset += offset < first || offset > last ? step * OverPull : step;
        // A running average that takes 40% from the newest movement. The time is held to at least
        // 1/60 second, so a tiny or zero step can't blow the speed up.
        speed = float.Lerp(speed, step / Math.Max(Clock.RealDeltaTime, 1f / 60), 0.4f);
        dragging = true;
    }

    /// <summary>
    /// Aims where the fling would carry it: offset 100 at speed 200 gives 100 + 200 × 0.15 = 130. A
    /// centring view then picks the child nearest to that point.
    /// </summary>
    internal void EndDrag()
    {
        (freeTarget, speed, dragging) = (offset + (speed * FlingSeconds), 0, false);
        if (Centers && Content.Children.Count > 0)
        {
            CenterOn(Enumerable.Range(0, Content.Children.Count).MinBy(index => Math.Abs(OffsetOf(index) - freeTarget)));
        }
    }

    internal void Wheel(float notches)
    {
        // Counts from the goal and not from the current offset, so quick notches add up while the
        // view still glides.
        freeTarget = Target - (notches * WheelUnits);
        if (Centers)
        {
            CenterOn(CenteredIndex - Math.Sign(notches));
        }
    }

    protected override void OnDisable() => dragging = false;

    protected override void LateUpdate()
    {
        Layout.Settle();
        // The share of the remaining distance that is left after this frame, about 82% at 1/60
        // second, which keeps the glide equally fast at any frame rate.
        var kept = MathF.Exp(-Stiffness * Clock.RealDeltaTime);
        if (dragging)
        {
            // Fades the speed during a drag, so a pointer held still before release hardly flings.
            speed *= kept;
        }
        else
        {
            offset = Math.Abs(offset - Target) < 0.05f ? Target : float.Lerp(Target, offset, kept);
        }

        // Half the difference in size lines up the first edges: content of 500 in a view of 300
        // starts at 100.
        var start = Centers ? 0 : Vector2.Dot(Content.Size - Node.Size, Vector2.Abs(Onward)) / 2;
        var place = (Onward * (start - offset)).WithZ();
        if (place != Content.LocalPosition)
        {
            Content.LocalPosition = place;
        }
    }

    private float OffsetOf(int index) =>
        index >= 0 && index < Content.Children.Count ? Vector2.Dot(Content.Children[index].LocalPosition.XY(), Onward) : 0;
}

namespace Brindlemoor.Game;

/// <summary>A thin bar beside a scroller whose thumb shows how much of the page is in view, and where.</summary>
public sealed class ScrollBar(Node window, Node page, Node thumb) : Component
{
    private const float Width = 8;

    public static Node Of(Node window, Node page, float height)
    {
        var thumb = Image("white", Width, height).Tinted(Theme.Sky.Faded(0.7f));
        return Image("white", Width, height).Named("ScrollBar").Tinted(Theme.Ink.Faded(0.5f)).With(thumb)
            .Do(bar => bar.Add(new ScrollBar(window, page, thumb)));
    }

    protected override void LateUpdate()
    {
        var (track, seen, whole) = (Node.Size.Y, window.Size.Y, Math.Max(page.Size.Y, 1));
        Node.Hidden = whole <= seen + 1;
        var length = track * Math.Min(1, seen / whole);

        // How far the page's top has risen above the window's, out of all that it can rise.
        var risen = page.LocalPosition.Y + (whole / 2) - (seen / 2);
        var along = Maths.Clamp01(risen / Math.Max(whole - seen, 1));
        thumb.Size = new Vector2(Width, length);
        thumb.LocalPosition = new Vector3(0, (track / 2) - (length / 2) - (along * (track - length)), 0);
    }
}

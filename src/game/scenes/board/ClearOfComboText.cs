namespace Brindlemoor.Game;

/// <summary>
/// Keeps a paying cell's amount out from under the table's combo text, which floats over the middle of the board: an amount
/// that its band would cover steps above or below the band, on the side it comes from (below, when above it would run into
/// the board's edge), and keeps that side for the rest of its rise, so that neither hides the other and it jumps once.
/// </summary>
public sealed class ClearOfComboText : Component
{
    // Clear of the band by a little, not against its edge.
    private const float GapTiles = 0.06f;

    private HUDPopUp amount = null!;
    private Label label = null!;
    private int shownFor = -1;
    private float lift;
    private Vector3 risen;
    private Vector3 placed;

    protected override void OnCreate() => (amount, label) = (Node.Get<HUDPopUp>()!, Node.Get<Label>()!);

    protected override void LateUpdate()
    {
        if (amount.Displays != shownFor)
        {
            (shownFor, lift) = (amount.Displays, 0);
        }

        // Its rise has moved it this frame, unless the rise is over.
        if (Node.LocalPosition != placed)
        {
            risen = Node.LocalPosition;
        }

        if (label.Enabled && Node.Parent is { } space && BandIn(space) is { } band)
        {
            var box = Node.Bounds(space);
            var offset = risen.Y + lift - Node.LocalPosition.Y;
            var (low, high) = (box.Y + offset, box.Top + offset);
            if (box.X < band.Right && band.X < box.Right && low < band.Top && band.Y < high)
            {
                var up = lift > 0 || (lift == 0 && low + high > 2 * band.Center.Y && band.Top + (high - low) <= BoardTop());
                var gap = GapTiles * (GameManager.Exists ? GameManager.Instance.size : 0);
                lift += up ? band.Top + gap - low : band.Y - gap - high;
            }
        }

        placed = risen with { Y = risen.Y + lift };
        Node.LocalPosition = placed;
    }

    private static float BoardTop() => GameManager.Exists ? GameManager.Instance.Rows * GameManager.Instance.size / 2 : float.MaxValue;

    /// <summary>The combo text's band while it is up, in the given node's space on the board.</summary>
    private static Rect? BandIn(Node space)
    {
        if (!InGameMenuViewControl.Exists || InGameMenuViewControl.Instance is not { bComboTextActive: true } screen
            || screen.m_comboText is not { ActiveInHierarchy: true } text
            || text.Children.FirstOrDefault(child => child.Get<Sprite>() is { SpriteName: "text_band" }) is not { } band
            || Camera.Of(band) is not { } bandCamera || Camera.Of(space) is not { } boardCamera)
        {
            return null;
        }

        var world = band.Bounds();
        var (a, b) = (Into(world.Min), Into(world.Max));
        return Rect.Between(Vector2.Min(a, b), Vector2.Max(a, b));

        Vector2 Into(Vector2 point) =>
            space.WorldToLocal(VOQUITools.CameraToCameraPosition(point.WithZ(), bandCamera, boardCamera)).XY();
    }
}

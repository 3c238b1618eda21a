/*
 * Follows the screen size from creation to destruction and recomputes the camera's viewport when
 * the width-to-height ratio changes.
 */
namespace Brindlemoor.Game;

/// <summary>Keeps a camera's picture within the shapes that the art was made for, leaving bars on any other window.</summary>
public class ClampCameraToRatio : Component
{
    public static float m_widthToHeightRatio = 0.75f;
    public static float m_minRatio = 0.5f;

    public Node[] m_enableIfClamped = [];

    private float m_lastRatio;

    public static Rect ViewportFor(float ratio)
    {
        // Ratio 1.5 gives a width of 0.75 / 1.5 = 0.5 at full height, with bars at the sides;
        // ratio 0.4 gives a height of 0.4 / 0.5 = 0.8 at full width.
        var size = new Vector2(Math.Min(1, m_widthToHeightRatio / ratio), Math.Min(1, ratio / m_minRatio));
        return Rect.Centered(new Vector2(0.5f), size);
    }

    public void ApplySnapChanged(int w, int h)
    {
        var ratio = (float)w / h;
        // A resize that keeps the shape needs no work; the initial 0 lets the first real ratio
        // through.
        if (ratio == m_lastRatio)
        {
            return;
        }

        Debug.Log("Screen ratio: " + ratio.ToStringInvariant(), "system");
        m_lastRatio = ratio;
        var viewport = ViewportFor(ratio);
        Node.Get<Camera>()?.Viewport = viewport;
        foreach (var bar in m_enableIfClamped)
        {
            bar.SetActive(viewport != Rect.Unit);
        }
    }

    protected override void OnCreate()
    {
        Screen.Resized += FollowScreen;
        FollowScreen();
    }

    protected override void OnDestroy() => Screen.Resized -= FollowScreen;

    private void FollowScreen() => ApplySnapChanged(Screen.Width, Screen.Height);
}

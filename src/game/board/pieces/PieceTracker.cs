namespace Brindlemoor.Game;

/// <summary>Turns a press and drag on a piece into one request for a swap.</summary>
public sealed class PieceTracker : Component, IPointerListener
{
    private const float DragTiles = 0.25f;

    /// <summary>While set, a drag may start only on these cells, given as x, y pairs.</summary>
    public static int[]? sTutorialSpots;

    public GameManager gm = null!;
    public int[] boardPosition = [0, 0];
    public bool isBeingDragged;
    public Vector2 startTouch;

    private Node? mark;

    public enum SwitchedWith
    {
        LEFT,
        RIGHT,
        UP,
        DOWN,
    }

    public void OnPress(bool isPressed)
    {
        if (isPressed)
        {
            downPressed();
        }
        else
        {
            released();
        }
    }

    public void downPressed()
    {
        if (sTutorialSpots is { } spots && !spots.Chunk(2).Any(spot => spot.SequenceEqual(boardPosition)))
        {
            return;
        }

        isBeingDragged = true;
        startTouch = Input.Pointer;
        mark = gm.canMove ? gm.pressMark?.Spawn(Node) : null;
        FramerateManager.Instance.StartMatching();
        if (GameTable.s_autoplayParams.stopOnMoveAttempt && GameManager.Table.IsAutoPlay)
        {
            GameManager.Table.IsAutoPlay = false;
            VOQAnalytics.LogEvent("IG_Autoplay.Disabled");
        }
    }

    public void released()
    {
        isBeingDragged = false;
        mark?.Destroy();
        mark = null;
    }

    protected override void OnDisable() => released();

    protected override void Update()
    {
        if (!isBeingDragged)
        {
            return;
        }

        // Measured on the board, so that it feels the same in any window.
        var drag = gm.GameCamera.ScreenToWorld(Input.Pointer.WithZ()) - gm.GameCamera.ScreenToWorld(startTouch.WithZ());
        var (across, up) = (Math.Abs(drag.X), Math.Abs(drag.Y));
        if (Math.Max(across, up) <= DragTiles * gm.size)
        {
            return;
        }

        // A quick flick passes the threshold on both axes in one frame; the longer one is what was meant.
        var sideways = drag.X < 0 ? SwitchedWith.LEFT : SwitchedWith.RIGHT;
        var upright = drag.Y < 0 ? SwitchedWith.DOWN : SwitchedWith.UP;
        released();
        gm.draggedFromHere(boardPosition, across >= up ? sideways : upright);
    }
}

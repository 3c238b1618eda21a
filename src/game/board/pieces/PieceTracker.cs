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
        mark = gm.canMove ? gm.PressMark?.Spawn(Node) : null;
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
        if (DirectionOf(drag, DragTiles * gm.size) is { } direction)
        {
            released();
            gm.draggedFromHere(boardPosition, direction);
        }
    }

    /// <summary>Null while the drag is too short. One that is long enough on both axes goes sideways.</summary>
    private static SwitchedWith? DirectionOf(Vector3 drag, float threshold) =>
        drag.X < -threshold ? SwitchedWith.LEFT
        : drag.X > threshold ? SwitchedWith.RIGHT
        : drag.Y < -threshold ? SwitchedWith.DOWN
        : drag.Y > threshold ? SwitchedWith.UP
        : null;
}

namespace Brindlemoor.Engine;

/// <summary>Turns the pointer's state into messages for the topmost hit area.</summary>
public static class PointerRouter
{
    private const float DragUnits = 12;

    // Widgets also move under a pointer that rests, but looking a few times a second is enough.
    private const int FramesBetweenLooks = 6;

    private static HitArea? hovered;
    private static HitArea? pressed;
    private static HitArea? selected;
    private static ScrollView? scrolled;
    private static Vector2 pressedAt;
    private static Vector2 pressedIn;
    private static bool dragging;

    /// <summary>When set, only hit areas that it accepts get messages, unless a dialog has captured the input.</summary>
    public static Func<Node, bool>? Filter { get; set; }

    /// <summary>While this is above zero the pointer reaches no widget, unless a system dialog has captured it.</summary>
    public static int IgnoreCount { get; set; }

    public static bool IsHovering(Node node) => hovered?.Node == node;

    public static HitArea? HitAt(Vector2 screenPoint)
    {
        Layout.Settle();
        for (var i = Camera.InOrder.Count - 1; i >= 0; i--)
        {
            if (Camera.InOrder[i].HitAt(screenPoint) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Acts as a click on the node, unless its hit area is off.</summary>
    public static void Click(Node node)
    {
        if (node.Get<HitArea>() is null or { Enabled: true, Interactable: true })
        {
            Tell(node, static listener => listener.OnClick());
        }
    }

    internal static void Route(Vector2 moved)
    {
        // A new window size moves everything under a held pointer, and the pointer's own place is counted from the new
        // centre, so what it pressed no longer lies under it: the press ends without a click, and its drag where it was.
        if (Screen.Size != pressedIn && (pressed != null || scrolled != null))
        {
            Release(null);
        }

        var phase = Input.Raw.Phase;
        var eventful = moved != Vector2.Zero || Input.Raw.Wheel != 0 || phase is PointerPhase.Began or PointerPhase.Ended;
        if (!eventful && Clock.Frame % FramesBetweenLooks != 0)
        {
            return;
        }

        var ignored = IgnoreCount > 0 && !Input.Captured;
        var under = !ignored && HitAt(Input.Pointer) is { } hit && (Input.Captured || Filter?.Invoke(hit.Node) != false) ? hit : null;
        var target = under is { Interactable: true } ? under : null;
        Hover(phase is PointerPhase.Up or PointerPhase.Began or PointerPhase.Ended || target == pressed ? target : null);
        switch (phase)
        {
            case PointerPhase.Began:
                scrolled = under?.Node.GetInParents<ScrollView>();
                Press(target);
                break;
            case PointerPhase.Moved:
                Drag(moved);
                break;
            case PointerPhase.Ended:
                Release(target);
                break;
            case PointerPhase.Up when Input.Raw.Wheel != 0:
                under?.Node.GetInParents<ScrollView>()?.Wheel(Input.Raw.Wheel);
                break;
        }
    }

    private static void Hover(HitArea? target)
    {
        if (target != hovered)
        {
            (var left, hovered) = (hovered, target);
            Tell(left?.Node, static listener => listener.OnHover(false));
            Tell(target?.Node, static listener => listener.OnHover(true));
        }
    }

    private static void Press(HitArea? target)
    {
        (pressed, pressedAt, pressedIn, dragging) = (target, Input.Pointer, Screen.Size, false);
        if (target != selected)
        {
            (var left, selected) = (selected, target);
            Tell(left?.Node, static listener => listener.OnSelect(false));
            Tell(target?.Node, static listener => listener.OnSelect(true));
        }

        Tell(target?.Node, static listener => listener.OnPress(true));
    }

    private static void Drag(Vector2 moved)
    {
        if (scrolled != null && (dragging || Vector2.Distance(Input.Pointer, pressedAt) > DragUnits * Screen.PixelsPerUnit))
        {
            scrolled.Drag(dragging ? moved : Input.Pointer - pressedAt);
            dragging = true;
        }
    }

    private static void Release(HitArea? target)
    {
        (var released, pressed) = (pressed, null);
        Tell(released?.Node, static listener => listener.OnPress(false));
        if (dragging)
        {
            scrolled.OrNull()?.EndDrag();
        }
        else if (released != null && released == target)
        {
            Click(released.Node);
        }

        (scrolled, dragging) = (null, false);
    }

    // The listeners are chosen first: a button's second command still runs after its first has closed the panel.
    private static void Tell(Node? node, Action<IPointerListener> message)
    {
        if (node is not { ActiveInHierarchy: true })
        {
            return;
        }

        foreach (var listener in node.GetAll<IPointerListener>().FindAll(static listener => ((Component)listener).Enabled))
        {
            Log.Guard(() => message(listener), node.Name);
        }
    }
}

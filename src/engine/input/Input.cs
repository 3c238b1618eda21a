namespace Brindlemoor.Engine;

/// <summary>
/// The pointer and the keys. Events queue up and a frame takes at most one press or release, so code that polls sees
/// every stage of a click or a flick even when the host delivered them all at once.
/// </summary>
public static class Input
{
    private static readonly Queue<InputEvent> Events = new();
    private static readonly InputState Silence = new();
    private static bool held;

    /// <summary>In screen pixels. It starts outside any window.</summary>
    public static Vector2 Pointer { get; private set; } = new(float.MaxValue / 4);

    /// <summary>While set, <see cref="Game"/> stays silent from the next frame on: a dialog has the player's attention.</summary>
    public static bool Captured { get; set; }

    /// <summary>Everything, for the dialog that captured the input.</summary>
    public static InputState Raw { get; } = new();

    /// <summary>What is meant for the game.</summary>
    public static InputState Game { get; private set; } = Raw;

    /// <summary>How many fingers are on the screen: the mouse is one.</summary>
    public static int TouchCount => Game.Phase == PointerPhase.Up ? 0 : 1;

    public static bool HasQueuedEvents => Events.Count > 0;

    public static void Enqueue(InputEvent input) => Events.Enqueue(input);

    internal static void BeginFrame()
    {
        Game = Captured ? Silence : Raw;
        Raw.Phase = held ? PointerPhase.Stationary : PointerPhase.Up;
        (Raw.KeyPressed, Raw.KeyReleased, Raw.Typed, Raw.Wheel) = (Key.None, Key.None, "", 0);
        var before = Pointer;
        while (Events.TryPeek(out var next) && TakeAndGoOn(next))
        {
        }

        PointerRouter.Route(Pointer - before);
    }

    private static bool TakeAndGoOn(InputEvent next)
    {
        // A drag gets a frame of its own before the release, however quick the flick was.
        if (next is InputEvent.Button { Down: false } release && held && (Raw.Phase == PointerPhase.Moved || release.Position != Pointer))
        {
            MoveTo(release.Position);
            return false;
        }

        switch (Events.Dequeue())
        {
            case InputEvent.Move move:
                MoveTo(move.Position);
                return true;
            case InputEvent.Button button when button.Down != held:
                (Pointer, held) = (button.Position, button.Down);
                Raw.Phase = held ? PointerPhase.Began : PointerPhase.Ended;
                return false;
            case InputEvent.Keyboard key:
                (Raw.KeyPressed, Raw.KeyReleased) = key.Down ? (key.Key, Key.None) : (Key.None, key.Key);
                return key is { Key: Key.Other, Down: false };
            case InputEvent.Typed typed:
                Raw.Typed += typed.Text;
                return true;
            case InputEvent.Wheel wheel:
                Raw.Wheel += wheel.Notches;
                return true;
            default:
                return true;
        }
    }

    private static void MoveTo(Vector2 position)
    {
        if (held && position != Pointer)
        {
            Raw.Phase = PointerPhase.Moved;
        }

        Pointer = position;
    }
}

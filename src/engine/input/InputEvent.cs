namespace Brindlemoor.Engine;

/// <summary>One thing that the player did, as the host reports it. Positions are screen pixels.</summary>
public abstract record InputEvent
{
    public sealed record Move(Vector2 Position) : InputEvent;

    public sealed record Button(Vector2 Position, bool Down) : InputEvent;

    public sealed record Wheel(float Notches) : InputEvent;

    public sealed record Keyboard(Key Key, bool Down) : InputEvent;

    public sealed record Typed(string Text) : InputEvent;
}

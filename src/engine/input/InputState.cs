namespace Brindlemoor.Engine;

/// <summary>What the player did in this frame.</summary>
public sealed class InputState
{
    public PointerPhase Phase { get; internal set; }

    public Key KeyPressed { get; internal set; }

    public Key KeyReleased { get; internal set; }

    public string Typed { get; internal set; } = "";

    internal float Wheel { get; set; }
}

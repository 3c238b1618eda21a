namespace Brindlemoor.Engine;

/// <summary>What the pointer did in this frame, seen as a finger.</summary>
public enum PointerPhase
{
    Up,
    Began,
    Moved,
    Stationary,
    Ended,
}

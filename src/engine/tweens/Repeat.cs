namespace Brindlemoor.Engine;

/// <summary>What an animation or curve does past its end.</summary>
public enum Repeat
{
    Once,
    Loop,
    PingPong,
}

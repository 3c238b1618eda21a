namespace Brindlemoor.Game;

/// <summary>The shapes of a match.</summary>
public enum MatchTypes
{
    MATCH3,
    MATCH4,
    MATCHT,
    MATCH5,
    MATCH6,
}

namespace Brindlemoor.Testing;

/// <summary>The moments of a round in which a kill can land, from the betting panel to the level-up's prize wheel.</summary>
public enum RoundPhase
{
    Betting,
    Reels,
    Matching,
    MoreMoves,
    WinCount,
    BigWin,
    Offer,
    Roulette,
    CoinCount,
    LevelUp,
    PrizeWheel,
}

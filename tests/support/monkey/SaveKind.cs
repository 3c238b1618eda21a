namespace Brindlemoor.Testing;

/// <summary>Where a monkey's player stands when it takes over.</summary>
public enum SaveKind
{
    NewPlayer,

    /// <summary>Level 4, with a few luck tokens and most things still to unlock.</summary>
    Beginner,

    Veteran,

    /// <summary>Every table open and not a coin to bet.</summary>
    Penniless,

    /// <summary>Past the last level, with more coins than 32 bits hold.</summary>
    Tycoon,

    /// <summary>A veteran who has never had a server.</summary>
    Offline,

    /// <summary>A beginner on a server that runs a sale, an in-app message and interstitials.</summary>
    Promotions,
}

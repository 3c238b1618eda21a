namespace Brindlemoor.Game;

public static partial class M3_Strings
{
    private const string NoTier = "[THIS SHOULD NOT SHOW]";
    private const string TierPerks = "- {0}x Free Coins, and at Level up!\n- {1}x Coins per Coin Pack in the store!\n"
        + "- {1}x Coins from Scratchers \n- Upgraded background!\n";

    /// <summary>By high-roller tier.</summary>
    public static readonly List<LocalizedString> m_highRollerTierNames =
        [new(NoTier), new("High Roller Status"), new("Platinum Player Status"), new("Diamond Player Status")];

    /// <summary>By tier; takes the free-coin multiplier, the coin multiplier, and the lowest and highest bet.</summary>
    public static readonly List<LocalizedString> m_highRollerTierDescriptions =
    [
        new(NoTier),
        new(TierPerks + "- High Roller bets of {2} to {3} coins!"),
        new(TierPerks + "- Platinum Player bets of {2} to {3} coins!"),
        new(TierPerks + "- Diamond Player bets of {2} to {3} coins!"),
    ];

    /// <summary>By <see cref="eGetMoreWhat"/>.</summary>
    public static readonly LocalizedString[] m_luckTitles = [new("Out Of Moves"), new("Out Of Time"), new("Oh no, Skulls!")];

    public static readonly LocalizedString[] m_luckDesc =
        [new("Get {0} more moves?"), new("Get {0} more seconds?"), new("Save yourself?")];

    /// <summary>Why a luck offer is made.</summary>
    public enum eGetMoreWhat
    {
        Moves,
        Time,
        NoSkull,
    }
}

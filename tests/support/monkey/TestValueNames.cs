/*
 * Lists what Sabotage.TestValues overwrites when the damage keeps the shape of the answer. For
 * each entry it splits Keys at the spaces and sets the resource called Name to a new object in
 * which every key holds the damage's value.
 */
namespace Brindlemoor.Testing;

/// <summary>The A/B resources that the game reads, with their attributes.</summary>
internal static class TestValueNames
{
    /// <summary>
    /// The space that ends each piece matters: without it two names would join into one, such as
    /// ReferralBonusRequestPushLevel.
    /// </summary>
    private const string Singles = "FTE_FastStart HollinUseSet MaxBetAccelLevel NoMoreMoves NoSyncPanel OnlineJP ReferralBonus "
        + "RequestPushLevel SocialReqLaunches SocialSignInReward StartingChips XPMod RouletteMaxLoseStreak RouletteStreakHelp "
        + "HighRollerCfg MenuReturnThreshold OffersMinLevel EnableQARecords";

    /// <summary>
    /// A name from Singles gets one attribute, so XPMod becomes ("XPMod", "description"). Names are
    /// used whole as property names, dots included.
    /// </summary>
    public static readonly (string Name, string Keys)[] All =
    [
        .. Singles.Split(' ').Select(name => (name, "description")),
        ("AdCfg", "MMInterPelloAds InterPelloAds Interstitial_skip pelloadsCoins pelloadsLimit"),
        ("Autoplay", "stopLvlUp stopOnMove delayBtMoves"),
        ("BigWinThresholds", "t1 t2 t3"),
        ("CIAP.pack_0_15000", "overrideVal"),
        ("DoubleOrNothing", "setting floatComp spins timer"),
        ("FTE", "game0 game1 game2_0 game1_0 game3_0"),
        ("Handicaps", "odds2d_2 streakWindow roiHandicap roiHandicapFloor roiHandicapEnd"),
        ("Itm.Coins1", "dispname desc0 sprite subdesc0 oldPrice level"),
        ("LuckOfferCfg", "minROI maxROI minLevel continueCost"),
        ("ReturnBonus", "secPer scratchSecPer"),
        ("ReturnNote", "hours1 title1 reward defReward3"),
        ("Review", "minLevel minLaunch minHours maxAsks"),
        ("ROIWindows", "moves time lightning pirate"),
        ("Social.Feed", "pollTime scoreThresh scoreThresh2 scoreThresh3"),
    ];
}

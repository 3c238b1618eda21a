namespace Brindlemoor.Game;

/// <summary>The game-wide constants and build facts, the start-up routine and the schedule of reminders.</summary>
public static partial class M3_GameInfo
{
    public const int kDefaultNumFeedItems = 3;
    public const float kDefaultFeedPollTime = 60f;
    public const string kAdPostfix = "3";
    public const string kGameDataId = "GameDataV9";
    public const string kHandicapDataId = "Handicaps";
    public const float kSaveVersion = 5f;
    public const int kGetJPSet = 2;
    public const int secondsBetweenHighRollerOffers = 7 * 24 * 60 * 60;
    public const string kHighRollerTierKey = "highRollerTier";

    /// <summary>By table index.</summary>
    public static readonly string[] kGameModeTags = ["moves", "time", "lightning", "pirate"];

    /// <summary>A luck offer is made only when the round's score over its total bet lies between these two.</summary>
    public static float m_minROIForLuckOffer = 0.9f;

    public static float m_maxROIForLuckOffer = 9999f;

    /// <summary>Below this level a player without luck tokens gets no luck offer.</summary>
    public static int m_minLevelForLuckOffer = 3;

    /// <summary>The least seconds between two steps of a combo.</summary>
    public static float ms_comboDebouncer = 0.15f;

    private static bool? isAz;

    public static bool IsAmazon => isAz ??= VOQMiscTools.GetBundleIdentifier().EndsWith(".az", StringComparison.Ordinal);

    /// <summary>The A/B resource that holds one sheet's download addresses.</summary>
    public static string GetKeyForSheetDivisionAliases(string sheetEnum) => $"UrlRepo_{sheetEnum}";

    /// <summary>The key of one address inside that resource.</summary>
    public static string GetKeyForSheetDivision(string index) => index;
}

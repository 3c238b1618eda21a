/*
 * Describes one step of the level ladder, built by FromRow from a sheet row. ApplyLevelData passes
 * the level reached, which is the row's index plus 2, and the column that names the unlock.
 */
namespace Brindlemoor.Game;

/// <summary>One step of the level ladder: what it takes to reach a level, and what that unlocks.</summary>
public sealed partial class LevelUpContext : DataContext
{
    /// <summary>
    /// The sheet's text is matched to these names, ignoring case, and ShowRewardType carries their
    /// numbers, so renaming or reordering them changes what is read or shown.
    /// </summary>
    public enum RewardType
    {
        NONE,
        BET,
        MOVES,
        TIME,
        UNLOCK_SHUFFLE,
        UNLOCK_AUTOPLAY,
        UNLOCK_MODE,
        UNLOCK_DBLORNOTHING,
    }

    [Observable]
    public partial int ToLevel { get; set; }

    /// <summary>
    /// Counted from the start of the level being left, not from level 1.
    /// </summary>
    [Observable]
    public partial int XPRequired { get; set; }

    [Observable]
    public partial int ChipsReceived { get; set; }

    [Observable]
    public partial int ShowRewardType { get; set; }

    [Observable]
    public partial RewardType Reward { get; set; }

    /// <summary>The level's part of the daily reward.</summary>
    [Observable]
    public partial int ReturnBonus { get; set; }

    /// <summary>
    /// Not from the sheet: UpdateLevel fills it in when the level is reached while a table exists.
    /// </summary>
    [Observable]
    public partial int NewMaxBet { get; set; }

    [Observable("")]
    public partial string DisplayName { get; set; }

    [Observable("")]
    public partial string DisplaySprite { get; set; }

    public static LevelUpContext FromRow(QuilNode row, int toLevel, string rewardColumn)
    {
        // A name that doesn't parse becomes NONE, a step that unlocks nothing.
        var reward = Enum.TryParse(row[rewardColumn].AsString(), ignoreCase: true, out RewardType named) ? named : RewardType.NONE;
        return new LevelUpContext
        {
            ToLevel = toLevel,
            XPRequired = row["xp"].AsInt(),
            ChipsReceived = row["chips"].AsInt(),
            ReturnBonus = row["returnbonus"].AsInt(),
            Reward = reward,
            ShowRewardType = (int)reward,
            DisplayName = reward == RewardType.BET ? M3_Strings.maxBetIncreased : row["displayName"].AsString(),
            DisplaySprite = reward == RewardType.BET ? "CoinPack_1" : row["displaySpriteName"].AsString(),
        };
    }
}

namespace Brindlemoor.Game;

/// <summary>One step of the level ladder: what it takes to reach a level, and what that unlocks.</summary>
public sealed class LevelUpContext : DataContext
{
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

    public Property<int> ToLevelProperty { get; } = new();
    public int ToLevel { get => ToLevelProperty.Value; set => ToLevelProperty.Value = value; }

    public Property<int> XPRequiredProperty { get; } = new();
    public int XPRequired { get => XPRequiredProperty.Value; set => XPRequiredProperty.Value = value; }

    public Property<int> ChipsReceivedProperty { get; } = new();
    public int ChipsReceived { get => ChipsReceivedProperty.Value; set => ChipsReceivedProperty.Value = value; }

    public Property<int> ShowRewardTypeProperty { get; } = new();
    public int ShowRewardType { get => ShowRewardTypeProperty.Value; set => ShowRewardTypeProperty.Value = value; }

    public Property<RewardType> RewardProperty { get; } = new();
    public RewardType Reward { get => RewardProperty.Value; set => RewardProperty.Value = value; }

    /// <summary>The level's part of the daily reward.</summary>
    public Property<int> ReturnBonusProperty { get; } = new();
    public int ReturnBonus { get => ReturnBonusProperty.Value; set => ReturnBonusProperty.Value = value; }

    public Property<int> NewMaxBetProperty { get; } = new();
    public int NewMaxBet { get => NewMaxBetProperty.Value; set => NewMaxBetProperty.Value = value; }

    public Property<string> DisplayNameProperty { get; } = new("");
    public string DisplayName { get => DisplayNameProperty.Value; set => DisplayNameProperty.Value = value; }

    public Property<string> DisplaySpriteProperty { get; } = new("");
    public string DisplaySprite { get => DisplaySpriteProperty.Value; set => DisplaySpriteProperty.Value = value; }

    public static LevelUpContext FromRow(QuilNode row, int toLevel, string rewardColumn)
    {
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

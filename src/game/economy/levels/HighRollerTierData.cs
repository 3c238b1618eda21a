/*
 * Turns one row of the high-roller sheet into a tier, reading its columns once as it is
 * constructed. ApplyHighRollerTable makes one for each row, and the place in that list is the
 * tier's number, so the order of the rows matters.
 */
namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        /// <summary>One high-roller tier: what it takes, what it pays and which bets it opens and closes.</summary>
        public sealed class HighRollerTierData(QuilNode row)
        {
            /// <summary>
            /// The keys are the sheet's column names and have to match its header.
            /// </summary>
            public const string kCoinsToUnlockKey = "coinsToUnlock";
            public const string LevelToUnlockKey = "levelToUnlock";
            public const string IAPCoinsScalarKey = "IAPCoinsScalar";
            public const string DailyRewardBonusScalarKey = "dailyRewardBonusScalar";
            public const string MinBetKey = "minBet";
            public const string kMinMaxBetKey = "minMaxBet";

            public readonly long m_coinsToUnlock = row[kCoinsToUnlockKey].AsLong();
            public readonly int m_levelToUnlock = row[LevelToUnlockKey].AsInt();
            public readonly float m_IAPBonusCoinsScalar = row[IAPCoinsScalarKey].AsFloat();
            public readonly float m_dailyRewardBonusScalar = row[DailyRewardBonusScalarKey].AsFloat();
            public readonly int m_minBet = row[MinBetKey].AsInt();

            [TestsOnly]
            public long CoinsToUnlock => m_coinsToUnlock;

            [TestsOnly]
            public int LevelToUnlock => m_levelToUnlock;

            /// <summary>
            /// UpdateHighRoller hands this to the store as the factor for bought coins.
            /// </summary>
            public float IAPBonusCoinsScalar => m_IAPBonusCoinsScalar;

            /// <summary>
            /// Multiplies the base daily reward: 1.5 on a base of 200 gives 300.
            /// </summary>
            public float DailyRewardBonusScalar => m_dailyRewardBonusScalar;

            public int MinBet => m_minBet;

            /// <summary>Every bet up to this is open in the tier, whatever the level.</summary>
            public int MinMaxBet { get; set; } = row[kMinMaxBetKey].AsInt();
        }
    }
}

namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        private const int DefaultMaxBetAccelLevel = 2;

        /// <summary>Any request is clamped to the bets that the player's unlocks and tier allow.</summary>
        [Observable]
        public partial int T_CurrentBetIndex { get; set; }

        [Observable]
        public partial int T_CurrentBet { get; set; }

        /// <summary>What a round costs. A higher moves level multiplies this, but not the pay.</summary>
        [Observable]
        public partial int T_TotalBet { get; set; }

        [Observable]
        public partial float PayoutMultiplier { get; set; }

        [Observable]
        public partial bool T_ReachedMaxBet { get; set; }

        public int MaxBet => GetBetLevel(Player.UnlockedBetLevel);

        /// <summary>Unlike <see cref="MaxBet"/>, this counts in the tier and the faster climb of the later unlocks.</summary>
        public int HighestOpenBet => m_betAmounts[HighestOpenBetIndex];

        private int HighestOpenBetIndex => Math.Max(GetMaxBetIdx(), 1) - 1;

        private int SavedBetIndex => Record["betIndex" + TableCollection.SelectedIndex].AsInt();

        public int GetBetLevel(int level) => m_betAmounts[Math.Clamp(level + m_startingBetLevel, 0, m_betAmounts.Count - 1)];

        /// <summary>One past the highest bet index that the player may choose. A ladder's last entry is never open.</summary>
        public int GetMaxBetIdx()
        {
            var level = Player.UnlockedBetLevel;
            if (level > VOQABTestManager.Instance.GetTestValue("MaxBetAccelLevel", DefaultMaxBetAccelLevel))
            {
                level *= 2;
            }

            var openedByTier = Player.GetCurrentHighRollerMinMaxBet();
            var end = Math.Max(0, m_startingBetLevel + level + 1);
            while (end < m_betAmounts.Count && m_betAmounts[end] <= openedByTier)
            {
                end++;
            }

            return Math.Min(end, m_betAmounts.Count - 1);
        }

        /// <summary>Clamps the bet again after its limits have changed.</summary>
        public void UpdateCurrentBetIndex()
        {
            T_CurrentBetIndex = T_CurrentBetIndexProperty.Value;
            UpdateMaxBetReached();
        }

        public void UpdateMaxBetReached() => T_ReachedMaxBet = T_CurrentBetIndex >= GetMaxBetIdx() - 1;

        /// <summary>
        /// A tier that changes at the table, by a redeemed code or the account's copy from the server, moves the bet into
        /// its range at once. A round and its payout keep the bet that was paid for; the payout's end clamps it then.
        /// </summary>
        public void ClampBetToTier()
        {
            if (!IsPlaying && !Player.IsPayingOut)
            {
                UpdateCurrentBetIndex();
            }
        }

        // The bet goes last, because the last setter decides the total.
        private void ChooseLevels(int betIndex, int movesIndex, int timeIndex)
        {
            T_TotalMovesIndex = movesIndex;
            T_TotalTimeIndex = timeIndex;
            T_CurrentBetIndex = betIndex;
            UpdateMaxBetReached();
        }

        private void PriceRound(int level) => T_TotalBet = Coins.Limited((long)T_CurrentBet * (level + 1));

        partial void OnT_CurrentBetIndexSetting(ref int value)
        {
            var tierMinimum = Player.GetCurrentHighRollerMinBet();
            var highest = HighestOpenBetIndex;
            var first = m_betAmounts.FindIndex(bet => bet >= tierMinimum);
            var lowest = first < 0 ? highest : Math.Min(first, highest);
            value = Math.Clamp(value, lowest, highest);
        }

        partial void OnT_CurrentBetIndexSet() => T_CurrentBet = m_betAmounts[T_CurrentBetIndex];

        partial void OnT_CurrentBetSet()
        {
            PriceRound(T_TotalMovesIndex);
            PayoutMultiplier = (float)T_CurrentBet / m_betAmounts[0];
        }
    }
}

namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        /// <summary>Empty until the sheet has been applied.</summary>
        public List<HighRollerTierData> m_highRollerTiers = [];

        [Observable(M3_GameInfo.kHighRollerTierKey, Holder = typeof(VOQ_PlayerProperty<>))]
        public partial int HighRollerTier { get; set; }

        /// <summary>The tier's factor, as shown beside the reward that it raises.</summary>
        [Observable]
        public partial float HighRollerBonusMultiplier { get; set; }

        [Observable("")]
        public partial string HighRollerNextTierName { get; set; }

        [Observable("")]
        public partial string HighRollerNextTierDescription { get; set; }

        [Observable]
        public partial int HighRollerNextTierNumber { get; set; }

        [Observable]
        public partial bool HighRollerShowNextTierOffer { get; set; }

        /// <summary>A tier that the sheet doesn't have reads as its first row, which gives no bonus.</summary>
        private HighRollerTierData? CurrentTier =>
            m_highRollerTiers.ElementAtOrDefault(HighRollerTier) ?? m_highRollerTiers.FirstOrDefault();

        public void ApplyHighRollerTable(string? pText)
        {
            if (CSVParser.LoadCSV(pText ?? "") is { Count: > 0 } rows)
            {
                m_highRollerTiers = [.. rows.Select(row => new HighRollerTierData(row))];
                UpdateHighRoller();
                GrantOwedHighRollerTier();
            }
        }

        /// <summary>Hands the tier's bonus on bought coins to the store.</summary>
        public void UpdateHighRoller()
        {
            if (m_highRollerTiers.Count == 0)
            {
                return;
            }

            var bonuses = VOQCurrencyIAPManager.Instance.m_bonusCurrencyScalarPerType;
            if (m_highRollerTiers.ElementAtOrDefault(HighRollerTier) is { } tier)
            {
                bonuses[Coin] = tier.IAPBonusCoinsScalar;
                return;
            }

            Debug.LogError("INVALID high roller value: " + HighRollerTier.ToStringInvariant());
            bonuses.Remove(Coin);
        }

        public int GetCurrentHighRollerMinBet() => CurrentTier?.MinBet ?? 0;

        public int GetCurrentHighRollerMinMaxBet() => CurrentTier?.MinMaxBet ?? 0;

        /// <summary>The factor on the daily collect and on the prize wheel's coins.</summary>
        public float GetRewardBonusScalar() => CurrentTier?.DailyRewardBonusScalar ?? 1;

        partial void OnHighRollerTierSet(int previous)
        {
            if (HighRollerTier == previous)
            {
                return;
            }

            UpdateHighRoller();
            VOQPlayer.Instance.SetDirty();
            OZMService.Instance.OnHighRollerChanged();
        }
    }
}

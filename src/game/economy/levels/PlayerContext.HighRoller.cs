namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        /// <summary>Empty until the sheet has been applied.</summary>
        public List<HighRollerTierData> m_highRollerTiers = [];

        public VOQ_PlayerProperty<int> HighRollerTierProperty { get; } = new(M3_GameInfo.kHighRollerTierKey);
        public int HighRollerTier
        {
            get => HighRollerTierProperty.Value;
            set
            {
                if (value == HighRollerTier)
                {
                    return;
                }

                HighRollerTierProperty.Value = value;
                UpdateHighRoller();
                VOQPlayer.Instance.SetDirty();
                OZMService.Instance.OnHighRollerChanged();
            }
        }

        /// <summary>The tier's factor, as shown beside the reward that it raises.</summary>
        public Property<float> HighRollerBonusMultiplierProperty { get; } = new();
        public float HighRollerBonusMultiplier
        {
            get => HighRollerBonusMultiplierProperty.Value;
            set => HighRollerBonusMultiplierProperty.Value = value;
        }

        public Property<string> HighRollerNextTierNameProperty { get; } = new("");
        public string HighRollerNextTierName
        {
            get => HighRollerNextTierNameProperty.Value;
            set => HighRollerNextTierNameProperty.Value = value;
        }

        public Property<string> HighRollerNextTierDescriptionProperty { get; } = new("");
        public string HighRollerNextTierDescription
        {
            get => HighRollerNextTierDescriptionProperty.Value;
            set => HighRollerNextTierDescriptionProperty.Value = value;
        }

        public Property<int> HighRollerNextTierNumberProperty { get; } = new();
        public int HighRollerNextTierNumber
        {
            get => HighRollerNextTierNumberProperty.Value;
            set => HighRollerNextTierNumberProperty.Value = value;
        }

        public Property<bool> HighRollerShowNextTierOfferProperty { get; } = new();
        public bool HighRollerShowNextTierOffer
        {
            get => HighRollerShowNextTierOfferProperty.Value;
            set => HighRollerShowNextTierOfferProperty.Value = value;
        }

        /// <summary>A tier that the sheet doesn't have reads as its first row, which gives no bonus.</summary>
        private HighRollerTierData? CurrentTier =>
            m_highRollerTiers.ElementAtOrDefault(HighRollerTier) ?? m_highRollerTiers.FirstOrDefault();

        public void ApplyHighRollerTable(string? pText)
        {
            if (CSVParser.LoadCSV(pText ?? "") is { Count: > 0 } rows)
            {
                m_highRollerTiers = [.. rows.Select(row => new HighRollerTierData(row))];
                UpdateHighRoller();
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
    }
}

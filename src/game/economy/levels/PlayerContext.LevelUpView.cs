namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        /// <summary>Raised when the experience bar has filled; the lobby opens its level-up panel.</summary>
        public Action? m_LevelUpDelegate;

        public bool m_LevelUpSequenceFinished;

        public Property<bool> IsRecievingExpSequenceProperty { get; } = new();
        public bool IsRecievingExpSequence
        {
            get => IsRecievingExpSequenceProperty.Value;
            set => IsRecievingExpSequenceProperty.Value = value;
        }

        public Property<int> RecieveExpAmountProperty { get; } = new();
        public int RecieveExpAmount { get => RecieveExpAmountProperty.Value; set => RecieveExpAmountProperty.Value = value; }

        public Property<int> RecieveExpNextLevelAmountProperty { get; } = new();
        public int RecieveExpNextLevelAmount
        {
            get => RecieveExpNextLevelAmountProperty.Value;
            set => RecieveExpNextLevelAmountProperty.Value = value;
        }

        public Property<int> LevelingUpCachedLevelProperty { get; } = new();
        public int LevelingUpCachedLevel
        {
            get => LevelingUpCachedLevelProperty.Value;
            set => LevelingUpCachedLevelProperty.Value = value;
        }

        public Property<bool> IsLevelingUpViewProperty { get; } = new();
        public bool IsLevelingUpView { get => IsLevelingUpViewProperty.Value; set => IsLevelingUpViewProperty.Value = value; }

        public Property<bool> HasLevelUpRewardProperty { get; } = new();
        public bool HasLevelUpReward { get => HasLevelUpRewardProperty.Value; set => HasLevelUpRewardProperty.Value = value; }

        public Property<long> LevelUpSequenceCurrencyProperty { get; } = new();
        public long LevelUpSequenceCurrency
        {
            get => LevelUpSequenceCurrencyProperty.Value;
            set => LevelUpSequenceCurrencyProperty.Value = value;
        }

        public Property<long> LevelUpSequenceTokensProperty { get; } = new();
        public long LevelUpSequenceTokens
        {
            get => LevelUpSequenceTokensProperty.Value;
            set => LevelUpSequenceTokensProperty.Value = value;
        }

        /// <summary>The prize wheel's result, already credited and waiting to be counted into the level-up panel.</summary>
        public RewardDisplay LevelUpRewardAmountViewProperty { get; } = new();
        public int LevelUpRewardAmountView
        {
            get => LevelUpRewardAmountViewProperty.Value;
            set => LevelUpRewardAmountViewProperty.Fill(value);
        }

        public Property<int> LevelUpRewardCurrencyTypeViewProperty { get; } = new();
        public int LevelUpRewardCurrencyTypeView
        {
            get => LevelUpRewardCurrencyTypeViewProperty.Value;
            set => LevelUpRewardCurrencyTypeViewProperty.Value = value;
        }

        /// <summary>Grants experience on the bar. True when a level was reached, whose display then runs.</summary>
        public bool P_PlayerGainedExp(int amount)
        {
            if (!MainMenuController.Exists || RowLeaving(P_Level) is not { } row)
            {
                return false;
            }

            var total = Coins.Limited((long)P_CurrExp + amount);
            var levelsUp = total >= row.XPRequired;
            IsRecievingExpSequence = true;
            RecieveExpAmount = P_CurrExp;
            RecieveExpNextLevelAmount = row.XPRequired;
            LevelingUpCachedLevel = P_Level;
            P_CurrExp = total;
            if (levelsUp)
            {
                OweLevelUp();
            }

            VOQPlayer.Instance.SetDirty();
            Lobby.StartRoutine(levelsUp ? LevelUpSequence(amount, row.XPRequired) : GetExpSequence(amount));
            return levelsUp;
        }

        public IEnumerator GetExpSequence(int amount)
        {
            yield return CountTo(RecieveExpAmountProperty, RecieveExpAmount + amount);
            IsRecievingExpSequence = false;
        }

        public IEnumerator LevelUpSequence(int amount, int needed)
        {
            IsLevelingUpView = true;
            yield return CountTo(RecieveExpAmountProperty, needed);
            m_LevelUpDelegate?.Invoke();
            LevelingUpCachedLevel = P_Level;
            RecieveExpAmount = 0;
            RecieveExpNextLevelAmount = ToNextLevelXP;
            IsRecievingExpSequence = false;
        }

        /// <summary>The panel has closed: even one whose wheel never drew has been shown, and isn't owed again.</summary>
        public void LevelUpSequenceFinished()
        {
            m_LevelUpSequenceFinished = true;
            ForgetOwedLevelUp();
        }

        public void CollectLevelUpReward()
        {
            var (currency, reward) = (LevelUpRewardCurrencyTypeView, LevelUpRewardAmountViewProperty);
            if (currency is Coin or LuckToken && !reward.IsEmptying)
            {
                var counter = currency == Coin ? LevelUpSequenceCurrencyProperty : LevelUpSequenceTokensProperty;
                Lobby.StartRoutine(LevelUpCurrencyCountup(reward.Value, currency, counter, reward));
            }
        }

        private void PrepareLevelUpPanel(LevelUpContext reached)
        {
            Debug.Log("LEVEL UP: " + P_Level, "Player");
            LevelUpCollection.Select(LevelUpCollection.IndexOf(reached));
            LevelUpSequenceCurrency = P_Currency;
            LevelUpSequenceTokens = P_LuckToken;
            HasLevelUpReward = reached.Reward != LevelUpContext.RewardType.NONE;
        }
    }
}

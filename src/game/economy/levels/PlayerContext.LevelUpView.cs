/*
 * Plays the experience bar and feeds the level-up panel. P_PlayerGainedExp books the experience at
 * once, then starts a lobby routine that only animates values cached before the booking. When a
 * level was reached, the routine fills the bar and raises m_LevelUpDelegate; CollectLevelUpReward
 * then counts the wheel's prize into the panel, and LevelUpSequenceFinished ends the debt for it.
 */
namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        /// <summary>Raised when the experience bar has filled; the lobby opens its level-up panel.</summary>
        public Action? m_LevelUpDelegate;

        public bool m_LevelUpSequenceFinished;

        [Observable]
        public partial bool IsRecievingExpSequence { get; set; }

        [Observable]
        public partial int RecieveExpAmount { get; set; }

        [Observable]
        public partial int RecieveExpNextLevelAmount { get; set; }

        [Observable]
        public partial int LevelingUpCachedLevel { get; set; }

        [Observable]
        public partial bool IsLevelingUpView { get; set; }

        [Observable]
        public partial bool HasLevelUpReward { get; set; }

        /// <summary>The level that the level-up panel celebrates, which a code may since have lifted the player past.</summary>
        [Observable]
        public partial int LevelUpSequenceLevel { get; set; }

        [Observable]
        public partial long LevelUpSequenceCurrency { get; set; }

        [Observable]
        public partial long LevelUpSequenceTokens { get; set; }

        /// <summary>The prize wheel's result, already credited and waiting to be counted into the level-up panel.</summary>
        [Observable(Holder = typeof(RewardDisplay))]
        public partial int LevelUpRewardAmountView { get; set; }

        [Observable]
        public partial int LevelUpRewardCurrencyTypeView { get; set; }

        /// <summary>Grants experience on the bar. True when a level was reached, whose display then runs.</summary>
        public bool P_PlayerGainedExp(int amount)
        {
            // Without the main menu or any level rows, the experience isn't granted at all.
            if (!MainMenuController.Exists || RowLeaving(P_Level) is not { } row)
            {
                return false;
            }

            var total = Coins.Limited((long)P_CurrExp + amount);
            // Decided before the write below, which resets P_CurrExp to 0 on a level-up and would
            // hide the answer.
            var levelsUp = total >= row.XPRequired;
            IsRecievingExpSequence = true;
            // The bar's start, goal and level are taken before P_CurrExp is written, since that
            // write may raise P_Level. At 80 of 100, a gain of 50 shows the bar running from 80 to
            // 100, while P_CurrExp becomes 0, not 30.
            RecieveExpAmount = P_CurrExp;
            RecieveExpNextLevelAmount = row.XPRequired;
            LevelingUpCachedLevel = P_Level;
            P_CurrExp = total;
            if (levelsUp)
            {
                // Booked before the display starts; the entry stays until LevelUpSequenceFinished
                // removes it.
                OweLevelUp();
            }

            VOQPlayer.Instance.SetDirty();
            Lobby.StartRoutine(levelsUp ? LevelUpSequence(row.XPRequired) : GetExpSequence(amount));
            return levelsUp;
        }

        public IEnumerator GetExpSequence(int amount)
        {
            yield return CountTo(RecieveExpAmountProperty, RecieveExpAmount + amount);
            IsRecievingExpSequence = false;
        }

        /// <summary>
        /// The goal is passed in because P_Level has already moved on when this runs.
        /// </summary>
        public IEnumerator LevelUpSequence(int needed)
        {
            IsLevelingUpView = true;
            yield return CountTo(RecieveExpAmountProperty, needed);
            m_LevelUpDelegate?.Invoke();
            // Only after the bar has filled does it switch to the new level, starting at 0 of
            // ToNextLevelXP, which UpdateLevel sets.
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
            // A prize already counting down is left alone, so a second press can't start another
            // count-up.
            if (currency is Coin or LuckToken && !reward.IsEmptying)
            {
                var counter = currency == Coin ? LevelUpSequenceCurrencyProperty : LevelUpSequenceTokensProperty;
                Lobby.StartRoutine(LevelUpCurrencyCountup(reward.Value, currency, counter, reward));
            }
        }

        private void PrepareLevelUpPanel(LevelUpContext reached, int level)
        {
            Debug.Log("LEVEL UP: " + level, "Player");
            LevelUpCollection.Select(LevelUpCollection.IndexOf(reached));
            LevelUpSequenceLevel = level;
            // The counters start at the balances held when UpdateLevel prepares the panel, and the
            // prize is counted up from there.
            LevelUpSequenceCurrency = P_Currency;
            LevelUpSequenceTokens = P_LuckToken;
            HasLevelUpReward = reached.Reward != LevelUpContext.RewardType.NONE;
        }
    }
}

namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        public const int Coin = 0;
        public const int LuckToken = 1;

        private const long MillionaireBalance = 1_000_000;

        /// <summary>
        /// The property is what the counters show, and lags during a count; the accessor reads the real balance. The balance has
        /// no setter, so that only the ledger moves it and a write meant for the display has to name the display.
        /// </summary>
        public Property<long> P_CurrencyProperty { get; } = new();
        public long P_Currency => VOQCurrency.Instance.GetCurrencyAmount(Coin);

        public Property<long> P_LuckTokenProperty { get; } = new();
        public long P_LuckToken => VOQCurrency.Instance.GetCurrencyAmount(LuckToken);

        [Observable]
        public partial bool LuckTokensEnabled { get; set; }

        /// <summary>Coins waiting after a social sign-in or a referral. Once paid, only the display still holds some.</summary>
        public RewardDisplay P_OnlineCoinsRewardProperty { get; } = new();
        public int P_OnlineCoinsReward
        {
            get => P_OnlineCoinsRewardProperty.IsEmptying ? 0 : P_OnlineCoinsRewardProperty.Value;
            set => P_OnlineCoinsRewardProperty.Value = value;
        }

        public void AddCurrency(int currencyIndex, long amount, string tag)
        {
            VOQAnalytics.LogGivenCurrency(currencyIndex, amount);
            VOQCurrency.Instance.AddCurrency(currencyIndex, amount, tag);
        }

        public void AddChips(long amount, string tag) => AddCurrency(Coin, amount, tag);

        public void BetChips(int amount)
        {
            VOQAnalytics.LogBuyItem("Bet_" + amount, null, 0, amount, Coin);
            VOQCurrency.Instance.AddCurrency(Coin, -(long)amount, "Bet");
        }

        /// <summary>Pays what the prize wheel stopped on.</summary>
        public void SpinnerResult(int chipsGained, int currencyIndex)
        {
            Record.DeleteKey(OwedPrizeKey);
            AddCurrency(currencyIndex, chipsGained, "spin");
            VOQPlayer.Instance.SetDirty();
            var currency = currencyIndex switch
            {
                Coin => "coins",
                LuckToken => "luck",
                _ => $"unknown currency index: {currencyIndex}",
            };
            VOQAnalytics.LogEventWithParameters("IG_ElectronicWheel", new() { [currency] = chipsGained.ToStringInvariant() });
        }

        public void OnCollectOnlineChips(int which)
        {
            if (!P_OnlineCoinsRewardProperty.IsEmptying)
            {
                PayReward("collectOnline", which, P_OnlineCoinsRewardProperty, Coin);
            }
        }

        private void OnChangedChips(long oldval, long newval)
        {
            P_CurrencyProperty.Value = newval;
            if (newval >= MillionaireBalance)
            {
                M3_Achievements.HighRoller.AddUnlessUnlocked();
            }
        }

        private void OnChangedToken(long oldval, long newval) => P_LuckTokenProperty.Value = newval;

        private void ShowRealBalances() => (P_CurrencyProperty.Value, P_LuckTokenProperty.Value) = (P_Currency, P_LuckToken);
    }
}

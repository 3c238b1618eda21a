namespace Brindlemoor.Game;

// A round's win lives in the record from the moment the round ends until it is paid, and so does a prize wheel's prize
// from the moment it is drawn, so that a process that dies during the show, the double-or-nothing question, the roulette
// or the wheel's turn leaves the debt on disk, and the next launch pays it once.
public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        private const string OwedKey = "owedRound";
        private const string OwedWinKey = "win";
        private const string OwedStakeKey = "stake";
        private const string OwedExperienceKey = "xp";
        private const string OwedPrizeKey = "owedPrize";
        private const string OwedAmountKey = "amount";
        private const string OwedCurrencyKey = "currency";

        /// <summary>Pays what an earlier run ended without paying: a round, and a prize that the wheel had drawn.</summary>
        public void PayWhatWasOwed()
        {
            PayOwedRound();
            PayOwedPrize();
        }

        /// <summary>Books a prize wheel's prize as soon as it is drawn; <see cref="SpinnerResult"/> pays it.</summary>
        public void OwePrize(int amount, int currencyIndex)
        {
            Record[OwedPrizeKey].SetValue(new Dictionary<string, QuilNode>
            {
                [OwedAmountKey] = new(amount.ToStringInvariant()),
                [OwedCurrencyKey] = new(currencyIndex.ToStringInvariant()),
            });
            VOQPlayer.Instance.SetDirty();
        }

        // As the show would have: the win, then the roulette's difference, then the experience.
        private void PayOwedRound()
        {
            if (!Record.TryGetValue(OwedKey, out var owed))
            {
                return;
            }

            var (win, stake, experience) = (Owed(owed, OwedWinKey), Owed(owed, OwedStakeKey), Owed(owed, OwedExperienceKey));
            Record.DeleteKey(OwedKey);
            Debug.Log($"Paying a round that was left unpaid: win {win}, after double-or-nothing {stake}, experience {experience}", "currency");
            if (win > 0)
            {
                Credit(Coin, win, "win");
                CreditDoubleOrNothing(stake - win);
                OZMService.KeepUnsentChange(Coin, stake);
            }

            if (experience > 0)
            {
                P_CurrExp += experience;
            }

            ShowRealBalances();
            VOQPlayer.Instance.SetDirty();
        }

        private void PayOwedPrize()
        {
            if (!Record.TryGetValue(OwedPrizeKey, out var owed))
            {
                return;
            }

            var (amount, currency) = (Owed(owed, OwedAmountKey), Owed(owed, OwedCurrencyKey));
            Debug.Log($"Paying a prize that was drawn but left unpaid: {amount} of currency {currency}", "currency");
            if (currency is Coin or LuckToken)
            {
                SpinnerResult(amount, currency);
                OZMService.KeepUnsentChange(currency, amount);
            }

            Record.DeleteKey(OwedPrizeKey);
            ShowRealBalances();
        }

        private static void RecordOwed(RoundPayout payout)
        {
            var owed = payout.Ledger[OwedKey];
            owed.SetValue(new Dictionary<string, QuilNode>
            {
                [OwedWinKey] = new(payout.Win.ToStringInvariant()),
                [OwedStakeKey] = new(payout.FinalWin.ToStringInvariant()),
                [OwedExperienceKey] = new(payout.Experience.ToStringInvariant()),
            });
            VOQPlayer.Instance.SetDirty();
        }

        private static void ForgetOwed(RoundPayout payout)
        {
            payout.Ledger.DeleteKey(OwedKey);
            VOQPlayer.Instance.SetDirty();
        }

        // A damaged or edited entry pays nothing rather than something unbounded.
        private static int Owed(QuilNode owed, string key) => Math.Max(owed[key].AsInt(), 0);
    }
}

namespace Brindlemoor.Game;

// A round's win lives in the record from the moment the round ends until it is paid, so that a process that dies during
// the show, the double-or-nothing question or the roulette leaves the debt on disk, and the next launch pays it once.
public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        private const string OwedKey = "owedRound";
        private const string OwedWinKey = "win";
        private const string OwedStakeKey = "stake";
        private const string OwedExperienceKey = "xp";

        /// <summary>Pays a round that an earlier run ended without paying, as the show would have: the win, then the roulette's difference.</summary>
        public void PayOwedRound()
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

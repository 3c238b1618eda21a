namespace Brindlemoor.Game;

// A round's win lives in the record from the moment the round ends until it is paid, and so does a prize wheel's prize
// from the moment it is drawn, so that a process that dies during the show, the double-or-nothing question, the roulette
// or the wheel's turn leaves the debt on disk, and the next launch pays it once. A level reached is owed its celebration
// in the same way, until its prize wheel has drawn.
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
        private const string OwedLevelUpKey = "owedLevelUp";

        /// <summary>Pays what an earlier run ended without paying: a round, a wheel's prize, a card, a tier.</summary>
        public void PayWhatWasOwed()
        {
            PayOwedRound();
            PayOwedPrize();
            PayOwedCard();
            GrantOwedHighRollerTier();
        }

        /// <summary>Books a prize wheel's prize as soon as it is drawn; <see cref="SpinnerResult"/> pays it.</summary>
        public void OwePrize(int amount, int currencyIndex)
        {
            // From here on the prize is what is owed: a kill pays it rather than showing the level-up once more.
            Record.DeleteKey(OwedLevelUpKey);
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

            // The balance that a round leaves is one of the player's fortunes, whichever launch pays it.
            VOQLeaderboards.Instance.SubmitHighScore("TotalCoins", P_Currency);
            if (experience > 0)
            {
                var level = P_Level;
                P_CurrExp += experience;
                if (P_Level > level)
                {
                    OweLevelUp();
                }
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

        /// <summary>At a ready lobby, shows the level-up that an earlier run reached but never got to its prize wheel.</summary>
        public void CelebrateOwedLevelUp()
        {
            if (!Record.TryGetValue(OwedLevelUpKey, out var owed))
            {
                return;
            }

            // The wheel owed is that of the level the entry names, which a redeemed code may since have lifted the player
            // past: its prize is still owed. An entry above the player's level is stale or edited.
            var reached = owed.AsInt();
            if (reached > P_Level || reached < 2 || RowLeaving(reached - 1) is not { } row || !MainMenuController.Exists)
            {
                ForgetOwedLevelUp();
                return;
            }

            Debug.Log($"Showing a level-up that was left unshown: level {reached}", "Player");
            PrepareLevelUpPanel(row, reached);

            // The level was raised while the record loaded, before any table was there to open its bets to.
            if (GameTable.Exists)
            {
                var table = GameTable.Instance.m_context;
                table.ApplyUnlocks();
                row.NewMaxBet = table.HighestOpenBet;
            }

            IsRecievingExpSequence = true;
            RecieveExpAmount = 0;
            RecieveExpNextLevelAmount = row.XPRequired;
            LevelingUpCachedLevel = reached - 1;
            Lobby.StartRoutine(LevelUpSequence(row.XPRequired));
        }

        // Kept with the level itself, in the same write, so that no launch can have the one without the other.
        private void OweLevelUp()
        {
            Record[OwedLevelUpKey].SetValue(P_Level.ToStringInvariant());
            VOQPlayer.Instance.SetDirty();
        }

        private static void ForgetOwedLevelUp()
        {
            if (Record.TryGetValue(OwedLevelUpKey, out _))
            {
                Record.DeleteKey(OwedLevelUpKey);
                VOQPlayer.Instance.SetDirty();
            }
        }

        /// <summary>
        /// Keeps a round whose moves or time are spent, at the offer of more or as it winds down, owed as it stands: what a
        /// no to the offer pays, its win and its bet's experience. The payout, once it opens, books the round itself.
        /// </summary>
        public void OweSpentRound(int win)
        {
            var experience = ExperienceOfTheBet;
            if (payout is not null || (Record.TryGetValue(OwedKey, out var owed)
                && (Owed(owed, OwedWinKey), Owed(owed, OwedStakeKey), Owed(owed, OwedExperienceKey)) == (win, win, experience)))
            {
                return;
            }

            WriteOwed(Record, win, win, experience);
        }

        /// <summary>Takes back the debt of a spent round whose play goes on after all, or that was left unpaid.</summary>
        public void ForgetSpentRound()
        {
            if (payout is null && Record.TryGetValue(OwedKey, out _))
            {
                Record.DeleteKey(OwedKey);
                VOQPlayer.Instance.SetDirty();
            }
        }

        private static void RecordOwed(RoundPayout payout) => WriteOwed(payout.Ledger, payout.Win, payout.FinalWin, payout.Experience);

        private static void WriteOwed(QuilNode ledger, int win, int stake, int experience)
        {
            ledger[OwedKey].SetValue(new Dictionary<string, QuilNode>
            {
                [OwedWinKey] = new(win.ToStringInvariant()),
                [OwedStakeKey] = new(stake.ToStringInvariant()),
                [OwedExperienceKey] = new(experience.ToStringInvariant()),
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

namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        private RoundPayout? payout;

        /// <summary>From the end of a round until its win, experience and level-up have all been shown.</summary>
        public bool IsPayingOut => payout is not null;

        /// <summary>The last round's experience reached a new level.</summary>
        public bool LeveledUpThisRound { get; private set; }

        /// <summary>Books a roulette spin as soon as it is decided, so that leaving while the wheel turns changes nothing.</summary>
        public void NoteDoubleOrNothingOutcome(int win)
        {
            if (this.payout is { IsSettled: false } payout)
            {
                payout.FinalWin = win;
                RecordOwed(payout);
            }
        }

        /// <summary>For a payout whose show is cut short: pays whatever it still owes and gives the controls back.</summary>
        public void SettlePayout()
        {
            if (this.payout is not { } payout)
            {
                return;
            }

            payout.Count?.Stop();
            Pay(payout);
            ClosePayout();
            Table.UpdateCurrentBetIndex();
            if (MainMenuController.Exists)
            {
                Lobby.DoubleOrNothingUserClose();
                Lobby.m_mainMenuUIModel.m_model.EnableMenu = true;
            }
        }

        /// <summary>Pays a round that has ended but will get no show, its win and its experience, as the show would have.</summary>
        public void PayWithoutShow(int win)
        {
            OpenPayout(win);
            SettlePayout();
        }

        private RoundPayout OpenPayout(int win)
        {
            SettlePayout();
            LeveledUpThisRound = false;
            VOQ_UIDeviceBackButton.SetBackButtonBlocker(PayoutBlocker, true);
            payout = new RoundPayout(win, ExperienceOfTheBet, Record);
            RecordOwed(payout);
            return payout;
        }

        private static int ExperienceOfTheBet =>
            Coins.Rounded(GameTable.GameContext.XPModifier * Table.T_TotalBet * Table.TableXPMultiplier);

        private void ClosePayout()
        {
            payout = null;
            VOQ_UIDeviceBackButton.SetBackButtonBlocker(PayoutBlocker, false);
        }

        private void Pay(RoundPayout payout)
        {
            if (payout.IsSettled)
            {
                return;
            }

            payout.IsSettled = true;
            ForgetOwed(payout);
            if (payout.Win > 0)
            {
                Credit(Coin, payout.Win, "win");
                CreditDoubleOrNothing(payout.FinalWin - payout.Win);
            }

            ShowRealBalances();
            VOQLeaderboards.Instance.SubmitHighScore("TotalCoins", P_Currency);
            LeveledUpThisRound = P_PlayerGainedExp(payout.Experience);
        }

        private void CreditDoubleOrNothing(int difference)
        {
            if (difference > 0)
            {
                AddChips(difference, "Double");
                M3_Achievements.DoubledUp.AddUnlessUnlocked();
            }
            else if (difference < 0)
            {
                VOQAnalytics.LogBuyItem("DoubleOrNothing", null, 0, -difference, Coin);
                AddChips(difference, "Double");
            }
        }
    }
}

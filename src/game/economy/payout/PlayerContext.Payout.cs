namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        private const string PayoutBlocker = "EndOfGame";
        private const int NoBigWin = -1;
        private const int BiggestWin = 2;

        /// <summary>A win of more than this many total bets reaches the tier.</summary>
        [Observable]
        public partial float BigWin1Threshold { get; set; }

        [Observable]
        public partial float BigWin2Threshold { get; set; }

        [Observable]
        public partial float BigWin3Threshold { get; set; }

        public bool DoubleOrNothingAvailable => UnlockedDoubleOrNothing && !Table.IsAutoPlay && s_dblOrNothingSetting switch
        {
            eDoubleOrNothingSetting.ALWAYS => true,
            eDoubleOrNothingSetting.BET_PERCENTAGE => (float)Table.T_LastGameWonAmount / Table.T_TotalBet > s_dblOrNothingFloat,
            eDoubleOrNothingSetting.RANDOM => Chance.Value < s_dblOrNothingFloat,
            _ => false,
        };

        private static GameTable.GameContext Table => GameTable.Instance.m_context;

        private static InGameMenuViewControl TableScreen => InGameMenuViewControl.Instance;

        /// <summary>The big-win tier, from 0 to 2, or -1 for an ordinary win.</summary>
        public int BigWinTier(int won, int totalBet) =>
            BigWin3Threshold * totalBet < won ? BiggestWin
            : BigWin2Threshold * totalBet < won ? 1
            : BigWin1Threshold * totalBet < won ? 0
            : NoBigWin;

        // A big win is what the review is asked on, once the round is over, and a win from the second tier up may be shared.
        private static void MarkBigWin(int tier) => (Table.IsBigWin, Table.T_ShowShareLastAmount) = (tier != NoBigWin, tier > 0);

        /// <summary>Turns a round's win into coins and its bet into experience, with all the show that goes with it.</summary>
        public IEnumerator GainedChipsEndOfGame(int amount)
        {
            var payout = OpenPayout(amount);
            var tier = BigWinTier(Table.T_CurrentWonAmount, Table.T_TotalBet);
            MarkBigWin(tier);
            if (tier == BiggestWin)
            {
                Celebrate("/og/og-wonbig.html");
            }

            Table.T_LastGameWonAmount = amount;
            TableScreen.OnGameEnd();
            if (amount > 0)
            {
                yield return ShowWin(payout, tier);
                yield return DoubleOrNothingAvailable ? Lobby.StartRoutine(Lobby.OnDoubleOrNothingAskPopupOpen()) : Wait.Seconds(0.4f);
                payout.FinalWin = Table.T_LastGameWonAmount = Table.T_CurrentWonAmount;
                // A win that the wheel took is no big win any more: no sign, no share, and no review asked on its strength.
                var kept = BigWinTier(payout.FinalWin, Table.T_TotalBet);
                if (kept < tier)
                {
                    TableScreen.WithdrawBigWin();
                    MarkBigWin(kept);
                }

                RecordOwed(payout);
                yield return ShowWinFlyingToBalance(payout);
            }

            Pay(payout);
            if (LeveledUpThisRound)
            {
                m_LevelUpSequenceFinished = false;
                while (!m_LevelUpSequenceFinished)
                {
                    yield return null;
                }

                yield return Wait.Seconds(0.25f);
            }

            ClosePayout();
            TableScreen.StartRoutine(TableScreen.DoneWithEndofGameDisplay());
            Table.UpdateCurrentBetIndex();
        }

        private static IEnumerator ShowWin(RoundPayout payout, int tier)
        {
            var won = Table.T_CurrentWonAmount;
            Table.T_CurrentWonAmount = 0;
            yield return Wait.Seconds(0.3f);
            yield return payout.Count = TableScreen.StartRoutine(
                VOQMenuTools.CountUpNum(Table.T_CurrentWonAmountProperty, 0, won, CountSeconds, true, true));
            if (tier != NoBigWin)
            {
                TableScreen.BigWinShow(tier);
                yield return Wait.Seconds(tier == BiggestWin ? 5 : 2);
            }
        }

        private IEnumerator ShowWinFlyingToBalance(RoundPayout payout)
        {
            if (payout.FinalWin < 1)
            {
                yield break;
            }

            // Less than the bet back is no win to cheer: the balance counts it in without a shower of coins.
            if (payout.FinalWin >= Table.T_TotalBet)
            {
                Lobby.SpewCoinsFrom(payout.FinalWin, 0, false, Coin);
            }

            yield return payout.Count = TableScreen.StartRoutine(
                VOQMenuTools.CountUpNum(P_CurrencyProperty, P_Currency, P_Currency + payout.FinalWin, CountSeconds, true, true));
        }
    }
}

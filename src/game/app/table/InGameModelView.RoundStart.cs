/*
 * Carries a start, whether pressed or made by autoplay, through to a running round. The bet is
 * settled first, and if even a lowered one can't be paid, the coin panel opens and nothing else
 * changes hands. After that the round's kind is set, the choices are stored, the view leaves
 * betting, the chips are taken and the odds are drawn. IsPlaying goes up only once all of this is
 * in place.
 */
namespace Brindlemoor.Game;

public sealed partial class InGameModelView
{
    public sealed partial class InGameModel
    {
        /// <summary>Takes the bet and starts a round, at a lower bet if the player can't pay the chosen one.</summary>
        public void OnStart()
        {
            // A second start during a round stops here, so the bet isn't taken twice.
            if (CurrentTable.IsPlaying)
            {
                return;
            }

            if (!LowerBetUntilAffordable())
            {
                OfferMoreCoins();
                return;
            }

            RepairStoppedTime();
            ChooseRoundKind();
            VOQGameFeed.Instance.FilterValue = M3_Strings.FeedScoreMinThrehold(CurrentTable.MaxBet);
            RememberChoices();
            InGameMenuViewControl.Instance.OnGameStart();

            Debug.Log($"Betting: {CurrentTable.T_TotalBet}", "game");
            Player.BetChips(CurrentTable.T_TotalBet);
            CurrentTable.IsJackpotSequence = false;
            // Drawn before IsPlaying is set, so the round never begins on the odds of the last
            // one.
            DrawOdds();
            CurrentTable.IsPlaying = true;

            var session = new Dictionary<string, string>
            {
                ["moves"] = CurrentTable.T_TotalMoves.ToStringInvariant(),
                ["bet"] = CurrentTable.T_CurrentBet.ToStringInvariant(),
            };
            VOQAnalytics.LogEventWithParameters("IG_Session", session);
            Player.TouchLastSession();
            VOQPlayer.Instance.SetDirty();
        }

        private static void RepairStoppedTime()
        {
            if (Clock.TimeScale != 0)
            {
                return;
            }

            Debug.LogError("Timescale 0?!");
            // Several pauses may be held at once, so they are released until none is left; only
            // then is the scale forced back to 1.
            while (VOQTime.IsPaused())
            {
                VOQTime.UnPause();
            }

            Clock.TimeScale = 1;
        }

        /// <summary>
        /// The lerp value is cleared along with the index, so none is carried over from an earlier
        /// round.
        /// </summary>
        private static void UseOddsColumn(int odds) => (GemContext.OddsIndex, GemContext.OddsLerpValue) = (odds, 0);

        private bool LowerBetUntilAffordable()
        {
            // The counter ends the loop even if no bet can be paid: from index 3 there are at most
            // four steps. If the coins cover index 1, it stops after two, and the lowered index
            // stays as the player's bet.
            for (var tries = CurrentTable.T_CurrentBetIndex + 1; tries > 0 && Player.P_Currency < CurrentTable.T_TotalBet; tries--)
            {
                CurrentTable.T_CurrentBetIndex--;
            }

            return Player.P_Currency >= CurrentTable.T_TotalBet;
        }

        private void OfferMoreCoins()
        {
            VOQAnalytics.LogEventWithParameters("IG_OutOfChips", new()
            {
                ["attemptedBet"] = CurrentTable.T_TotalBet.ToStringInvariant(),
                ["level"] = Player.P_Level.ToStringInvariant(),
            });
            MainMenuController.Instance.OnGetMoreChipsPanelOpen();
        }

        /// <summary>
        /// Zero or more moves make it a round of moves, whatever the time says: 20 moves set
        /// isMaxMovesGame, while -1 moves with a time of 60 set isTimerGame. If both are negative,
        /// the flags keep their values.
        /// </summary>
        private void ChooseRoundKind()
        {
            var rules = GameManager.Instance.Node.Get<WinningConditions>()!;
            if (CurrentTable.T_TotalMoves >= 0)
            {
                (rules.isMaxMovesGame, rules.isTimerGame) = (true, false);
            }
            else if (CurrentTable.T_TotalTime >= 0)
            {
                (rules.isMaxMovesGame, rules.isTimerGame) = (false, true);
            }

            CurrentTable.RefreshAutoplayAvailable();
        }

        /// <summary>
        /// The bet is kept per table, under betIndex2 for table 2, while moves and time are shared
        /// by all tables. This runs after the bet was lowered, so the bet actually played is the
        /// one stored.
        /// </summary>
        private void RememberChoices()
        {
            var record = VOQPlayer.Instance.PlayerData;
            record[$"betIndex{CurrentTable.TableCollection.SelectedIndex}"].SetValue(CurrentTable.T_CurrentBetIndex);
            record["movesIndex"].SetValue(CurrentTable.T_TotalMovesIndex);
            record["timeIndex"].SetValue(CurrentTable.T_TotalTimeIndex);
        }

        private void DrawOdds()
        {
            var tableIndex = CurrentTable.TableCollection.SelectedIndex;
            // A true result means that the usual draw is skipped, so the setup has to supply odds
            // and jackpot itself, for which it is handed the two callbacks.
            if (!FTEManager.Instance.SetupFTEGame(tableIndex, UseOddsColumn, CurrentTable.ApplyJackpot))
            {
                CurrentTable.GetGemOdds();
                CurrentTable.GetJackpot();
            }
        }
    }
}

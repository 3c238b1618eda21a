/*
 * Holds the flags and amounts of the running round that observers follow, and does the work of
 * starting and ending one. IsPlaying is the switch: assigning true resets the round's records,
 * assigning false abandons a jackpot draw. EndGame counts the round, closes its analytics event,
 * clears IsPlaying and reports the jackpot last.
 */
namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    /// <summary>The observable model of the tables and of the running round, with the round's odds and pay.</summary>
    public sealed partial class GameContext : DataContext
    {
        /// <summary>The largest combo factor of the current round.</summary>
        public float maxCombo;

        [Observable]
        public partial bool IsPlaying { get; set; }

        [Observable]
        public partial bool IsStable { get; set; }

        [Observable]
        public partial bool IsJackpotSequence { get; set; }

        /// <summary>The board is being built or rebuilt.</summary>
        public bool IsShuffling { get; set; }

        public bool IsBigWin { get; set; }

        [Observable]
        public partial float Combo { get; set; }

        [Observable]
        public partial int T_CurrentWonAmount { get; set; }

        [Observable]
        public partial int T_LastGameWonAmount { get; set; }

        [Observable]
        public partial bool T_ShowShareLastAmount { get; set; }

        [Observable]
        public partial float DoubleOrNothingTimer { get; set; }

        private static GamePlayer.PlayerContext Player => GamePlayer.Instance.m_context;

        private static QuilNode Record => VOQPlayer.Instance.PlayerData;

        public void EndGame(int score)
        {
            CountRoundTowardAchievement();
            VOQAnalytics.EndTimedEvent("IG_Session");
            IsPlaying = false;
            // Clearing IsPlaying comes first, so AbandonJackpotDraw has already run when the gem
            // and GotJackpot are read here. Without a jackpot gem nothing is reported.
            if (JackpotGem is { } gem)
            {
                OZMService.Instance.ReportJackpotComplete(GotJackpot, gem.Payout3, score);
            }
        }

        private void CountRoundTowardAchievement()
        {
            switch (TableCollection.SelectedIndex)
            {
                case MovesTable:
                    M3_Achievements.Classic5k.Add(1);
                    break;
                case TimeTable:
                    M3_Achievements.MinuteMode5k.Add(1);
                    break;
                case LightningTable:
                    M3_Achievements.Lightning5k.Add(1);
                    break;
                // The pirate table matches no case, so it ends without a count and without an
                // error; any other index is logged as invalid.
                case not PirateTable:
                    Debug.LogError("FAIL: ended invalid game mode");
                    break;
            }
        }

        /// <summary>
        /// Runs before the new value is stored, so whoever reacts to IsPlaying turning true already
        /// finds the combo record and the jackpot flag cleared.
        /// </summary>
        partial void OnIsPlayingSetting(ref bool value)
        {
            if (value)
            {
                maxCombo = 0;
                GotJackpot = false;
            }
            else
            {
                AbandonJackpotDraw();
            }
        }

        /// <summary>
        /// Keeps the peak while Combo itself may fall: 2, 5, 3 leaves 5.
        /// </summary>
        partial void OnComboSetting(ref float value) => maxCombo = Math.Max(maxCombo, value);
    }
}

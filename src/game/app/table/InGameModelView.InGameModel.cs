/*
 * Turns button presses into changes of bet, moves and autoplay, and fills the ticker. Bets and
 * moves change only while BetsAreOpen holds, and a press outside that time is ignored. A maximum
 * bet goes straight on to OnStart, while a shuffle is passed to the view, which makes its own
 * checks of the board.
 */
namespace Brindlemoor.Game;

public sealed partial class InGameModelView
{
    /// <summary>What the table's widgets show, and the commands of its buttons.</summary>
    public sealed partial class InGameModel(GamePlayer.PlayerContext player, GameTable.GameContext table) : DataContext
    {
        // The table clamps this to the highest bet that the player has unlocked.
        private const int BeyondAnyBet = 100;

        public GamePlayer.PlayerContext Player { get; } = player;

        public GameTable.GameContext CurrentTable { get; } = table;

        public ContextList<FeedModel> SocialFeed { get; } = new();

        [Observable]
        public partial bool HidePaytableButton { get; set; }

        // The payout still reads the bet after the round has ended, so it stays fixed until the betting panel is back.
        private bool BetsAreOpen => !CurrentTable.IsPlaying && InGameMenuViewControl.Instance.IsBetting;

        /// <summary>
        /// Ignored while autoplay isn't available. The event is chosen after the flip, so it names
        /// the new state.
        /// </summary>
        public static void ToggleAutoplayOf(GameTable.GameContext table)
        {
            if (table.AutoplayAvailable)
            {
                table.IsAutoPlay = !table.IsAutoPlay;
                VOQAnalytics.LogEvent(table.IsAutoPlay ? "IG_Autoplay.Enabled" : "IG_Autoplay.Disabled");
            }
        }

        public void OnMaxBet()
        {
            if (!BetsAreOpen)
            {
                return;
            }

            VOQAnalytics.LogEvent("IG_MaxBet");
            // The clamp turns this into the highest unlocked bet, and OnStart may lower it again.
            // If the clamp gives index 8 but the coins only cover index 6, the round is played at
            // 6.
            CurrentTable.T_CurrentBetIndex = BeyondAnyBet;
            OnStart();
        }

        public void OnBetPlusPressed()
        {
            if (BetsAreOpen)
            {
                VOQAnalytics.LogEvent("IG_BetPlus");
                CurrentTable.T_CurrentBetIndex++;
            }
        }

        public void OnBetMinusPressed()
        {
            if (!BetsAreOpen)
            {
                return;
            }

            VOQAnalytics.LogEvent("IG_BetMinus");
            // The lower end is guarded here: at index 0 the press is logged but the bet stays.
            if (CurrentTable.T_CurrentBetIndex > 0)
            {
                CurrentTable.T_CurrentBetIndex--;
            }
        }

        public void OnMovesPressed()
        {
            if (BetsAreOpen)
            {
                VOQAnalytics.LogEvent("IG_MovesChanged");
                CurrentTable.T_TotalMovesIndex++;
            }
        }

        public void OnShuffle()
        {
            var movesLeft = CurrentTable.T_MovesLeft;
            // A negative count of moves means that the round isn't limited by moves, and then the
            // total time has to be above 0. In a round of moves, 2 left still allow a shuffle, but
            // 1 or 0 only plays the refusal sound.
            if (movesLeft > 1 || (movesLeft < 0 && CurrentTable.T_TotalTime > 0))
            {
                VOQAnalytics.LogEvent("IG_Shuffle");
                InGameMenuViewControl.Instance.OnShuffle();
                return;
            }

            AudioPlayer.Instance.playSound(PlayFx.BADMOVEFX);
        }

        public void ToggleAutoplay() => ToggleAutoplayOf(CurrentTable);

        public void OnShareLastWin() => GameSharing.Share(
            M3_Strings.m_shareBigWin, VOQMiscTools.StringFormat(M3_Strings.m_shareBigWinDesc, VOQMiscTools.Grouped(CurrentTable.T_LastGameWonAmount)));

        public void OnNewFeed(List<VOQGameFeed.FeedItem> list)
        {
            // The list is replaced as a whole, never merged, and Position is the item's index in
            // the new one. Missing text becomes an empty line.
            SocialFeed.Clear();
            for (var i = 0; i < list.Count; i++)
            {
                SocialFeed.Add(new FeedModel { Text = list[i].text ?? "", Position = i });
            }

            // News can arrive while there is no table screen, and then there is no layout to
            // refresh.
            if (InGameMenuViewControl.Exists)
            {
                InGameMenuViewControl.Instance.RepositionFeed();
            }
        }
    }
}

/*
 * Keeps the tables and the choice among them, and forwards the selected table's data so that the
 * rest of the context need not know which one is in play. GetTable adds tables up to the index
 * asked for and selects the first as soon as it exists. SelectTable then brings gems, bet, levels,
 * clock and autoplay into line with the new table. The static settings hold defaults that
 * ApplyABTestVals may override.
 */
namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        public static int s_startingChips = 5000;

        /// <summary>Experience for each coin of a total bet.</summary>
        public static float s_xpModifier = 0.5f;

        public static bool s_forceOnlineJackpot;
        public static eNoMatchesAvailableSetting s_noMatchesAvailableSetting = eNoMatchesAvailableSetting.ONE_MOVE;

        /// <summary>What the board does when no move is left.</summary>
        public enum eNoMatchesAvailableSetting
        {
            /// <summary>
            /// Test values are cast to this enum by number, so the order of the entries must stay.
            /// </summary>
            NOTHING,
            ONE_MOVE,
            LOSE,
            /// <summary>
            /// The count of the settings above, 3, and not a setting itself.
            /// </summary>
            NUM_SETTINGS,
        }

        [Dormant]
        public static int StartingChips => s_startingChips;

        public static float XPModifier => s_xpModifier;

        public ContextList<TableContext> TableCollection { get; } = new();

        /// <summary>The gems of the selected table.</summary>
        public ContextList<GemContext> GemCollection { get; } = new();

        /// <summary>The selected table. Table 0 is made and selected if there is none yet.</summary>
        public TableContext SelectedTable => TableCollection.SelectedItem ?? GetTable(MovesTable);

        /// <summary>
        /// This is the table's own list, so a change made through it changes the table.
        /// ApplyBetMods puts a new list in its place, so a reference kept from before goes stale.
        /// </summary>
        public List<int> m_betAmounts => SelectedTable.m_betAmounts;

        public List<int> m_moveAmounts => SelectedTable.m_moveAmounts;

        public List<int> m_timeAmounts => SelectedTable.m_timeAmounts;

        public List<float> m_tuningOdds => SelectedTable.m_tuningOdds;

        public int m_startingBetLevel => SelectedTable.m_startingBetLevel;

        public float m_lerpStrength => SelectedTable.m_lerpStrength;

        public float m_comboMultiplier => SelectedTable.m_comboMultiplier;

        public int TableWidth { get => SelectedTable.TableWidth; set => SelectedTable.TableWidth = value; }

        public int TableHeight { get => SelectedTable.TableHeight; set => SelectedTable.TableHeight = value; }

        public int AmountForDestroyedBySpecial => SelectedTable.AmountForDestroyedBySpecial;

        public float TableXPMultiplier => SelectedTable.m_xpMultiplier;

        public static void ApplyABTestVals()
        {
            var tests = VOQABTestManager.Instance;
            // The present value serves as the fallback, here and for the settings below.
            s_noMatchesAvailableSetting =
                (eNoMatchesAvailableSetting)tests.GetTestValue("NoMoreMoves", (int)s_noMatchesAvailableSetting);
            s_startingChips = tests.GetTestValue("StartingChips", s_startingChips);
            s_xpModifier = tests.GetTestValue("XPMod", s_xpModifier);
            s_forceOnlineJackpot = tests.GetTestValue("OnlineJP", s_forceOnlineJackpot ? 1 : 0) != 0;
        }

        /// <summary>The table with that index, made on demand. The first table made becomes the selected one.</summary>
        public TableContext GetTable(int index)
        {
            // Asking for index 3 of an empty collection makes tables 0 to 3, each named by its
            // index. The index must not be negative.
            while (TableCollection.Count <= index)
            {
                TableCollection.Add(new TableContext { T_Name = TableCollection.Count.ToStringInvariant() });
                // Selects before more tables are added, so SelectedTable has an item to return
                // from then on.
                if (TableCollection.Count == 1)
                {
                    SelectTable(MovesTable);
                }
            }

            return TableCollection[index];
        }

        public void SelectTable(int index)
        {
            if (TableCollection.Count == 0)
            {
                Debug.LogError("no valid tables!");
                return;
            }

            // An index out of range goes to the nearest table: 7 of 4 tables selects 3.
            TableCollection.Select(Math.Clamp(index, 0, TableCollection.Count - 1));
            // Music that the new table also has in its list plays on without a restart.
            if (VOQOptionsHandler.IsMusicOn && !SelectedTable.bgm.Contains(AudioPlayer.Instance.CurrentMusicClip))
            {
                AudioPlayer.Instance.restartBGM();
            }

            T_LastGameWonAmount = 0;
            T_ShowShareLastAmount = false;
            ShowSelectedGems();
            // The saved bet is looked up by the selected index, so the selection must come first.
            // The moves and time levels carry over from the previous table and are wrapped to the
            // new ladders.
            ChooseLevels(SavedBetIndex, T_TotalMovesIndex, T_TotalTimeIndex);
            T_TimeLeft = "";
            // Follows ChooseLevels, which sets T_TotalTime; a table without a time limit has a
            // negative total and shows 0 seconds.
            T_SecondsLeft = Math.Max(0, T_TotalTime);
            // Goes last, because it reads the gems and limits that the steps above have just
            // replaced.
            RefreshAutoplayAvailable();
        }

        private void ShowSelectedGems()
        {
            // Refills the one collection instead of replacing it, so whatever is bound to it stays
            // attached.
            GemCollection.Clear();
            foreach (var gem in SelectedTable.GemCollection)
            {
                GemCollection.Add(gem);
            }
        }
    }
}

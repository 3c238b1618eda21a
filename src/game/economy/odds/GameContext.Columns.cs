/*
 * Picks the odds column for a round and a lean to go with it, favouring the last columns when the
 * player's return on the table is low. GetGemOdds makes one pass through _internalGetGemOdds, or
 * two when a second column is switched on, and leaves the results in GemContext. A pass reads the
 * test settings, works out the handicap, tilts the tuning odds by it, draws, and lets BreakStreak
 * replace a column that has repeated too often. The streak fields carry over from pass to pass.
 */
namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        private const int NothingExcluded = -1;

        /// <summary>
        /// Matches no column at first, so the first draw tracked opens a new streak.
        /// </summary>
        public int m_lastOddsIdx = -1;
        public int m_lastOddsStreak;

        /// <summary>Above 0, a column may repeat only its weight times this many rounds.</summary>
        public int m_streakWindow;

        /// <summary>The handicap starts below the ceiling's return and is full at the floor's.</summary>
        public float m_roiHandicapCeil = 0.89f;
        public float m_roiHandicapFloor = 0.75f;

        /// <summary>The rounds after which the handicap stops; 0 for never.</summary>
        public int m_handiCapEnd;

        /// <summary>Moves weight from the mean columns to the last two, the most generous.</summary>
        public static List<float> Handicapped(List<float> weights, float handicap)
        {
            if (weights.Count < 3)
            {
                return weights;
            }

            // Weights 0.5, 0.3, 0.2 at handicap 0.5 become 0.25, 0.425, 0.325. The two additions
            // together make weights[0] * handicap, just what the first column lost; columns
            // between it and the last two shrink without their loss being added anywhere. The
            // result is a new list, so the tuning odds stay as they were.
            List<float> tilted = [.. weights.Select((weight, i) => i < weights.Count - 2 ? weight * (1 - handicap) : weight)];
            tilted[^1] += weights[0] * handicap * handicap;
            tilted[^2] += weights[0] * handicap * (1 - handicap);
            return tilted;
        }

        /// <summary>Draws the odds columns of the round about to start.</summary>
        public void GetGemOdds()
        {
            var table = TableCollection.SelectedIndex;
            _internalGetGemOdds(table, out var column, out var lean);
            (GemContext.OddsIndex, GemContext.OddsLerpValue) = (column, lean);
            Debug.Log($"OddsIdx: {column} l:{lean.ToStringInvariant()}", "game");

            var twoColumns = 0;
            var handicaps = VOQABTestManager.Instance.GetTestData(M3_GameInfo.kHandicapDataId);
            VOQABTestManager.TryGetIntValue(handicaps, "odds2d_2", ref twoColumns);
            if (twoColumns <= 0 || table == LightningTable)
            {
                (GemContext.OddsIndex2, GemContext.OddsLerpValue2) = (GemContext.NoSecondColumn, -1);
                return;
            }

            // This pass shares the streak fields with the first, so with a streak window set both
            // draws of a round count towards a streak.
            _internalGetGemOdds(table, out column, out lean);
            (GemContext.OddsIndex2, GemContext.OddsLerpValue2) = (column, lean);
            Debug.Log($"OddsIdx2: {column} l2:{lean.ToStringInvariant()}", "game");
        }

        public void _internalGetGemOdds(int table, out int index, out float lerpValue)
        {
            var settings = VOQABTestManager.Instance.GetTestData(M3_GameInfo.kHandicapDataId);
            // The settings are read into the context's own fields, so a value read here also holds
            // for later draws.
            VOQABTestManager.TryGetIntValue(settings, "streakWindow", ref m_streakWindow);
            VOQABTestManager.TryGetFloatValue(settings, "roiHandicap", ref m_roiHandicapCeil);
            VOQABTestManager.TryGetFloatValue(settings, "roiHandicapFloor", ref m_roiHandicapFloor);
            VOQABTestManager.TryGetIntValue(settings, "roiHandicapEnd", ref m_handiCapEnd);

            var handicap = GemContext.HandiCap = HandicapFor(table);
            var weights = Handicapped(m_tuningOdds, handicap);
            if (handicap > 0 && VOQMiscTools.IsQABuild())
            {
                var shown = string.Concat(weights.Select(weight => " " + weight.ToStringInvariant()));
                var roi = Math.Max(0, PlayerStatsHelper.GetModeROI(table));
                Debug.Log($"roi: {roi.ToStringInvariant()} Handicap odds: {handicap.ToStringInvariant()} / {shown}", "game");
            }

            index = BreakStreak(VOQGameTools.LotterySelect(weights, NothingExcluded), weights);
            // The sign is an even chance, and the power pulls the size towards 0: a draw of 0.5 at
            // strength 2 gives 0.25 or -0.25.
            lerpValue = m_lerpStrength > 0 ? (Chance.Value > 0.5f ? 1 : -1) * MathF.Pow(Chance.Value, m_lerpStrength) : 0;
        }

        private float HandicapFor(int table)
        {
            // The ceiling has to lie above the floor, which also keeps the divisor below from
            // being zero.
            if (table == LightningTable || m_roiHandicapCeil <= Math.Max(0, m_roiHandicapFloor) || m_tuningOdds.Count < 2)
            {
                return 0;
            }

            var rounds = PlayerStatsHelper.RoundsFinished;
            var roi = PlayerStatsHelper.GetModeROI(table);
            Debug.Log($"mode roi for {table}: {roi.ToStringInvariant()}", "game");
            var outgrown = m_handiCapEnd > 0 && rounds >= m_handiCapEnd;
            // Scripted rounds come first: with 7 of them, the handicap can start once 8 rounds are
            // finished. The negated comparison also turns away a return that is not a number.
            if (outgrown || rounds <= FTEManager.Instance.NumFTEGames() || !(roi < m_roiHandicapCeil))
            {
                return 0;
            }

            // A return of 0.82 between 0.75 and 0.89 has recovered half the way, and the cube
            // leaves a handicap of 0.125. At the floor or below it is 1.
            var recovered = Math.Max(0, Math.Max(roi, 0) - m_roiHandicapFloor) / (m_roiHandicapCeil - m_roiHandicapFloor);
            var handicap = MathF.Pow(1 - recovered, 3);
            Debug.Log("Handicap: " + handicap.ToStringInvariant(), "game");
            return handicap;
        }

        private int BreakStreak(int pick, List<float> weights)
        {
            if (m_streakWindow < 1)
            {
                return pick;
            }

            // The streak grows only when the pick repeats, as the right side is not evaluated
            // otherwise. The allowance uses the untilted weight: 0.5 with a window of 4 allows two
            // in a row, and the third is drawn again.
            if (pick == m_lastOddsIdx && m_tuningOdds[pick] * m_streakWindow < ++m_lastOddsStreak)
            {
                pick = VOQGameTools.LotterySelect(weights, pick);
            }

            // A redraw that lands on the same column leaves the streak counting on.
            if (pick != m_lastOddsIdx)
            {
                (m_lastOddsIdx, m_lastOddsStreak) = (pick, 1);
            }

            return pick;
        }
    }
}

/*
 * Turns a moves or time level into a limit, a price and the progress of the round. Setting a level
 * wraps it within the open part of the selected table's ladder, then looks up the limit, whose own
 * setter prices the round. The counters of what is left feed the shuffle flag and GameRatio.
 */
namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        /// <summary>The moves level. It wraps within the unlocked levels, so adding one cycles through them.</summary>
        [Observable]
        public partial int T_TotalMovesIndex { get; set; }

        /// <summary>
        /// Needs a second entry and an unlocked index of at least 1; otherwise Wrapped has only
        /// level 0 to give.
        /// </summary>
        public bool HasChoiceOfMoves => m_moveAmounts.Count > 1 && Player.UnlockedMoveLevel + m_startingMovesLevel > 0;

        [Observable]
        public partial int T_TotalMoves { get; set; }

        [Observable]
        public partial int T_MovesLeft { get; set; }

        [Observable]
        public partial int T_TotalTimeIndex { get; set; }

        [Observable]
        public partial int T_TotalTime { get; set; }

        [Observable]
        public partial int T_SecondsLeft { get; set; }

        [Observable("")]
        public partial string T_TimeLeft { get; set; }

        partial void OnT_TotalMovesIndexSetting(ref int value) =>
            value = Wrapped(value, m_moveAmounts, Player.UnlockedMoveLevel + m_startingMovesLevel);

        partial void OnT_TotalMovesIndexSet() => T_TotalMoves = m_moveAmounts[T_TotalMovesIndex];

        partial void OnT_TotalMovesSet() => PriceRound(T_TotalMovesIndex);

        partial void OnT_MovesLeftSet() => NoteProgress(T_MovesLeft, T_TotalMoves);

        partial void OnT_TotalTimeIndexSetting(ref int value) =>
            value = Wrapped(value, m_timeAmounts, Player.UnlockedTimeLevel + m_startingTimeLevel);

        partial void OnT_TotalTimeIndexSet() => T_TotalTime = m_timeAmounts[T_TotalTimeIndex];

        /// <summary>
        /// Replaces the price set from the moves level instead of multiplying it: a bet of 100 at
        /// time level 1 costs 200.
        /// </summary>
        partial void OnT_TotalTimeSet() => PriceRound(T_TotalTimeIndex);

        partial void OnT_SecondsLeftSet() => NoteProgress(T_SecondsLeft, T_TotalTime);

        private static int Wrapped(int level, List<int> ladder, int highestUnlocked)
        {
            // At least one level counts as open, or the modulo would divide by zero. With 5
            // entries and highest index 2, open is 3: level 3 becomes 0 and level -1 becomes 2.
            var open = Math.Max(1, Math.Min(ladder.Count, highestUnlocked + 1));
            return ((level % open) + open) % open;
        }

        private void NoteProgress(int left, int total)
        {
            // A single move left is too few for a shuffle, but a single second is enough.
            T_CanShuffle = ShuffleAvailable && (T_MovesLeft > 1 || T_SecondsLeft > 0);

            // A table has moves or time, never both; the one it lacks says nothing about how far the round is.
            if (total > 0)
            {
                GemContext.GameRatio = Maths.Clamp01((float)left / total);
            }
        }
    }
}

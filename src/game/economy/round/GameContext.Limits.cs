namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        /// <summary>The moves level. It wraps within the unlocked levels, so adding one cycles through them.</summary>
        public Property<int> T_TotalMovesIndexProperty { get; } = new();
        public int T_TotalMovesIndex
        {
            get => T_TotalMovesIndexProperty.Value;
            set
            {
                T_TotalMovesIndexProperty.Value = Wrapped(value, m_moveAmounts, Player.UnlockedMoveLevel + m_startingMovesLevel);
                T_TotalMoves = m_moveAmounts[T_TotalMovesIndex];
            }
        }

        public bool HasChoiceOfMoves => m_moveAmounts.Count > 1 && Player.UnlockedMoveLevel + m_startingMovesLevel > 0;

        public Property<int> T_TotalMovesProperty { get; } = new();
        public int T_TotalMoves
        {
            get => T_TotalMovesProperty.Value;
            set
            {
                T_TotalMovesProperty.Value = value;
                PriceRound(T_TotalMovesIndex);
            }
        }

        public Property<int> T_MovesLeftProperty { get; } = new();
        public int T_MovesLeft
        {
            get => T_MovesLeftProperty.Value;
            set
            {
                T_MovesLeftProperty.Value = value;
                NoteProgress(value, T_TotalMoves);
            }
        }

        public Property<int> T_TotalTimeIndexProperty { get; } = new();
        public int T_TotalTimeIndex
        {
            get => T_TotalTimeIndexProperty.Value;
            set
            {
                T_TotalTimeIndexProperty.Value = Wrapped(value, m_timeAmounts, Player.UnlockedTimeLevel + m_startingTimeLevel);
                T_TotalTime = m_timeAmounts[T_TotalTimeIndex];
            }
        }

        public Property<int> T_TotalTimeProperty { get; } = new();
        public int T_TotalTime
        {
            get => T_TotalTimeProperty.Value;
            set
            {
                T_TotalTimeProperty.Value = value;
                PriceRound(T_TotalTimeIndex);
            }
        }

        public Property<int> T_SecondsLeftProperty { get; } = new();
        public int T_SecondsLeft
        {
            get => T_SecondsLeftProperty.Value;
            set
            {
                T_SecondsLeftProperty.Value = value;
                NoteProgress(value, T_TotalTime);
            }
        }

        [Observable("")]
        public partial string T_TimeLeft { get; set; }

        private static int Wrapped(int level, List<int> ladder, int highestUnlocked)
        {
            var open = Math.Max(1, Math.Min(ladder.Count, highestUnlocked + 1));
            return ((level % open) + open) % open;
        }

        private void NoteProgress(int left, int total)
        {
            T_CanShuffle = ShuffleAvailable && (T_MovesLeft > 1 || T_SecondsLeft > 0);

            // A table has moves or time, never both; the one it lacks says nothing about how far the round is.
            if (total > 0)
            {
                GemContext.GameRatio = Maths.Clamp01((float)left / total);
            }
        }
    }
}

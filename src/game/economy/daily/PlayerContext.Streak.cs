namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        /// <summary>Long enough to play in the morning of one day and the night of the next.</summary>
        private static readonly TimeSpan LongestAbsence = TimeSpan.FromHours(45);

        /// <summary>The day of the return streak. It is worked out when the streak's start is loaded or changes.</summary>
        [Observable(1)]
        public partial int ConsecutiveDays { get; set; }

        /// <summary>When the return streak began.</summary>
        public VOQ_PlayerProperty<string> P_ConsecutiveSessionTimeProperty { get; } = new();
        public DateTime P_ConsecutiveSessionTime
        {
            get => StoredTime.Read(P_ConsecutiveSessionTimeProperty.Value) is { } start && start <= Clock.UtcNow
                ? start
                : Repair(P_ConsecutiveSessionTimeProperty, Clock.UtcNow);
            set => P_ConsecutiveSessionTimeProperty.Value = StoredTime.Write(value);
        }

        /// <summary>When the player last collected something or started a round.</summary>
        public VOQ_PlayerProperty<string> P_LastSessionActivityProperty { get; } = new();
        public DateTime P_LastSessionActivity
        {
            get => StoredTime.Read(P_LastSessionActivityProperty.Value) ?? Clock.UtcNow;
            set => P_LastSessionActivityProperty.Value = StoredTime.Write(value);
        }

        public void TouchLastSession()
        {
            if (Clock.UtcNow - P_LastSessionActivity > LongestAbsence)
            {
                P_ConsecutiveSessionTime = Clock.UtcNow;
            }

            P_LastSessionActivity = Clock.UtcNow;
            VOQPlayer.Instance.SetDirty();
        }

        private void SetConsecutive()
        {
            var start = P_ConsecutiveSessionTime;
            ConsecutiveDays = Math.Max(1, (int)((Clock.UtcNow - start).TotalDays + 1));
        }

        private void BootTouchLastSession()
        {
            P_LastSessionActivityProperty.Changed -= BootTouchLastSession;
            TouchLastSession();
        }
    }
}

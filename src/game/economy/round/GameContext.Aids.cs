/*
 * Decides whether the shuffle and autoplay are on offer, and passes a switch of autoplay on to the
 * screen and to m_autoplayUpdate. Unlocks, limits and gems feed the two availability flags, and
 * losing availability switches a running autoplay off through its own setter.
 */
namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        public Action<bool>? m_autoplayUpdate;

        [Observable]
        public partial bool ShuffleAvailable { get; set; }

        [Observable]
        public partial bool T_CanShuffle { get; set; }

        [Observable]
        public partial bool AutoplayAvailable { get; set; }

        [Observable]
        public partial bool IsAutoPlay { get; set; }

        /// <summary>Offers the shuffle and autoplay as far as the player has earned them.</summary>
        public void ApplyUnlocks()
        {
            ShuffleAvailable = Player.UnlockedShuffle;
            RefreshAutoplayAvailable();
        }

        /// <summary>Autoplay must be earned, and it plays neither against the clock nor where a match can bankrupt.</summary>
        public void RefreshAutoplayAvailable()
        {
            // Timed means negative moves with a time of zero or more; 30 moves with 60 seconds
            // would not count as timed.
            var timed = T_TotalMoves < 0 && T_TotalTime >= 0;
            AutoplayAvailable = Player.UnlockedAutoplay && s_autoplayParams.isAutoplayAvailable
                && !timed && !GemCollection.Any(gem => gem.IsEndgamePiece);
            // This can clear autoplay but not start it: false stays false when autoplay becomes
            // available.
            IsAutoPlay &= AutoplayAvailable;
        }

        partial void OnAutoplayAvailableSetting(ref bool value)
        {
            if (value)
            {
                Debug.LogWarning("ENABLING AUTOPLAY ", "game");
            }
        }

        partial void OnIsAutoPlaySet(bool previous)
        {
            // RefreshAutoplayAvailable assigns the flag on each call, so an unchanged value must
            // not reach the subscriber again.
            if (IsAutoPlay == previous)
            {
                return;
            }

            Screen.KeepAwake = IsAutoPlay;
            m_autoplayUpdate?.Invoke(IsAutoPlay);
        }
    }
}

/*
 * Spins the reels and stops them one by one, with T_ReelsSpinning as the count that the coroutines
 * share. ReelSpinAnimations sets it to the table's width, waits out the shuffling, then hands over
 * to one of two loops: the lightning table waits for a press or autoplay, the others go by
 * reelTimer. CancelReelSpin zeroes the count, which ends either loop at its next check.
 */
namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        public const float reelTimerMax = 0.3f;

        private const float SpinUpSeconds = 1;
        private const float LightningStopSeconds = 0.2f;
        private const float LongestReelStep = 1f / 30;

        public BasicSound? reelBS;
        public float reelTimer;
        public bool pressedReel;

        [Observable]
        public partial int T_ReelsSpinning { get; set; }

        /// <summary>Spins every reel and stops them from the left, once the board behind them is ready.</summary>
        public IEnumerator ReelSpinAnimations()
        {
            pressedReel = false;
            // reelBS holds one sound, so the old one must go first or nothing could stop it any
            // more.
            StopReelSound();
            reelBS = AudioPlayer.Instance.reelSpinFx?.Spawn()?.Get<BasicSound>();
            T_ReelsSpinning = TableWidth;
            yield return Wait.Seconds(SpinUpSeconds);
            while (IsShuffling)
            {
                yield return null;
            }

            yield return TableCollection.SelectedIndex == LightningTable ? StopReelsOnPress() : StopReelsInTurn();
            pressedReel = false;
        }

        public IEnumerator StopReelLightning()
        {
            if (T_ReelsSpinning <= 0)
            {
                yield break;
            }

            // Reels are numbered from the left: with a width of 6, six spinning gives 0 and five
            // gives 1.
            InGameMenuViewControl.Instance.SpawnReelStop(TableWidth - T_ReelsSpinning);
            AudioPlayer.Instance.playSound(PlayFx.LIGHTNING_FX);
            yield return Wait.Seconds(LightningStopSeconds);
            StopReelInternal();
        }

        /// <summary>
        /// The floor matters when CancelReelSpin zeroes the count during the wait in
        /// StopReelLightning, which would otherwise leave -1.
        /// </summary>
        public void StopReelInternal() => T_ReelsSpinning = Math.Max(0, T_ReelsSpinning - 1);

        public void CancelReelSpin()
        {
            IsShuffling = false;
            StopReelSound();
            T_ReelsSpinning = 0;
        }

        /// <summary>
        /// A press latches and a release does not clear it, so one press lets StopReelsOnPress stop
        /// the remaining reels in succession.
        /// </summary>
        public void PressReel(bool press) => pressedReel |= press;

        public void ResetReelTimer() => reelTimer = reelTimerMax;

        private IEnumerator StopReelsInTurn()
        {
            while (T_ReelsSpinning > 0)
            {
                StopReelSound();
                StopReelInternal();
                AudioPlayer.Instance.playSound(PlayFx.REELSTOP);
                ResetReelTimer();
                yield return RunDownReelTimer();
            }
        }

        private IEnumerator StopReelsOnPress()
        {
            // Waits out whatever reelTimer still holds; at zero or below there is no wait.
            yield return RunDownReelTimer();
            while (T_ReelsSpinning > 0)
            {
                if (!pressedReel && !IsAutoPlay)
                {
                    yield return null;
                    continue;
                }

                yield return InGameMenuViewControl.Instance.StartRoutine(StopReelLightning());
                StopReelSound();
            }
        }

        private IEnumerator RunDownReelTimer()
        {
            while (reelTimer > 0)
            {
                yield return null;
                // A slow frame counts for at most 1/30 second, so a hitch of half a second cannot
                // swallow the 0.3 second gap between two reels.
                reelTimer -= Math.Min(VOQTime.RealDeltaTime, LongestReelStep);
            }
        }

        private void StopReelSound()
        {
            reelBS.OrNull()?.Stop();
            reelBS.OrNull()?.Node.Destroy();
            reelBS = null;
        }
    }
}

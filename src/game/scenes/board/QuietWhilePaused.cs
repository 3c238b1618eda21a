/*
 * Checks the time scale each frame, pausing the source at zero and resuming it above zero.
 */
namespace Brindlemoor.Game;

/// <summary>Holds its node's loop while game time stands still.</summary>
public sealed class QuietWhilePaused(AudioSource source) : Component
{
    /// <summary>
    /// Set only when this component paused the source, so one that was already silent is not
    /// resumed.
    /// </summary>
    private bool isHolding;

    protected override void Update()
    {
        if (Clock.TimeScale == 0 && source.IsPlaying)
        {
            isHolding = true;
            source.Pause();
        }
        else if (Clock.TimeScale > 0 && isHolding)
        {
            isHolding = false;
            source.Resume();
        }
    }
}

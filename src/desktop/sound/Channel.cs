using Microsoft.Xna.Framework.Audio;

namespace Brindlemoor.Desktop;

/// <summary>Keeps one sound on the device in step with its voice.</summary>
internal class Channel(Voice voice, SoundEffectInstance sound) : IDisposable
{
    // Cutting a sound dead clicks, so it is turned down before it is paused or let go, and up again when it goes on.
    private const float FadeSeconds = 0.08f;

    // A loop is cut from the middle of its own echo, so it has to be faded in too.
    private float level = voice.Loop ? 0 : 1;
    private bool started;

    public Voice Voice { get; } = voice;

    protected SoundEffectInstance Sound { get; } = sound;

    protected virtual bool HasRunOut => Sound.State == SoundState.Stopped;

    /// <summary>Called once a frame, with the seconds since the last; false when the sound is over.</summary>
    public virtual bool Follow(float gain, float elapsed)
    {
        var wanted = !Voice.IsStopped && !Voice.IsPaused;
        if (!started)
        {
            if (wanted)
            {
                Begin(gain);
            }

            return !Voice.IsStopped;
        }

        if (HasRunOut || (Voice.IsStopped && level == 0))
        {
            return false;
        }

        if (wanted && Sound.State == SoundState.Paused)
        {
            Sound.Resume();
        }
        else if (!wanted && level == 0 && Sound.State == SoundState.Playing)
        {
            Sound.Pause();
        }

        level = Maths.Clamp01(level + ((wanted ? elapsed : -elapsed) / FadeSeconds));
        Mix(gain);
        return true;
    }

    public virtual void Dispose() => Sound.Dispose();

    private void Begin(float gain)
    {
        started = true;
        Mix(gain);
        Sound.Pitch = Math.Clamp(MathF.Log2(Voice.Pitch), -1, 1);
        Sound.IsLooped = Voice.Loop && Sound is not DynamicSoundEffectInstance;
        Sound.Play();
    }

    private void Mix(float gain)
    {
        Sound.Volume = Maths.Clamp01(Voice.Volume * gain * level);
        Sound.Pan = Math.Clamp(Voice.Pan, -1, 1);
    }
}

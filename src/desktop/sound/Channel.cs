using Microsoft.Xna.Framework.Audio;

namespace Brindlemoor.Desktop;

/// <summary>Keeps one sound on the device in step with its voice.</summary>
internal class Channel(Voice voice, SoundEffectInstance sound) : IDisposable
{
    // Cutting a sound dead clicks, so a stopped one is turned down and let go a few frames later.
    private const int FadeFrames = 4;

    private int fadeLeft = FadeFrames;
    private bool started;

    public Voice Voice { get; } = voice;

    protected SoundEffectInstance Sound { get; } = sound;

    protected virtual bool HasRunOut => Sound.State == SoundState.Stopped;

    /// <summary>Called once a frame; false when the sound is over.</summary>
    public virtual bool Follow(float gain)
    {
        if ((started && HasRunOut) || (Voice.IsStopped && (!started || fadeLeft-- == 0)))
        {
            return false;
        }

        Sound.Volume = Maths.Clamp01(Voice.Volume * gain * fadeLeft / FadeFrames);
        Sound.Pan = Math.Clamp(Voice.Pan, -1, 1);
        if (!started)
        {
            started = true;
            Sound.Pitch = Math.Clamp(MathF.Log2(Voice.Pitch), -1, 1);
            Sound.IsLooped = Voice.Loop && Sound is not DynamicSoundEffectInstance;
            Sound.Play();
        }

        if (Voice.IsPaused && Sound.State == SoundState.Playing)
        {
            Sound.Pause();
        }
        else if (!Voice.IsPaused && Sound.State == SoundState.Paused)
        {
            Sound.Resume();
        }

        return true;
    }

    public virtual void Dispose() => Sound.Dispose();
}

namespace Brindlemoor.Engine;

/// <summary>One playing of a clip. It keeps time by the clock, so the game runs the same with no sound device.</summary>
public sealed class Voice
{
    private double startedAt = Clock.RealTime;
    private double? pausedAt;

    private Voice(AudioClip clip) => Clip = clip;

    /// <summary>The host makes the voice heard, and follows it until it is over.</summary>
    public static event Action<Voice>? Started;

    public AudioClip Clip { get; }

    public bool Loop { get; private init; }

    public float Pitch { get; private init; }

    public float Volume { get; set; }

    /// <summary>From -1 (left) to 1 (right).</summary>
    public float Pan { get; set; }

    public bool IsStopped { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => (float)((pausedAt ?? Clock.RealTime) - startedAt) * Pitch;

    public bool IsOver => IsStopped || (!Loop && Time >= Clip.Length);

    public bool IsPaused
    {
        get => pausedAt is not null;
        set
        {
            if (value != IsPaused)
            {
                startedAt += Clock.RealTime - pausedAt ?? 0;
                pausedAt = value ? Clock.RealTime : null;
            }
        }
    }

    public static Voice Play(AudioClip clip, float volume = 1, float pitch = 1, float pan = 0, bool loop = false)
    {
        var voice = new Voice(clip) { Volume = volume, Pitch = pitch, Pan = pan, Loop = loop };
        Started?.Invoke(voice);
        return voice;
    }

    public void Stop() => IsStopped = true;
}

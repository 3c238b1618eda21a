namespace Brindlemoor.Engine;

/// <summary>Plays its clip, and any number of overlapping one-shots, for as long as its node is active.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> oneShots = [];
    private Voice? voice;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Takes effect at the next play.</summary>
    public float Pitch { get; set; } = 1;

    public float Volume
    {
        get;
        set
        {
            field = value;
            voice?.Volume = value;
        }
    } = 1;

    public float Pan
    {
        get;
        set
        {
            field = value;
            voice?.Pan = value;
        }
    }

    public bool IsPlaying => voice is { IsOver: false, IsPaused: false } || oneShots.Exists(static shot => !shot.IsOver);

    /// <summary>Seconds into its clip.</summary>
    [Dormant]
    public float Time => voice is { IsOver: false } ? voice.Time : 0;

    /// <summary>Goes on from a pause, or else starts the clip from its beginning.</summary>
    public void Play()
    {
        if (voice is { IsOver: false, IsPaused: true } && voice.Clip == Clip)
        {
            voice.IsPaused = false;
            return;
        }

        voice?.Stop();
        voice = Clip is not null && Node.ActiveInHierarchy ? Voice.Play(Clip, Volume, Pitch, Pan, Loop) : null;
    }

    public void PlayOneShot(AudioClip? clip, float volume = 1)
    {
        if (clip is not null && Node.ActiveInHierarchy)
        {
            oneShots.RemoveAll(static shot => shot.IsOver);
            oneShots.Add(Voice.Play(clip, Volume * volume, Pitch, Pan));
        }
    }

    public void Pause() => voice?.IsPaused = true;

    /// <summary>Goes on from a pause, but never starts a clip that has been stopped.</summary>
    public void Resume() => voice?.IsPaused = false;

    public void Stop()
    {
        voice?.Stop();
        oneShots.ForEach(static shot => shot.Stop());
        oneShots.Clear();
    }

    protected override void OnDisable() => Stop();
}

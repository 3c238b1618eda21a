using Microsoft.Xna.Framework.Audio;

namespace Brindlemoor.Desktop;

/// <summary>Makes the engine's voices heard. With no sound device the game runs silent.</summary>
internal sealed class SoundOutput : IDisposable
{
    // Longer clips are music, and are read from disk as they play.
    private const float StreamedAboveSeconds = 4;
    private const int MostVoices = 48;

    // Leaves room for a cascade's stacked effects below full scale.
    private const float Headroom = 0.8f;

    private readonly Dictionary<AudioClip, SoundEffect> effects = [];
    private readonly List<Channel> channels = [];
    private readonly List<Voice> suspended = [];

    public SoundOutput() => Voice.Started += Start;

    /// <summary>Holds every voice where it is, while the window is minimised.</summary>
    public bool IsSuspended
    {
        set
        {
            if (value)
            {
                suspended.AddRange(channels.Select(channel => channel.Voice).Where(voice => !voice.IsPaused));
            }

            foreach (var voice in suspended)
            {
                voice.IsPaused = value;
            }

            if (value)
            {
                Update();
            }
            else
            {
                suspended.Clear();
            }
        }
    }

    public void Update()
    {
        for (var i = channels.Count - 1; i >= 0; i--)
        {
            if (!channels[i].Follow(Headroom))
            {
                channels[i].Dispose();
                channels.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        Voice.Started -= Start;
        channels.ForEach(channel => channel.Dispose());
        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }
    }

    private void Start(Voice voice)
    {
        try
        {
            var streamed = voice.Clip.Length > StreamedAboveSeconds;
            if (streamed || channels.Count < MostVoices)
            {
                channels.Add(streamed ? new StreamedChannel(voice) : new Channel(voice, EffectOf(voice.Clip).CreateInstance()));
            }
        }
        catch (NoAudioHardwareException)
        {
            Voice.Started -= Start;
            Log.Warning("There is no sound device; the game runs silent.");
        }
    }

    private SoundEffect EffectOf(AudioClip clip)
    {
        if (!effects.TryGetValue(clip, out var effect))
        {
            var file = File.ReadAllBytes(clip.File);
            var bytes = file.Length - AudioClip.HeaderBytes;
            effects[clip] = effect = new SoundEffect(file, AudioClip.HeaderBytes, bytes, clip.SampleRate, (AudioChannels)clip.Channels, 0, 0);
        }

        return effect;
    }
}

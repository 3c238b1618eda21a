using Microsoft.Xna.Framework.Audio;

namespace Brindlemoor.Desktop;

/// <summary>Makes the engine's voices heard. With no sound device the game runs silent.</summary>
internal sealed class SoundOutput : IDisposable
{
    // Longer clips are music and fanfares, and are decoded as they play; shorter ones are decoded once and kept.
    private const float StreamedAboveSeconds = 4;

    // Leaves room for a cascade's stacked effects, so that the limiter seldom has to act.
    private const float Headroom = 0.8f;

    private readonly Dictionary<AudioClip, SoundEffect> effects = [];
    private readonly Dictionary<AudioClip, Task<byte[]>> decoding = [];
    private readonly List<Voice> awaitingSamples = [];
    private readonly List<Channel> channels = [];
    private readonly List<Voice> suspended = [];
    private readonly Queue<Voice> arrivals = new();
    private readonly VoiceCrowd crowd = new();
    private bool isOpen;
    private double lastUpdate;

    public SoundOutput() => Voice.Started += arrivals.Enqueue;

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
        while (arrivals.TryDequeue(out var voice))
        {
            Start(voice);
        }

        StartDecoded();
        var elapsed = (float)(Clock.RealTime - lastUpdate);
        lastUpdate += elapsed;
        for (var i = channels.Count - 1; i >= 0; i--)
        {
            if (!channels[i].Follow(Headroom, elapsed))
            {
                channels[i].Dispose();
                channels.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        Voice.Started -= arrivals.Enqueue;
        channels.ForEach(channel => channel.Dispose());
        foreach (var effect in effects.Values)
        {
            effect.Dispose();
        }
    }

    private void Start(Voice voice)
    {
        // Opened at the first sound, which keeps it out of the way of the first picture.
        isOpen = isOpen || SoundDevice.TryOpen();
        if (!isOpen)
        {
            Voice.Started -= arrivals.Enqueue;
            arrivals.Clear();
            Log.Warning("There is no sound device; the game runs silent.");
        }
        else if (voice.Clip.Length > StreamedAboveSeconds)
        {
            channels.Add(new StreamedChannel(voice));
        }
        else if (effects.ContainsKey(voice.Clip))
        {
            Admit(voice);
        }
        else
        {
            // Decoding takes a frame's worth of time or more, so it is done aside and the voice starts a moment late,
            // the first time only.
            if (!decoding.ContainsKey(voice.Clip))
            {
                var clip = voice.Clip;
                decoding[clip] = Task.Run(() => ClipSamples.ReadAll(clip));
            }

            awaitingSamples.Add(voice);
        }
    }

    private void StartDecoded()
    {
        for (var i = awaitingSamples.Count - 1; i >= 0; i--)
        {
            var voice = awaitingSamples[i];
            if (!effects.ContainsKey(voice.Clip) && decoding.TryGetValue(voice.Clip, out var samples))
            {
                if (!samples.IsCompleted)
                {
                    if (voice.IsStopped)
                    {
                        awaitingSamples.RemoveAt(i);
                    }

                    continue;
                }

                // The device keeps its own copy, so the decoded samples aren't held twice.
                decoding.Remove(voice.Clip);
                if (samples.IsCompletedSuccessfully)
                {
                    effects[voice.Clip] = new SoundEffect(samples.Result, voice.Clip.SampleRate, (AudioChannels)voice.Clip.Channels);
                }
                else
                {
                    Log.Warning($"Clip \"{voice.Clip.Name}\" can't be played: {samples.Exception!.InnerException!.Message}");
                }
            }

            awaitingSamples.RemoveAt(i);
            if (effects.ContainsKey(voice.Clip) && !voice.IsStopped)
            {
                Admit(voice);
            }
        }
    }

    private void Admit(Voice voice)
    {
        if (crowd.Admit(voice))
        {
            channels.Add(new Channel(voice, effects[voice.Clip].CreateInstance()));
        }
    }
}

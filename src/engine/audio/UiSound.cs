namespace Brindlemoor.Engine;

/// <summary>The sounds of widgets, which belong to no node and so outlive the popup that a click closes.</summary>
public static class UiSound
{
    /// <summary>The game ties this to its sound option.</summary>
    public static Func<bool> IsOn { get; set; } = () => true;

    public static void Play(string clipName) => Play(AudioClip.Named(clipName));

    public static void Play(AudioClip? clip, float volume = 1, float pitch = 1)
    {
        if (clip is not null && IsOn())
        {
            Voice.Play(clip, volume, pitch);
        }
    }
}

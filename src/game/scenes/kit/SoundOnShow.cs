namespace Brindlemoor.Game;

/// <summary>Plays a clip each time its node is shown, and cuts it off when the node is hidden or the sound is switched off.</summary>
public sealed class SoundOnShow(string clip, float delay = 0, bool loop = false) : Component
{
    private AudioSource? source;

    protected override void OnEnable()
    {
        VOQOptionsHandler.sSfxSettingChanged += FollowOption;
        CallLater(nameof(Play), delay, Play);
    }

    protected override void OnDisable() => VOQOptionsHandler.sSfxSettingChanged -= FollowOption;

    private void Play()
    {
        source ??= Node.Add(new AudioSource { Clip = AudioClip.Named(clip), Loop = loop });
        if (UiSound.IsOn())
        {
            source.Play();
        }
    }

    private void FollowOption()
    {
        source?.Stop();
        if (loop && !IsRoutineRunning(nameof(Play)))
        {
            Play();
        }
    }
}

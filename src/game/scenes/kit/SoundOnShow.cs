namespace Brindlemoor.Game;

/// <summary>Plays a clip each time its node is shown, and cuts it off when the node is hidden.</summary>
public sealed class SoundOnShow(string clip, float delay = 0, bool loop = false) : Component
{
    protected override void OnEnable() => CallLater(nameof(Play), delay, Play);

    private void Play()
    {
        if (UiSound.IsOn())
        {
            var source = Node.GetOrAdd<AudioSource>();
            (source.Clip, source.Loop) = (AudioClip.Named(clip), loop);
            source.Play();
        }
    }
}

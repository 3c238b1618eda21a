namespace Brindlemoor.Game;

/// <summary>Plays its node's audio source. A loop follows the sound option for as long as it runs.</summary>
public sealed class BasicSound : OptionalSound
{
    public override void Play() => Play(null);

    public void Play(AudioClip? c)
    {
        if (PermittedSource() is { } source)
        {
            source.Stop();
            source.Clip = c ?? source.Clip;
            source.Play();
        }
    }
}

namespace Brindlemoor.Game;

/// <summary>Plays one of several clips, picked anew each time.</summary>
public class RandomizeSound : OptionalSound
{
    public AudioClip[] m_SoundSelection = [];

    public override void Play()
    {
        if (m_SoundSelection.Length > 0 && PermittedSource() is { } source)
        {
            source.Clip = m_SoundSelection[Chance.Cosmetic.Next(m_SoundSelection.Length)];
            source.Play();
        }
    }
}

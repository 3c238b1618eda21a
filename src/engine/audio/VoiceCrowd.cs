namespace Brindlemoor.Engine;

/// <summary>Thins out the copies of a clip that a cascade starts, for a host that makes voices heard.</summary>
public sealed class VoiceCrowd
{
    public const int MostCopies = 4;

    // Copies that start closer than this are heard as one, only louder and hollow.
    private const float TwinSeconds = 0.045f;

    private readonly List<Voice> voices = [];

    /// <summary>False for a voice that isn't worth playing. Admitting one may stop the oldest copy of its clip.</summary>
    public bool Admit(Voice voice)
    {
        if (voice.Loop)
        {
            return true;
        }

        voices.RemoveAll(static other => other.IsOver);
        var copies = voices.FindAll(other => other.Clip == voice.Clip);
        if (copies is [.., { Time: < TwinSeconds }])
        {
            return false;
        }

        if (copies.Count >= MostCopies)
        {
            copies[0].Stop();
        }

        voices.Add(voice);
        return true;
    }
}

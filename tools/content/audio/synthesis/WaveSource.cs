/*
 * Plays a row of harmonics by summing them into a one-cycle table and reading it at a phase that
 * follows the pitch curve. Each Render builds its own table, as the pitch decides how many
 * harmonics fit.
 */
namespace Brindlemoor.Content;

/// <summary>Something blown or bowed: a steady row of harmonics.</summary>
public sealed class WaveSource(SourceLine line, string[] words) : IToneSource
{
    private const int SawHarmonics = 40;

    private readonly double[] harmonics = words switch
    {
        [] => throw line.Error("a wave is 'saw' or the gains of its harmonics"),
        ["saw"] => [.. Enumerable.Range(1, SawHarmonics).Select(n => 1.0 / n)],
        _ => Array.ConvertAll(words, line.Real),
    };

    public float[] Render(float[] hertz, Random chance)
    {
        // At a peak of 440 Hz, 34 harmonics stay below the limit.
        var table = new WaveTable([.. harmonics.Take((int)(IToneSource.HighestHertz / Signal.Peak(hertz)))]);
        var samples = new float[hertz.Length];
        var phase = chance.NextDouble();
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = table.At(phase);
            phase += hertz[i] * (1.0 / Signal.Rate);
        }

        return samples;
    }
}

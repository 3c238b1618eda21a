/*
 * Adds up sine partials, each with a ratio to the note's pitch, a starting gain and the seconds it
 * takes to fall by 60 dB. Listed reads them from the words of a patch line and Plucked computes
 * them for a string; Render then runs each along the pitch curve.
 */
namespace Brindlemoor.Content;

/// <summary>Something struck or plucked: sine partials that each die at their own pace.</summary>
public sealed class ModalSource(ModalSource.Mode[] modes) : IToneSource
{
    private const int StringPartials = 20;
    private const double Inaudible = 1e-5;
    private static readonly WaveTable Sine = new([1]);

    /// <summary>
    /// A mode without seconds lives for ever: its falloff is 0.001 to the power 0, which is 1, so
    /// only the layer's envelope fades it.
    /// </summary>
    public static ModalSource Listed(SourceLine line, string[] words) =>
        words.Length == 0 ? throw line.Error("no modes are listed") : new(Array.ConvertAll(words, word => word.Split(':') switch
        {
            [var ratio, var gain] => new Mode(line.Positive(ratio), line.Real(gain), double.PositiveInfinity),
            [var ratio, var gain, var life] => new Mode(line.Positive(ratio), line.Real(gain), line.Positive(life)),
            _ => throw line.Error($"'{word}' is not ratio:gain or ratio:gain:seconds"),
        }));

    /// <summary>A string lacks the partials with a node where it is plucked, and loses the high ones first.</summary>
    public static ModalSource Plucked(LineOptions options, double decay)
    {
        var place = options.Positive("pluck") ?? 0.2;
        var tilt = options.Positive("tilt") ?? 1.5;
        var damping = options.Positive("damp") ?? 0.5;
        // Plucked at 0.2, partials 5, 10, 15 and 20 all but vanish. With a decay of 1 and damping
        // of 0.5, partial 3 lives 1 second and partial 5 half a second; partial 1 divides by zero
        // and gets an infinite life.
        return new([.. Enumerable.Range(1, StringPartials)
            .Select(n => new Mode(n, Math.Sin(Math.PI * n * place) / Math.Pow(n, tilt), decay / (damping * (n - 1))))]);
    }

    public float[] Render(float[] hertz, Random chance)
    {
        var samples = new float[hertz.Length];
        var highest = Signal.Peak(hertz);
        // The highest point of the curve decides for the whole note: at a peak of 1000 Hz, ratios
        // from 15 up are left out.
        foreach (var mode in modes.Where(mode => mode.Ratio * highest < IToneSource.HighestHertz))
        {
            double phase = 0, level = mode.Gain, falloff = Signal.Falloff(mode.Life), pace = mode.Ratio / Signal.Rate;
            // Gains may be negative, so it is the size of the level that ends a partial early.
            for (var i = 0; i < samples.Length && Math.Abs(level) > Inaudible; i++)
            {
                samples[i] += (float)level * Sine.At(phase);
                phase += hertz[i] * pace;
                level *= falloff;
            }
        }

        return samples;
    }

    public readonly record struct Mode(double Ratio, double Gain, double Life);
}

/*
 * Filters samples in place, with a frequency that may slide from a starting value to its resting
 * one. Parse gives null when a line asks for no filter; Apply runs one pass, or two for a band,
 * each from a cleared state.
 */
namespace Brindlemoor.Content;

/// <summary>A low-pass or band-pass state-variable filter whose frequency can slide into place.</summary>
public sealed class SweptFilter(bool isBand, double hertz, double startHertz, double sweep, double q)
{
    private const int SamplesPerUpdate = 16;

    public static SweptFilter? Parse(LineOptions options)
    {
        var band = options.Positive("band");
        // low= is only taken when band= is absent, and from=, sweep= and q= only with one of them.
        // Other mixtures stay behind and are refused.
        return (band ?? options.Positive("low")) is { } hertz
            ? new(band != null, hertz, options.Positive("from") ?? hertz, options.Positive("sweep") ?? 0.1,
                options.Positive("q") ?? 0.7)
            : null;
    }

    public void Apply(float[] samples)
    {
        Pass(samples);
        if (isBand)
        {
            // One pass falls away too gently, and leaves a hiss on every band of noise.
            Pass(samples);
        }
    }

    private void Pass(float[] samples)
    {
        double bandState = 0, lowState = 0, g = 0, scale = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % SamplesPerUpdate == 0)
            {
                // The slide is even in pitch: from 4000 to 1000 Hz with a sweep of 0.1, it has
                // reached about 1665 Hz after 0.1 seconds.
                var now = hertz * Math.Pow(startHertz / hertz, Math.Exp(-i / (sweep * Signal.Rate)));
                // The cap keeps the tangent well short of its pole at half the sample rate.
                g = Math.Tan(Math.PI * Math.Min(now, IToneSource.HighestHertz) / Signal.Rate);
                scale = 1 / (1 + g * (g + 1 / q));
            }

            var band = scale * (bandState + g * (samples[i] - lowState));
            var low = lowState + g * band;
            bandState = 2 * band - bandState;
            lowState = 2 * low - lowState;
            samples[i] = (float)(isBand ? band : low);
        }
    }
}

/*
 * Multiplies samples by three curves: a smooth rise, a body that falls from 1 towards sustain, and
 * a tail that starts when the note is let go. Length says how many samples to render, and Apply
 * needs the same held time for the tail to fit.
 */
namespace Brindlemoor.Content;

/// <summary>A layer's loudness over time. With a release it follows the note's length; without, it just rings out.</summary>
public sealed class Envelope(LineOptions options)
{
    private const double FinalFade = 0.004;

    private readonly double attack = options.Positive("attack") ?? 0.0015;
    private readonly double sustain = options.Real("sustain") ?? 0;
    private readonly double? release = options.Positive("release");

    public double Decay { get; } = options.Positive("decay") ?? 1;

    public bool IsHeld => release != null;

    /// <summary>
    /// Addition binds tighter than ??, so this is held + release, or attack + Decay when there is
    /// no release.
    /// </summary>
    public int Length(double held) => Signal.Samples(held + release ?? attack + Decay);

    public void Apply(float[] samples, double held)
    {
        var rise = Signal.Samples(attack);
        var letGo = IsHeld ? Signal.Samples(held) : int.MaxValue;
        double body = 1, bodyFalloff = Signal.Falloff(Decay);
        double tail = 1, tailFalloff = Signal.Falloff(release ?? 1);
        for (var i = 0; i < samples.Length; i++)
        {
            var risen = i < rise ? (double)i / rise : 1;
            body *= i < rise ? 1 : bodyFalloff;
            tail *= i < letGo ? 1 : tailFalloff;
            samples[i] *= (float)(risen * risen * (3 - 2 * risen) * double.Lerp(sustain, 1, body) * tail);
        }

        // The curves only approach zero, so the end is ramped to exactly 0 to avoid a click.
        Signal.FadeOut(samples, Signal.Samples(FinalFade));
    }
}

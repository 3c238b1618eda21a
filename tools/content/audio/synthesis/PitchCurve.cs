/*
 * Gives a tone source the frequency to play at each sample. Tuning, a fading bend and vibrato are
 * summed in semitones and applied to the note's pitch, or to hz= if that is set.
 */
namespace Brindlemoor.Content;

/// <summary>How a layer's pitch follows the note: its tuning, a bend into it, and vibrato.</summary>
public sealed class PitchCurve(LineOptions options)
{
    private const double VibratoHertz = 5.3;
    private const double VibratoOnset = 0.35;
    private const int SamplesPerUpdate = 8;

    private readonly double? fixedHertz = options.Positive("hz");
    private readonly double tune = options.Real("tune") ?? 0;
    private readonly double bend = options.Real("bend") ?? 0;
    private readonly double glide = options.Positive("glide") ?? 0.03;
    private readonly double vibrato = options.Real("vibrato") ?? 0;

    public float[] Trace(double hertz, int length)
    {
        var curve = new float[length];
        for (var i = 0; i < length; i += SamplesPerUpdate)
        {
            var time = (double)i / Signal.Rate;
            var waver = vibrato * Math.Min(1, time / VibratoOnset) * Math.Sin(Math.Tau * VibratoHertz * time);
            // With bend=12 and glide=0.03 a note starts an octave high and is still 4.4 semitones
            // high after 0.03 seconds.
            var semitones = tune + bend * Math.Exp(-time / glide) + waver;
            var value = (fixedHertz ?? hertz) * Math.Pow(2, semitones / Pitches.Octave);
            // The last stretch is cut short: a length of 20 is filled as 8, 8 and 4.
            curve.AsSpan(i, Math.Min(SamplesPerUpdate, length - i)).Fill((float)value);
        }

        return curve;
    }
}

/*
 * Reads a layer from a patch line and renders it for one note. The constructor passes the same
 * options to each stage, which takes its own. Render traces the pitch over the envelope's length,
 * has the source fill it, and then filters, shapes and scales the samples in place.
 */
namespace Brindlemoor.Content;

/// <summary>One line of a patch: a source, through a filter, through an envelope.</summary>
public sealed class PatchLayer
{
    private readonly PitchCurve pitch;
    private readonly SweptFilter? filter;
    private readonly double gain;

    public PatchLayer(SourceLine line)
    {
        var options = new LineOptions(line);
        var values = line.Words.Skip(1).Where(word => !word.Contains('=')).ToArray();
        // The envelope comes first because a string needs its decay.
        Envelope = new Envelope(options);
        Source = line.Keyword switch
        {
            "modes" => ModalSource.Listed(line, values),
            "string" => ModalSource.Plucked(options, Envelope.Decay),
            "wave" => new WaveSource(line, values),
            "noise" => new NoiseSource(options.Positive("grain")),
            _ => throw line.Error($"'{line.Keyword}' is not modes, string, wave or noise"),
        };
        pitch = new PitchCurve(options);
        filter = SweptFilter.Parse(options);
        gain = Signal.FromDecibels(options.Real("db") ?? 0);
        // Options that the chosen source doesn't use, such as grain= on a wave, are still here and
        // get refused.
        options.RefuseTheRest();
    }

    public IToneSource Source { get; }

    public Envelope Envelope { get; }

    public float[] Render(double hertz, double held, Random chance)
    {
        var samples = Source.Render(pitch.Trace(hertz, Envelope.Length(held)), chance);
        filter?.Apply(samples);
        Envelope.Apply(samples, held);
        // Measured last, so neither filter nor envelope shifts the balance between layers. Peak
        // never returns 0, so silence can be divided.
        Signal.Scale(samples, gain / Signal.Peak(samples));
        return samples;
    }
}

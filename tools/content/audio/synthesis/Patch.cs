using System.Collections.Concurrent;

namespace Brindlemoor.Content;

/// <summary>An instrument: the sum of its layers. All notes come out equally loud, so scores mix in plain decibels.</summary>
public sealed class Patch(PatchLayer[] layers)
{
    private const double MostPeakOverLoudness = 6;

    // Music repeats its notes, and rendering each only once is what keeps the build short.
    private readonly ConcurrentDictionary<(int Pitch, double Held, int Take), float[]> rendered = new();
    private readonly bool isHeld = layers.Any(layer => layer.Envelope.IsHeld);
    private readonly bool isNoisy = layers.Any(layer => layer.Source is NoiseSource);

    public static Dictionary<string, Patch> ReadAll(IEnumerable<SourceLine> lines) =>
        SourceLine.Blocks(lines, "patch").ToDictionary(
            block => block[0][1],
            block => block.Count > 1
                ? new Patch([.. block.Skip(1).Select(line => new PatchLayer(line))])
                : throw block[0].Error("a patch needs a layer"));

    /// <summary>Each take has different noise, so that a repeated hit doesn't sound mechanical.</summary>
    public float[] Play(int pitch, double held, int take) =>
        rendered.GetOrAdd((pitch, isHeld ? held : 0, isNoisy ? take : 0), Render);

    private float[] Render((int Pitch, double Held, int Take) note)
    {
        var chance = new Random(note.Pitch * 100 + note.Take);
        var sounds = Array.ConvertAll(layers, layer => layer.Render(Pitches.Hertz(note.Pitch), note.Held, chance));
        var sum = new float[sounds.Max(sound => sound.Length)];
        foreach (var sound in sounds)
        {
            Signal.Add(sound, sum, 1);
        }

        Signal.Scale(sum, 1 / Math.Max(Signal.Loudness(sum), Signal.Peak(sum) / MostPeakOverLoudness));
        return sum;
    }
}

/*
 * Turns a voice line into the patch, mix and register that ScoreSection and the notes it makes
 * refer to. Options left out fall back to the patch of the voice's own name and a floor of c4.
 */
namespace Brindlemoor.Content;

/// <summary>One player of a score: a patch, with its place in the mix and its register.</summary>
public sealed record Voice(Patch Patch, double Gain, double Pan, double Spread, int Transpose, int Floor, bool FromRoot)
{
    public static Voice Parse(SourceLine line, IReadOnlyDictionary<string, Patch> patches)
    {
        var options = new LineOptions(line);
        var patchName = options.Text("patch") ?? line[1];
        var root = options.Text("root");
        // When root= is given, from= is never taken, so a line with both is refused below.
        var voice = new Voice(
            patches.GetValueOrDefault(patchName) ?? throw line.Error($"there is no patch '{patchName}'"),
            Signal.FromDecibels(options.Real("db") ?? 0),
            options.Real("pan") ?? 0,
            options.Real("spread") ?? 0,
            Pitches.Octave * (int)(options.Real("octave") ?? 0),
            Pitches.Parse(line, root ?? options.Text("from") ?? "c4"),
            FromRoot: root != null);
        options.RefuseTheRest();
        return voice;
    }
}

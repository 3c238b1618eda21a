/*
 * Gathers lines by keyword while a clip is read, then turns them into timed notes. Add fills the
 * parts; AppendTo parses them into phrases, repeats each voice's phrase to fill the chords, and
 * moves score.Seconds on by the longest, so sections must be appended in playing order. A section
 * with a basis starts from that one's lines, and the written set tells which keywords have been
 * given anew here.
 */
namespace Brindlemoor.Content;

/// <summary>A stretch of a score: lines for some of its voices, and perhaps chords.</summary>
public sealed class ScoreSection(ScoreSection? basis = null)
{
    public const string Chords = "chords";

    /// <summary>
    /// The dictionary is copied but its lists are still the basis's own. Add must therefore put a
    /// new list in place before it appends to one, or the basis would change as well.
    /// </summary>
    private readonly Dictionary<string, List<SourceLine>> parts = basis == null ? [] : new(basis.parts);
    private readonly HashSet<string> written = [];

    /// <summary>A voice's first line here replaces what it inherited; further ones carry on from it.</summary>
    public void Add(SourceLine line)
    {
        if (line[1] == "like")
        {
            written.Add(line.Keyword);
            // The spread makes a separate list, so further lines for this voice don't reach the
            // one it was taken from.
            parts[line.Keyword] = [.. parts.GetValueOrDefault(line[2]) ?? throw line.Error($"'{line[2]}' has no notes here")];
        }
        else if (written.Add(line.Keyword))
        {
            parts[line.Keyword] = [line];
        }
        else
        {
            parts[line.Keyword].Add(line);
        }
    }

    public void AppendTo(Score score, IReadOnlyDictionary<string, Voice> voices, double stepSeconds, double barSteps)
    {
        // A chord without a length fills a whole bar, where a note lasts one step.
        var chords = new Phrase(parts.GetValueOrDefault(Chords) ?? [], barSteps, barSteps);
        var steps = chords.Steps;
        foreach (var (name, lines) in parts.Where(part => part.Key != Chords))
        {
            var phrase = new Phrase(lines, 1, barSteps);
            // A phrase of no steps is refused before it can be divided by. Without chords their
            // length is 0, which any other phrase divides.
            if (phrase.Steps == 0 || !Phrase.Divides(phrase.Steps, chords.Steps))
            {
                throw lines[^1].Error($"{phrase.Steps} steps of '{name}' don't go evenly into {chords.Steps} of chords");
            }

            steps = Math.Max(steps, phrase.Steps);
            // 8 steps under 32 of chords play 4 times. Rounding removes the small error that
            // Divides lets through, and without chords the 0 is raised to 1.
            var repeats = Math.Max(1, Math.Round(chords.Steps / phrase.Steps));
            for (var repeat = 0; repeat < repeats; repeat++)
            {
                foreach (var entry in phrase.Entries.Where(entry => entry.Name != "-"))
                {
                    var step = repeat * phrase.Steps + entry.Start;
                    var start = score.Seconds + step * stepSeconds;
                    score.Notes.AddRange(entry.Name.Split('+')
                        .Select(note => Pitch(entry.Line, note, voices[name], chords.At(step)))
                        .Select(pitch => new ScoreNote(voices[name], pitch, start, entry.Steps * stepSeconds, entry.Force)));
                }
            }
        }

        score.Seconds += steps * stepSeconds;
    }

    /// <summary>
    /// Chord tones are placed by the voice's floor and don't get its Transpose. A digit with no
    /// chord under it falls through to Pitches.Parse, which refuses it.
    /// </summary>
    private static int Pitch(SourceLine line, string note, Voice voice, Phrase.Entry? chord) => note switch
    {
        "x" => Pitches.MiddleC,
        [>= '1' and <= '9'] when chord != null =>
            Chord.Parse(chord.Line, chord.Name).Tone(note[0] - '0', voice.Floor, voice.FromRoot),
        _ => Pitches.Parse(line, note) + voice.Transpose,
    };
}

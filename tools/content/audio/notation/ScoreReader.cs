/*
 * Splits the lines into clip blocks and turns each into a Score. The heading supplies the clip's
 * options; the lines below it declare voices and sections, set the playing order, or add notes to
 * the section that is current. Only after the last line are the sections in the order appended,
 * each starting at the score.Seconds that the one before left behind.
 */
namespace Brindlemoor.Content;

/// <summary>Reads clips in the notation that content/audio/README.md describes.</summary>
public static class ScoreReader
{
    public static List<Score> ReadAll(IEnumerable<SourceLine> lines, IReadOnlyDictionary<string, Patch> patches) =>
        [.. SourceLine.Blocks(lines, "clip").Select(block => Read(block, patches))];

    private static Score Read(List<SourceLine> block, IReadOnlyDictionary<string, Patch> patches)
    {
        var heading = block[0];
        var options = new LineOptions(heading);
        var score = new Score(heading[1])
        {
            Loops = heading.Words.Skip(2).Contains("loop"),
            Level = options.Real("level") ?? -18,
            RoomShare = options.Real("room") ?? 0.2,
            RoomSeconds = options.Positive("ring") ?? 0.8,
        };
        var stepSeconds = options.Positive("step") ?? 0.05;
        var barSteps = options.Positive("bar") ?? 8;
        // This has to follow the last option taken, as whatever is still there counts as unknown.
        options.RefuseTheRest();

        Dictionary<string, Voice> voices = [];
        Dictionary<string, ScoreSection> sections = [];
        var current = new ScoreSection();
        // The unnamed first section is in the order from the start, so lines above any 'section'
        // are heard without a 'play'. If it stays empty it adds no time.
        List<ScoreSection> order = [current];
        foreach (var line in block.Skip(1))
        {
            switch (line.Keyword)
            {
                case "voice":
                    voices[line[1]] = Voice.Parse(line, patches);
                    break;
                case "section":
                    // The basis is looked up before the new name is stored, so a section can build
                    // on an earlier one of the same name.
                    current = new ScoreSection(line.Words.Length > 2 ? Section(line, line[2]) : null);
                    sections[line[1]] = current;
                    break;
                case "play":
                    // The order holds the sections themselves, not copies, so lines added to one
                    // after its 'play' are heard too.
                    order.AddRange(line.Words.Skip(1).Select(name => Section(line, name)));
                    break;
                case ScoreSection.Chords:
                    current.Add(line);
                    break;
                default:
                    // A patch that was never declared as a voice plays with the defaults.
                    if (!voices.ContainsKey(line.Keyword))
                    {
                        // The copy keeps the file and number, so a missing patch is reported at
                        // the line of notes.
                        voices[line.Keyword] = Voice.Parse(line with { Words = ["voice", line.Keyword] }, patches);
                    }

                    current.Add(line);
                    break;
            }
        }

        order.ForEach(section => section.AppendTo(score, voices, stepSeconds, barSteps));
        return score.Notes.Count > 0 ? score : throw heading.Error($"'{score.Name}' plays no notes");

        ScoreSection Section(SourceLine line, string name) =>
            sections.GetValueOrDefault(name) ?? throw line.Error($"there is no section '{name}' above");
    }
}

/*
 * Turns the words after each line's keyword into entries laid end to end, with Steps as the
 * running clock: each entry starts where the one before stopped. The constructor does all the
 * parsing and carries the clock across lines, so a phrase may span several. ScoreSection then
 * walks Entries for a voice, or asks At which chord lies under a step.
 */
using System.Text.RegularExpressions;

namespace Brindlemoor.Content;

/// <summary>A row of notes or chords with their lengths, timed in steps.</summary>
public sealed partial class Phrase
{
    private const double Tolerance = 1e-6;
    private const double Accent = 1.4;
    private const double Soft = 0.55;

    public Phrase(IEnumerable<SourceLine> lines, double defaultSteps, double barSteps)
    {
        foreach (var line in lines)
        {
            foreach (var word in line.Words.Skip(1))
            {
                if (word != "|")
                {
                    Add(line, word, defaultSteps);
                }
                else if (!Divides(barSteps, Steps))
                {
                    throw line.Error($"a bar line falls {Steps % barSteps} steps into a bar of {barSteps}");
                }
            }
        }
    }

    public List<Entry> Entries { get; } = [];

    public double Steps { get; private set; }

    /// <summary>
    /// The remainder is taken from the nearest multiple, so a sum just below or above one still
    /// passes. A part of 0 gives NaN and so false.
    /// </summary>
    public static bool Divides(double part, double whole) => Math.Abs(Math.IEEERemainder(whole, part)) < Tolerance;

    /// <summary>
    /// An entry counts until the next one starts, and the last one even past its end. A phrase
    /// without entries gives null.
    /// </summary>
    public Entry? At(double step) => Entries.FindLast(entry => entry.Start <= step + Tolerance);

    private void Add(SourceLine line, string word, double defaultSteps)
    {
        var match = Word().Match(word);
        if (!match.Success)
        {
            throw line.Error($"can't read '{word}'");
        }

        var parts = match.Groups;
        var steps = parts["steps"].Success ? line.Positive(parts["steps"].Value) : defaultSteps;
        var times = parts["times"].Success ? line.Positive(parts["times"].Value) : 1;
        var force = parts["force"].Value switch
        {
            "!" => Accent,
            "?" => Soft,
            _ => 1,
        };
        // At step 4, c4!:2*3 adds entries at 4, 6 and 8 with force 1.4 and leaves Steps at 10.
        for (var time = 0; time < times; time++)
        {
            Entries.Add(new Entry(line, parts["name"].Value, Steps, steps, force));
            Steps += steps;
        }
    }

    [GeneratedRegex(@"^(?<name>[^!?:*]+)(?<force>[!?])?(:(?<steps>[\d.]+))?(\*(?<times>\d+))?$")]
    private static partial Regex Word();

    public sealed record Entry(SourceLine Line, string Name, double Start, double Steps, double Force);
}

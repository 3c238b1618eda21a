namespace Brindlemoor.Content;

/// <summary>A harmony, whose tones an accompaniment picks by number.</summary>
public sealed record Chord(int Root, int[] Intervals)
{
    private static readonly Dictionary<string, int[]> Kinds = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Parse(SourceLine line, string name)
    {
        var rootLength = name is [_, '#' or 'b', ..] ? 2 : 1;
        return name is [>= 'A' and <= 'G', ..] && Kinds.TryGetValue(name[rootLength..], out var intervals)
            ? new Chord(Pitches.AboveC(name[..rootLength]), intervals)
            : throw line.Error($"'{name}' is not a chord");
    }

    /// <summary>Counts chord tones upwards from the floor; tone 1 is the first root there, or else the first of any.</summary>
    public int Tone(int number, int floor, bool fromRoot) =>
        Enumerable.Range(floor, 10 * Pitches.Octave)
            .Where(pitch => Intervals.Contains(Interval(pitch)))
            .SkipWhile(pitch => fromRoot && Interval(pitch) != 0)
            .ElementAt(number - 1);

    private int Interval(int pitch) => (pitch - Root + Pitches.Octave) % Pitches.Octave;
}

using System.Text.RegularExpressions;

namespace Brindlemoor.Content;

/// <summary>Note names, as semitones with middle C (c4) at 60.</summary>
public static partial class Pitches
{
    public const int Octave = 12;
    public const int MiddleC = 60;
    private const int ConcertA = 69;

    public static double Hertz(int pitch) => 440 * Math.Pow(2, (pitch - ConcertA) / (double)Octave);

    public static int Parse(SourceLine line, string name) =>
        NoteName().IsMatch(name)
            ? AboveC(name[..^1]) + Octave * (name[^1] - '0' + 1)
            : throw line.Error($"'{name}' is not a note");

    /// <summary>Semitones from C up to a letter with an optional sharp or flat.</summary>
    public static int AboveC(string name) =>
        "c.d.ef.g.a.b".IndexOf(char.ToLowerInvariant(name[0])) + name[1..] switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };

    [GeneratedRegex("^[a-g][#b]?[0-8]$")]
    private static partial Regex NoteName();
}

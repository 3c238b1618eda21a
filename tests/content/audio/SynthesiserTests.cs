/*
 * Tests the path from score text to sound: ScoreReader turns the text into notes, Mixdown renders
 * them to channels of samples, and OggFile compresses those. Read and Lines put the text into real
 * files first, so that errors can name a file and a line. The expected values come from pitch,
 * level and length, not from stored recordings.
 */
namespace Brindlemoor.Content.Tests;

public sealed class SynthesiserTests : IDisposable
{
    private const string Patches = "patch tone\n modes 1:1 decay=1\npatch hiss\n noise decay=0.05";

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A bar of two half-second steps gives each chord one second, and the tone line plays its
    /// first and second notes: C gives 48 and 52, Am 57 and 60. The second section builds on the
    /// first, so it needs only a new chord, and G gives 55 and 59.
    /// </summary>
    [Fact]
    public void AnAccompanimentFollowsTheChordsThroughEverySection()
    {
        var score = Read("""
            clip tune step=0.5 bar=2
              voice tone root=c3
              section first
                chords C Am
                tone   1 2
              section second first
                chords G
              play first second
            """);

        Assert.Equal([48, 52, 57, 60, 55, 59], score.Notes.Select(note => note.Pitch));
        Assert.Equal([0, 0.5, 1, 1.5, 2, 2.5], score.Notes.Select(note => note.Start));
    }

    /// <summary>
    /// An a4 is 440 Hz, so half a second holds about 220 upward crossings of zero. A level of -20
    /// decibels is a loudness of 10^(-20/20) = 0.1.
    /// </summary>
    [Fact]
    public void ANoteIsInTuneAtItsLevelAndSilentAtBothEnds()
    {
        var samples = Mixdown.Render(Read("clip note level=-20 room=0\n tone a4"))[0];

        var cycles = Enumerable.Range(1, Signal.Rate / 2).Count(i => samples[i - 1] < 0 && samples[i] >= 0);
        Assert.InRange(cycles, 219, 221);
        Assert.Equal(0.1, Signal.Loudness(samples), 0.001);
        Assert.Equal([0, 0], new[] { samples[0], samples[^1] });
    }

    /// <summary>
    /// Two steps of 0.25 make half a second, and the loop may not grow to fit the tail. The first
    /// step is a rest, so sound in the first 1000 samples can only be the note ringing on past the
    /// end.
    /// </summary>
    [Fact]
    public void ALoopRingsOnAcrossItsJoin()
    {
        var samples = Mixdown.Render(Read("clip round loop step=0.25 room=0\n tone - c3"))[0];

        Assert.Equal(Signal.Rate / 2, samples.Length);
        // The step across the join must match the one just before it, or the loop would click.
        Assert.Equal(samples[^1] - samples[^2], samples[0] - samples[^1], 0.0001);
        Assert.True(Signal.Peak(samples[..1000]) > 0.01);
    }

    [Fact]
    public void ALoudClipStaysUnderTheCeilingAndIsTheSameEveryTime()
    {
        const string Clip = "clip burst level=-3\n hiss x x x";
        var channels = Mixdown.Render(Read(Clip));

        Assert.Equal(Limiter.Ceiling, channels.Max(Signal.Peak), 0.001);
        Assert.Equal(channels, Mixdown.Render(Read(Clip)));
    }

    [Theory]
    [InlineData("clip note room=0\n tone a4 c5", false)]
    [InlineData("clip round loop step=0.25 room=0\n tone c3 e3 g3 c4", true)]
    public void ACompressedClipDecodesToItsOwnSamplesFromTheFirst(string text, bool loops)
    {
        var channels = Mixdown.Render(Read(text));
        var file = Path.Combine(folder, "clip.ogg");
        OggFile.Write(file, "clip", channels, loops);

        using var reader = new NVorbis.VorbisReader(file);
        // The reader gives both channels interleaved, hence twice the length. The two spare places
        // let a file that decodes too long show in the count.
        var decoded = new float[channels[0].Length * 2 + 2];
        Assert.Equal(channels[0].Length * 2, reader.ReadSamples(decoded, 0, decoded.Length));
        var error = Enumerable.Range(0, channels[0].Length).Average(i => Math.Abs(decoded[i * 2] - channels[0][i]));
        Assert.InRange(error / channels[0].Average(Math.Abs), 0, 0.05);
    }

    /// <summary>
    /// Each case gives the text, the line to be blamed, counted from 1 with blank lines included,
    /// and a word the message must hold.
    /// </summary>
    [Theory]
    [InlineData("tone c4", 1, "clip NAME")]
    [InlineData("clip a levle=-3\n tone c4", 1, "levle")]
    [InlineData("clip a\n\n tuba c4", 3, "tuba")]
    [InlineData("clip a\n tone c4\n tone h4", 3, "h4")]
    [InlineData("clip a bar=4\n tone c4:3 | d4", 2, "bar line")]
    [InlineData("clip a bar=4\n chords C\n tone 1 2 3", 3, "evenly")]
    [InlineData("clip a\n play chorus", 2, "chorus")]
    [InlineData("clip a\n tone c4\nclip a", 3, "already")]
    public void ABrokenScoreNamesItsFileAndLine(string text, int line, string clue)
    {
        var broken = Assert.Throws<ContentException>(() => Read(text));

        Assert.EndsWith("test.score", broken.File);
        Assert.StartsWith($"line {line}:", broken.Message);
        Assert.Contains(clue, broken.Message);
    }

    /// <summary>
    /// Single makes a text with no clip, or with more than one, fail the test.
    /// </summary>
    private Score Read(string text) =>
        ScoreReader.ReadAll(Lines("test.score", text), Patch.ReadAll(Lines("test.patch", Patches))).Single();

    private IEnumerable<SourceLine> Lines(string name, string text)
    {
        var file = Path.Combine(folder, name);
        File.WriteAllText(file, text);
        return SourceLine.Read(file);
    }
}

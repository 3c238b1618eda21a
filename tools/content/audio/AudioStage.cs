using System.Collections.Concurrent;

namespace Brindlemoor.Content;

/// <summary>Plays every score on the patches, and writes one compressed sound file a clip.</summary>
public sealed class AudioStage() : Stage("audio")
{
    protected override void Build(string sources, string output)
    {
        var patches = Patch.ReadAll(FilesIn(sources, "*.patch").SelectMany(SourceLine.Read));
        var scores = ScoreReader.ReadAll(FilesIn(sources, "*.score").SelectMany(SourceLine.Read), patches);

        // Longest first and one at a time, so that no core is left with all the music.
        var queue = Partitioner.Create(scores.OrderByDescending(score => score.Seconds).ToList(), loadBalance: true);
        Parallel.ForEach(queue, score => OggFile.Write(Path.Combine(output, score.Name + ".ogg"), score.Name, Mixdown.Render(score), score.Loops));
    }
}

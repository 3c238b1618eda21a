using System.Buffers.Binary;

namespace Brindlemoor.Engine;

/// <summary>
/// A built sound file, compressed. The engine reads only what it needs to schedule it (channels, rate and length); the
/// host decodes the samples.
/// </summary>
public sealed class AudioClip
{
    // Enough to hold the last page, which carries the clip's length in samples.
    private const int TailBytes = 64 * 1024;

    private static readonly Dictionary<string, AudioClip?> Known = [];

    private AudioClip(string name, string file)
    {
        (Name, File) = (name, file);
        using var stream = System.IO.File.OpenRead(file);
        (Channels, SampleRate) = ReadFormat(stream);
        Frames = ReadLastPosition(stream);
        Length = (float)Frames / SampleRate;
    }

    public string Name { get; }

    public string File { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples in each channel.</summary>
    public long Frames { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>The clip, or null with a logged error.</summary>
    public static AudioClip? Named(string name)
    {
        if (!Known.TryGetValue(name, out var clip))
        {
            var file = Assets.PathOf($"audio/{name}.ogg");
            try
            {
                clip = System.IO.File.Exists(file) ? new AudioClip(name, file) : null;
            }
            catch (InvalidDataException failure)
            {
                Log.Error($"Clip \"{name}\" is damaged: {failure.Message}");
                clip = null;
            }

            Known[name] = clip;
            if (clip is null)
            {
                Log.Error($"Unknown clip \"{name}\"");
            }
        }

        return clip;
    }

    public FileStream Open() => System.IO.File.OpenRead(File);

    // The first page holds the identification packet: a type byte, "vorbis", a version, then channels and rate.
    private static (int Channels, int Rate) ReadFormat(FileStream stream)
    {
        Span<byte> head = stackalloc byte[28 + 1 + 16];
        stream.ReadExactly(head);
        var segments = head[26];
        if (!head[..4].SequenceEqual("OggS"u8) || segments != 1)
        {
            throw new InvalidDataException("it doesn't start with a format page");
        }

        var packet = head[28..];
        if (packet[0] != 1 || !packet[1..7].SequenceEqual("vorbis"u8))
        {
            throw new InvalidDataException("its first packet isn't a format packet");
        }

        return (packet[11], BinaryPrimitives.ReadInt32LittleEndian(packet[12..]));
    }

    // The closing page is marked as the end of the stream and carries the position of the clip's last sample.
    private static long ReadLastPosition(FileStream stream)
    {
        const byte EndOfStream = 4;
        var tail = new byte[(int)Math.Min(TailBytes, stream.Length)];
        stream.Position = stream.Length - tail.Length;
        stream.ReadExactly(tail);
        for (var end = tail.Length; tail.AsSpan(0, end).LastIndexOf("OggS"u8) is >= 0 and var page; end = page)
        {
            if (page + 14 <= tail.Length && (tail[page + 5] & EndOfStream) != 0)
            {
                return BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(page + 6));
            }
        }

        throw new InvalidDataException("it has no closing page");
    }
}

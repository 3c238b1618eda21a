using System.Buffers.Binary;

namespace Brindlemoor.Engine;

/// <summary>A built sound file: 16-bit samples behind a plain header. Only the host ever reads the samples.</summary>
public sealed class AudioClip
{
    public const int HeaderBytes = 44;

    private static readonly Dictionary<string, AudioClip?> Known = [];

    private AudioClip(string name, string file)
    {
        (Name, File) = (name, file);
        using var stream = System.IO.File.OpenRead(file);
        Span<byte> header = stackalloc byte[HeaderBytes];
        stream.ReadExactly(header);
        Channels = BinaryPrimitives.ReadInt16LittleEndian(header[22..]);
        SampleRate = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        Length = (stream.Length - HeaderBytes) / (2f * Channels * SampleRate);
    }

    public string Name { get; }

    public string File { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>The clip, or null with a logged error.</summary>
    public static AudioClip? Named(string name)
    {
        if (!Known.TryGetValue(name, out var clip))
        {
            var file = Assets.PathOf($"audio/{name}.wav");
            Known[name] = clip = System.IO.File.Exists(file) ? new AudioClip(name, file) : null;
            if (clip is null)
            {
                Log.Error($"Unknown clip \"{name}\"");
            }
        }

        return clip;
    }

    /// <summary>The file, positioned at its first sample.</summary>
    public FileStream OpenSamples()
    {
        var stream = System.IO.File.OpenRead(File);
        stream.Position = HeaderBytes;
        return stream;
    }
}

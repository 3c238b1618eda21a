using System.Buffers.Binary;
using NVorbis;

namespace Brindlemoor.Desktop;

/// <summary>Decodes a compressed clip into the 16-bit samples that the sound device takes.</summary>
internal sealed class ClipSamples : IDisposable
{
    private readonly VorbisReader reader;
    private float[] decoded = [];

    public ClipSamples(AudioClip clip) => reader = new VorbisReader(clip.Open(), closeOnDispose: true);

    public bool IsAtEnd => reader.IsEndOfStream;

    /// <summary>The whole clip, for a short one that is kept in memory.</summary>
    public static byte[] ReadAll(AudioClip clip)
    {
        using var samples = new ClipSamples(clip);
        var all = new byte[clip.Frames * clip.Channels * sizeof(short)];
        var filled = 0;
        while (filled < all.Length && samples.Read(all.AsSpan(filled)) is > 0 and var read)
        {
            filled += read;
        }

        return all;
    }

    /// <summary>Fills as much of the buffer as the clip has left; the bytes written, 0 at the end.</summary>
    public int Read(Span<byte> into)
    {
        var wanted = into.Length / sizeof(short);
        if (decoded.Length < wanted)
        {
            decoded = new float[wanted];
        }

        // Whole frames only, so that the channels stay in step across reads.
        wanted -= wanted % reader.Channels;
        var count = reader.ReadSamples(decoded, 0, wanted);
        for (var i = 0; i < count; i++)
        {
            var sample = (short)MathF.Round(Math.Clamp(decoded[i], -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(into[(i * sizeof(short))..], sample);
        }

        return count * sizeof(short);
    }

    public void Rewind() => reader.SeekTo(0);

    public void Dispose() => reader.Dispose();
}

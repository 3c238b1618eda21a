using System.Buffers.Binary;
using OggVorbisEncoder;

namespace Brindlemoor.Content;

/// <summary>Writes a clip compressed, in the form the game's window library already decodes.</summary>
public static class OggFile
{
    // Transparent for these synthesised timbres at a tenth of the size of plain samples.
    private const float Quality = 0.4f;
    private const int Chunk = 4096;

    // The encoder marks this many leading samples as its run-up, and a decoder drops them. They are fed something
    // the decoder may drop: silence, or for a loop its own end, so that its start is coded as it sounds after the join.
    private const int RunUp = 1024;

    public static void Write(string path, string name, float[][] channels, bool loops)
    {
        var length = channels[0].Length;
        var fed = Array.ConvertAll(channels, channel =>
        {
            var padded = new float[RunUp + length];
            if (loops && length >= RunUp)
            {
                channel.AsSpan(length - RunUp).CopyTo(padded);
            }

            channel.CopyTo(padded, RunUp);
            return padded;
        });

        using (var file = File.Create(path))
        {
            Encode(file, name, fed);
        }

        var closing = File.ReadAllBytes(path);
        var lastPosition = BinaryPrimitives.ReadInt64LittleEndian(closing.AsSpan(closing.AsSpan().LastIndexOf("OggS"u8) + 6));
        if (lastPosition != length)
        {
            throw new InvalidOperationException($"{name} would decode to {lastPosition} samples, not {length}");
        }
    }

    private static void Encode(FileStream file, string name, float[][] channels)
    {
        var info = VorbisInfo.InitVariableBitRate(channels.Length, Signal.Rate, Quality);

        // A serial number drawn from the name keeps a rebuild byte for byte the same.
        var stream = new OggStream(StableSerial(name));

        // The format packet stands alone on the first page, where a reader looks for it.
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        Flush(file, stream);
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        Flush(file, stream);

        var state = ProcessingState.Create(info);
        var part = new float[channels.Length][];
        for (var start = 0; start < channels[0].Length; start += Chunk)
        {
            var count = Math.Min(Chunk, channels[0].Length - start);
            for (var c = 0; c < channels.Length; c++)
            {
                part[c] = channels[c].AsSpan(start, count).ToArray();
            }

            state.WriteData(part, count, 0);
            Drain(file, stream, state);
        }

        state.WriteEndOfStream();
        Drain(file, stream, state);
        Flush(file, stream);
    }

    private static void Drain(FileStream file, OggStream stream, ProcessingState state)
    {
        while (!stream.Finished && state.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            while (!stream.Finished && stream.PageOut(out var page, false))
            {
                Write(file, page);
            }
        }
    }

    private static void Flush(FileStream file, OggStream stream)
    {
        while (stream.PageOut(out var page, true))
        {
            Write(file, page);
        }
    }

    private static void Write(FileStream file, OggPage page)
    {
        file.Write(page.Header);
        file.Write(page.Body);
    }

    private static int StableSerial(string name) => name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
}

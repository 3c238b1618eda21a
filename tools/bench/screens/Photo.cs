/*
 * Holds a picture as four bytes a pixel, row after row without padding, and writes it out as a
 * PNG. A caller fills Rgba directly or pastes halved frames into it. SavePng then writes three
 * chunks, each framed by WriteChunk, with the pixels packed by PackedRows and their alpha left
 * out.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brindlemoor.Bench;

/// <summary>An opaque picture, top row first.</summary>
public sealed class Photo(int width, int height)
{
    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(value =>
        Enumerable.Range(0, 8).Aggregate((uint)value, (crc, _) => (crc >> 1) ^ ((crc & 1) * 0xedb88320)))];

    public int Width => width;

    public int Height => height;

    public byte[] Rgba { get; } = new byte[width * height * 4];

    /// <summary>Pastes the frame at half its size, with its top left corner there.</summary>
    public void PasteHalved(Photo frame, int left, int top)
    {
        var (from, below) = (frame.Rgba, frame.Width * 4);
        for (var y = 0; y < frame.Height / 2; y++)
        {
            for (var i = 0; i < frame.Width / 2 * 4; i++)
            {
                // Splits i into a pixel and its channel: for y = 0, i = 5 is channel 1 of pixel 1,
                // and reads from byte 9, channel 1 of the frame's pixel 2.
                var at = (2 * y * below) + (i / 4 * 8) + (i % 4);
                var sum = from[at] + from[at + 4] + from[at + below] + from[at + below + 4];
                Rgba[((((top + y) * width) + left) * 4) + i] = (byte)(sum / 4);
            }
        }
    }

    // The framework's encoder takes ten times as long, and keeps the alpha that additive sprites leave behind.
    public void SavePng(string path)
    {
        const byte Depth = 8, TrueColour = 2;
        using var file = File.Create(path);
        file.Write([0x89, .. "PNG\r\n\x1a\n"u8]);
        WriteChunk(file, "IHDR"u8, [.. BigEndian((uint)width), .. BigEndian((uint)height), Depth, TrueColour, 0, 0, 0]);
        WriteChunk(file, "IDAT"u8, PackedRows());
        WriteChunk(file, "IEND"u8, []);
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> kind, ReadOnlySpan<byte> data)
    {
        byte[] body = [.. kind, .. data];
        // The checksum covers the kind as well as the data, while the length written before them
        // counts the data alone.
        var crc = ~body.Aggregate(uint.MaxValue, (sum, next) => CrcTable[(byte)(sum ^ next)] ^ (sum >> 8));
        file.Write([.. BigEndian((uint)data.Length), .. body, .. BigEndian(crc)]);
    }

    private static byte[] BigEndian(uint value)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        return bytes;
    }

    private byte[] PackedRows()
    {
        const byte DifferenceFromLeft = 1;
        var row = new byte[1 + (width * 3)];
        row[0] = DifferenceFromLeft;
        using var packed = new MemoryStream();
        // Closing this stream flushes the last compressed bytes, so it must end before the result
        // is read.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Fastest))
        {
            for (var y = 0; y < height; y++)
            {
                for (var i = 0; i < width * 3; i++)
                {
                    var at = (((y * width) + (i / 3)) * 4) + (i % 3);
                    // The cast wraps, and a decoder's addition wraps back: 10 after 250 is stored
                    // as 16. A row's first pixel has no left neighbour and is stored as it is.
                    row[1 + i] = (byte)(Rgba[at] - (i < 3 ? 0 : Rgba[at - 4]));
                }

                zlib.Write(row);
            }
        }

        return packed.ToArray();
    }
}

/*
 * Builds a PNG file in memory from a function that gives the colour of each pixel. Encode
 * compresses the rows into one IDAT chunk and sets it between the header and end chunks, while
 * Chunk adds the length and checksum that the format asks of each.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace Brindlemoor.Server;

/// <summary>Writes an opaque 8-bit PNG, which spares the server an image library.</summary>
internal static class PngWriter
{
    public static byte[] Encode(int width, int height, Func<int, int, Vector3> colorAt)
    {
        const byte BitsPerChannel = 8, TrueColor = 2, NoFilter = 0;

        using var pixels = new MemoryStream();
        // The packer must be disposed before the pixels are read below, because closing it writes
        // out the buffered bytes and the end of the zlib stream.
        using (var packer = new BufferedStream(new ZLibStream(pixels, CompressionLevel.Optimal)))
        {
            for (var y = 0; y < height; y++)
            {
                // A PNG row starts with its filter type; zero means that the bytes follow
                // unchanged.
                packer.WriteByte(NoFilter);
                for (var x = 0; x < width; x++)
                {
                    // Clamping keeps the casts within a byte. They round down, so 0.5 becomes 127.
                    var color = Vector3.Clamp(colorAt(x, y), Vector3.Zero, Vector3.One) * byte.MaxValue;
                    packer.Write([(byte)color.X, (byte)color.Y, (byte)color.Z]);
                }
            }
        }

        return
        [
            0x89, .. "PNG\r\n\x1a\n"u8,
            .. Chunk([.. "IHDR"u8, .. BigEndian((uint)width), .. BigEndian((uint)height), BitsPerChannel, TrueColor, 0, 0, 0]),
            .. Chunk([.. "IDAT"u8, .. pixels.ToArray()]),
            .. Chunk([.. "IEND"u8]),
        ];
    }

    /// <summary>
    /// The length leaves out the four-byte name, but the checksum covers it. IEND has no data, so
    /// its length is 0.
    /// </summary>
    private static byte[] Chunk(byte[] nameAndData) =>
        [.. BigEndian((uint)nameAndData.Length - 4), .. nameAndData, .. BigEndian(Crc(nameAndData))];

    private static byte[] BigEndian(uint number)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, number);
        return bytes;
    }

    private static uint Crc(byte[] bytes)
    {
        const uint Polynomial = 0xEDB88320;

        var crc = uint.MaxValue;
        foreach (var next in bytes)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
            {
                // The product is the polynomial when the lowest bit is set and zero otherwise,
                // which spares a branch.
                crc = (crc >> 1) ^ (crc & 1) * Polynomial;
            }
        }

        return ~crc;
    }
}

/*
 * Interleaves the channels into one block of 16-bit samples and writes it after a header whose
 * sizes follow from that block. The channels must be equally long, as the first sets the size, and
 * samples must lie between -1 and 1 to fit.
 */
using System.Buffers.Binary;

namespace Brindlemoor.Content;

/// <summary>Writes 16-bit PCM behind the plain 44-byte header that the game's mixer expects.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;
    private const int FormatBytes = 16;
    private const short Pcm = 1;
    private const short Bits = 16;

    public static void Write(string path, float[][] channels)
    {
        var frameBytes = channels.Length * sizeof(short);
        var data = new byte[channels[0].Length * frameBytes];
        for (var channel = 0; channel < channels.Length; channel++)
        {
            for (var i = 0; i < channels[channel].Length; i++)
            {
                // In stereo a frame has 4 bytes, so frame 3 of the second channel starts at 3 * 4
                // + 2 = 14.
                BinaryPrimitives.WriteInt16LittleEndian(
                    data.AsSpan(i * frameBytes + channel * sizeof(short)),
                    (short)MathF.Round(channels[channel][i] * short.MaxValue));
            }
        }

        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // This size leaves out the 8 bytes up to its own end, so it is 36 plus the data.
        writer.Write(HeaderBytes - 8 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write((short)channels.Length);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write(Bits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }
}

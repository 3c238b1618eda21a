using Microsoft.Xna.Framework.Audio;

namespace Brindlemoor.Desktop;

/// <summary>A long clip, decoded and fed to the device a few seconds ahead, so that it plays on through a stalled frame.</summary>
internal sealed class StreamedChannel : Channel
{
    private const int BufferBytes = 64 * 1024;
    private const int BuffersAhead = 12;

    private readonly ClipSamples samples;
    private readonly byte[] buffer = new byte[BufferBytes];

    public StreamedChannel(Voice voice)
        : base(voice, new DynamicSoundEffectInstance(voice.Clip.SampleRate, (AudioChannels)voice.Clip.Channels))
    {
        samples = new ClipSamples(voice.Clip);
    }

    protected override bool HasRunOut => Stream.PendingBufferCount == 0;

    private DynamicSoundEffectInstance Stream => (DynamicSoundEffectInstance)Sound;

    public override bool Follow(float gain, float elapsed)
    {
        while (Stream.PendingBufferCount < BuffersAhead && Fill() is > 0 and var filled)
        {
            Stream.SubmitBuffer(buffer, 0, filled);
        }

        return base.Follow(gain, elapsed);
    }

    public override void Dispose()
    {
        samples.Dispose();
        base.Dispose();
    }

    // A loop's end runs straight on into its start within one buffer, so no seam of silence is queued between them.
    private int Fill()
    {
        var filled = samples.Read(buffer);
        while (Voice.Loop && filled < buffer.Length)
        {
            if (samples.IsAtEnd || filled == 0)
            {
                samples.Rewind();
            }

            var more = samples.Read(buffer.AsSpan(filled));
            if (more == 0)
            {
                break;
            }

            filled += more;
        }

        return filled;
    }
}

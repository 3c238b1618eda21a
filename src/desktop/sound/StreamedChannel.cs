using Microsoft.Xna.Framework.Audio;

namespace Brindlemoor.Desktop;

/// <summary>A long clip, fed to the device from its file a few seconds ahead, so that it plays on through a stalled frame.</summary>
internal sealed class StreamedChannel : Channel
{
    private const int BufferBytes = 64 * 1024;
    private const int BuffersAhead = 12;

    private readonly FileStream file;
    private readonly byte[] buffer = new byte[BufferBytes];

    public StreamedChannel(Voice voice)
        : base(voice, new DynamicSoundEffectInstance(voice.Clip.SampleRate, (AudioChannels)voice.Clip.Channels))
    {
        file = voice.Clip.OpenSamples();
    }

    protected override bool HasRunOut => Stream.PendingBufferCount == 0;

    private DynamicSoundEffectInstance Stream => (DynamicSoundEffectInstance)Sound;

    public override bool Follow(float gain, float elapsed)
    {
        while (Stream.PendingBufferCount < BuffersAhead && file.Read(buffer) is > 0 and var read)
        {
            Stream.SubmitBuffer(buffer, 0, read);
            if (Voice.Loop && file.Position == file.Length)
            {
                file.Position = AudioClip.HeaderBytes;
            }
        }

        return base.Follow(gain, elapsed);
    }

    public override void Dispose()
    {
        file.Dispose();
        base.Dispose();
    }
}

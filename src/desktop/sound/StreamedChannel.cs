using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Audio;

namespace Brindlemoor.Desktop;

/// <summary>
/// A long clip, decoded on a thread of its own and fed to the device a few seconds ahead, so that it plays on through a
/// stalled frame and decoding never stalls one.
/// </summary>
internal sealed class StreamedChannel : Channel
{
    private const int BufferBytes = 64 * 1024;
    private const int BuffersAhead = 12;

    private readonly ConcurrentQueue<(byte[] Samples, int Length)> decoded = new();
    private readonly ConcurrentBag<byte[]> spare = [];
    private readonly SemaphoreSlim room = new(BuffersAhead);
    private readonly CancellationTokenSource stop = new();
    private readonly Task decoder;
    private volatile bool decodedAll;
    private Exception? failure;
    private bool begun;

    public StreamedChannel(Voice voice)
        : base(voice, new DynamicSoundEffectInstance(voice.Clip.SampleRate, (AudioChannels)voice.Clip.Channels))
    {
        decoder = Task.Run(Decode);
    }

    protected override bool HasRunOut => decodedAll && decoded.IsEmpty && Stream.PendingBufferCount == 0;

    private DynamicSoundEffectInstance Stream => (DynamicSoundEffectInstance)Sound;

    public override bool Follow(float gain, float elapsed)
    {
        // The device copies what it is given, so a buffer goes back to the decoder at once.
        while (Stream.PendingBufferCount < BuffersAhead && decoded.TryDequeue(out var next))
        {
            Stream.SubmitBuffer(next.Samples, 0, next.Length);
            spare.Add(next.Samples);
            room.Release();
            begun = true;
        }

        if (Interlocked.Exchange(ref failure, null) is { } broken)
        {
            Log.Warning($"Clip \"{Voice.Clip.Name}\" stopped playing: {broken.Message}");
        }

        // It starts once its first samples are ready, a moment after it was asked for.
        return begun ? base.Follow(gain, elapsed) : !Voice.IsStopped && !decodedAll;
    }

    public override void Dispose()
    {
        stop.Cancel();
        decoder.Wait();
        stop.Dispose();
        room.Dispose();
        base.Dispose();
    }

    private void Decode()
    {
        try
        {
            using var samples = new ClipSamples(Voice.Clip);
            while (true)
            {
                room.Wait(stop.Token);
                var buffer = spare.TryTake(out var free) ? free : new byte[BufferBytes];
                var filled = Fill(samples, buffer);
                if (filled == 0)
                {
                    return;
                }

                decoded.Enqueue((buffer, filled));
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception broken)
        {
            // A damaged file ends this clip alone; the frame reports it.
            failure = broken;
        }
        finally
        {
            decodedAll = true;
        }
    }

    // A loop's end runs straight on into its start within one buffer, so no seam of silence is queued between them.
    private int Fill(ClipSamples samples, byte[] buffer)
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

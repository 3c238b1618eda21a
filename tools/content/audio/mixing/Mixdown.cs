/*
 * Renders a score in a fixed order of steps on two channels of equal length. Perform plays and
 * pans the notes, Room adds its echoes, and rumble is taken out before Wrap or Trim settles the
 * length. Loudness is measured only then, on what will be heard, and the limiter comes last to
 * catch peaks that the gain has raised.
 */
namespace Brindlemoor.Content;

/// <summary>Plays a score into a left and a right channel, at its level and with clean ends.</summary>
public static class Mixdown
{
    private const int Takes = 4;
    /// <summary>
    /// The largest share by which chance lowers a note's gain; it never raises it.
    /// </summary>
    private const double Unevenness = 0.12;
    private const double RumbleHertz = 25;
    private const double SilenceBelowPeak = -54;

    public static float[][] Render(Score score)
    {
        var channels = Perform(score);
        Room.Add(channels[0], channels[1], score.RoomShare, score.RoomSeconds);
        Array.ForEach(channels, RemoveRumble);
        channels = score.Loops ? Wrap(channels, Signal.Samples(score.Seconds)) : Trim(channels);

        // One gain for both channels, from their average loudness, keeps the balance between left
        // and right.
        var gain = Signal.FromDecibels(score.Level) / channels.Average(Signal.Loudness);
        Array.ForEach(channels, channel => Signal.Scale(channel, gain));
        Limiter.Apply(channels[0], channels[1], score.Loops);
        return channels;
    }

    private static float[][] Perform(Score score)
    {
        var sounds = score.Notes.Select((note, i) => note.Voice.Patch.Play(note.Pitch, note.Held, i % Takes)).ToArray();
        // The last note to start needn't be the last to end, so all ends are compared. Max throws
        // if the score has no notes.
        var end = score.Notes.Zip(sounds, (note, sound) => Signal.Samples(note.Start) + sound.Length).Max();
        var length = end + Signal.Samples(score.RoomSeconds);
        float[] left = new float[length], right = new float[length];
        // The fixed seed repeats the same performance on each build. Every note draws twice, gain
        // before pan, so another draw in between would change the notes after it.
        var chance = new Random(1);
        foreach (var (note, sound) in score.Notes.Zip(sounds))
        {
            var gain = note.Voice.Gain * note.Force * (1 - Unevenness * chance.NextDouble());
            var pan = Math.Clamp(note.Voice.Pan + note.Voice.Spread * (chance.NextDouble() * 2 - 1), -1, 1);
            // Pan -1 gives angle 0, all left; 0 gives 45 degrees, about .707 on each side; 1 gives
            // all right. The squares add up to 1, so the power stays even across the field.
            var (toRight, toLeft) = Math.SinCos((pan + 1) * Math.PI / 4);
            Signal.Add(sound, left.AsSpan(Signal.Samples(note.Start)), gain * toLeft);
            Signal.Add(sound, right.AsSpan(Signal.Samples(note.Start)), gain * toRight);
        }

        return [left, right];
    }

    private static void RemoveRumble(float[] samples)
    {
        double drift = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // Drift follows only slow movement, so subtracting it leaves what lies above roughly
            // 25 hertz.
            drift += (samples[i] - drift) * (Math.Tau * RumbleHertz / Signal.Rate);
            samples[i] -= (float)drift;
        }
    }

    /// <summary>What rings past a loop's end is heard over its start, so the join can't be told from any other moment.</summary>
    private static float[][] Wrap(float[][] channels, int length) => Array.ConvertAll(channels, channel =>
    {
        var loop = new float[length];
        for (var i = 0; i < channel.Length; i++)
        {
            // In a loop of 100 samples, sample 130 is added to sample 30; a longer tail goes round
            // again.
            loop[i % length] += channel[i];
        }

        return loop;
    });

    private static float[][] Trim(float[][] channels)
    {
        // The threshold comes from the louder channel and the length from the one that is heard
        // longest, so both are cut alike.
        var silence = channels.Max(Signal.Peak) * Signal.FromDecibels(SilenceBelowPeak);
        var length = 1 + channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > silence));
        var trimmed = Array.ConvertAll(channels, channel => channel[..length]);
        Array.ForEach(trimmed, channel => Signal.FadeOut(channel, Math.Min(length / 4, Signal.Rate / 10)));
        return trimmed;
    }
}

namespace Brindlemoor.Content;

/// <summary>Measures and scales rows of samples.</summary>
public static class Signal
{
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static double FromDecibels(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>The factor a sample that makes a sound fall by 60 dB in the given time.</summary>
    public static double Falloff(double seconds) => Math.Pow(0.001, 1 / (seconds * Rate));

    public static double Peak(float[] samples)
    {
        var peak = 1e-9f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    /// <summary>The RMS of the loudest fifth of a second, about the time over which the ear sums up.</summary>
    public static double Loudness(float[] samples)
    {
        const int Window = Rate / 5;
        double energy = 0, most = 1e-18;
        for (var i = 0; i < samples.Length; i++)
        {
            double entering = samples[i], leaving = i >= Window ? samples[i - Window] : 0;
            energy += entering * entering - leaving * leaving;
            most = Math.Max(most, energy);
        }

        return Math.Sqrt(most / Window);
    }

    public static void Scale(float[] samples, double gain)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= (float)gain;
        }
    }

    public static void Add(ReadOnlySpan<float> source, Span<float> target, double gain)
    {
        for (var i = 0; i < source.Length; i++)
        {
            target[i] += source[i] * (float)gain;
        }
    }

    public static void FadeOut(float[] samples, int count)
    {
        for (var i = 0; i < Math.Min(count, samples.Length); i++)
        {
            samples[^(i + 1)] *= (float)i / count;
        }
    }
}

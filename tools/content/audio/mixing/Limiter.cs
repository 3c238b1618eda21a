namespace Brindlemoor.Content;

/// <summary>Turns a clip down smoothly around any peak that would leave no room for other sounds.</summary>
public static class Limiter
{
    public const float Ceiling = 0.63f;
    private const float Attack = 1f / (0.003f * Signal.Rate);
    private const float Release = 1f / (0.06f * Signal.Rate);

    public static void Apply(float[] left, float[] right, bool loops)
    {
        if (Math.Max(Signal.Peak(left), Signal.Peak(right)) <= Ceiling)
        {
            return;
        }

        var gains = left.Zip(right, (l, r) => Ceiling / Math.Max(Ceiling, Math.Max(Math.Abs(l), Math.Abs(r)))).ToArray();
        Recover(gains, Release, loops);
        Array.Reverse(gains);
        Recover(gains, Attack, loops);
        Array.Reverse(gains);
        for (var i = 0; i < gains.Length; i++)
        {
            left[i] *= gains[i];
            right[i] *= gains[i];
        }
    }

    /// <summary>Lets the gain rise only at the given pace. A loop goes round twice, to carry that across its join.</summary>
    private static void Recover(float[] gains, float pace, bool loops)
    {
        float gain = 1;
        for (var i = 0; i < gains.Length * (loops ? 2 : 1); i++)
        {
            gain = Math.Min(gains[i % gains.Length], gain + (1 - gain) * pace);
            gains[i % gains.Length] = gain;
        }
    }
}

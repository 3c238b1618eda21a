namespace Brindlemoor.Content;

/// <summary>Reverberation: eight delay lines that feed each other and grow duller on every pass.</summary>
public static class Room
{
    private const float Brightness = 0.6f;

    // Keeps a dying tail clear of denormal numbers, which are very slow.
    private const float Floor = 1e-15f;

    // Primes, so that the echoes never line up into a pitch.
    private static readonly int[] Delays = [673, 907, 1123, 1381, 1663, 1949, 2297, 2683];
    private static readonly float[] Signs = [1, 1, -1, 1, 1, -1, -1, -1];

    public static void Add(float[] left, float[] right, double share, double seconds)
    {
        var lines = Array.ConvertAll(Delays, delay => new float[delay]);
        var losses = Array.ConvertAll(Delays, delay => (float)Math.Pow(Signal.Falloff(seconds), delay));
        var positions = new int[lines.Length];
        var echoes = new float[lines.Length];
        var wet = (float)share / 2;
        for (var i = 0; i < left.Length; i++)
        {
            var input = (left[i] + right[i]) / 2 + Floor;
            float sum = 0;
            for (var n = 0; n < lines.Length; n++)
            {
                echoes[n] += (lines[n][positions[n]] * losses[n] - echoes[n]) * Brightness;
                sum += echoes[n];
            }

            // Taking twice the mean from each line scatters the echoes without adding energy.
            var scatter = 2 * sum / lines.Length;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][positions[n]] = input * Signs[n] + echoes[n] - scatter;
                positions[n] = positions[n] + 1 == lines[n].Length ? 0 : positions[n] + 1;
            }

            left[i] += wet * (echoes[0] + echoes[3] + echoes[4] + echoes[7]);
            right[i] += wet * (echoes[1] + echoes[2] + echoes[5] + echoes[6]);
        }
    }
}

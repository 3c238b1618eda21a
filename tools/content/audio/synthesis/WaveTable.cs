namespace Brindlemoor.Content;

/// <summary>One cycle of a sum of harmonics, far quicker to look up than to compute.</summary>
public sealed class WaveTable
{
    private const int Size = 2048;
    private static readonly float[] Sine = [.. Enumerable.Range(0, Size).Select(i => (float)Math.Sin(Math.Tau * i / Size))];

    private readonly float[] cycle = new float[Size + 1];

    public WaveTable(double[] harmonics)
    {
        for (var n = 1; n <= harmonics.Length; n++)
        {
            for (var i = 0; i <= Size; i++)
            {
                cycle[i] += (float)harmonics[n - 1] * Sine[i * n % Size];
            }
        }
    }

    /// <summary>The value after any number of cycles.</summary>
    public float At(double phase)
    {
        var position = phase * Size;
        var whole = (long)position;
        var index = (int)(whole & (Size - 1));
        return cycle[index] + (cycle[index + 1] - cycle[index]) * (float)(position - whole);
    }
}

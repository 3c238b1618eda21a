namespace Brindlemoor.Game;

/// <summary>A 32-bit hash that names files and players, and so, unlike the runtime's, is the same in every run.</summary>
public static class TextHash
{
    private const int Seed = 5381;
    private const int Step = 33;
    private const int OddLaneFactor = 1566083941;

    public static int Of(string text)
    {
        Span<int> lanes = [Seed, Seed];
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            lanes[i % 2] = unchecked(lanes[i % 2] * Step) ^ text[i];
        }

        return unchecked(lanes[0] + (lanes[1] * OddLaneFactor));
    }

    /// <summary>The halves of the time's tick count, folded together.</summary>
    public static int Of(DateTime time) => unchecked((int)time.Ticks ^ (int)(time.Ticks >> 32));
}

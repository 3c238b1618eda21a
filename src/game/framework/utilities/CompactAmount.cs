namespace Brindlemoor.Game;

/// <summary>Shortens amounts of one size to three digits and a letter, such as 1.2K.</summary>
public readonly record struct CompactAmount(long From, long Step, long Unit)
{
    private const long Thousand = 1_000, Million = 1_000_000, Billion = 1_000_000_000;

    // Each begins where the one below would round up to a fourth digit.
    private static readonly CompactAmount[] Bands =
    [
        new(99_950_000_000, 1_000_000_000, Billion),
        new(9_995_000_000, 100_000_000, Billion),
        new(999_500_000, 10_000_000, Billion),
        new(99_950_000, 1_000_000, Million),
        new(9_995_000, 100_000, Million),
        new(999_500, 10_000, Million),
        new(99_950, 1_000, Thousand),
        new(1_000, 100, Thousand),
    ];

    /// <summary>Null for an amount that is short enough as it is.</summary>
    public static CompactAmount? For(long amount) =>
        Array.FindIndex(Bands, band => amount >= band.From) is >= 0 and var i ? Bands[i] : null;

    public string Format(long amount) =>
        (MathF.Round((float)amount / Step) * Step / Unit).ToStringInvariant() + ByUnit("K", "M", "B");

    public T ByUnit<T>(T thousands, T millions, T billions) => Unit switch
    {
        Billion => billions,
        Million => millions,
        _ => thousands,
    };
}

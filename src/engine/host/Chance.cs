namespace Brindlemoor.Engine;

/// <summary>The game's random numbers, repeatable from the host's seed.</summary>
public static class Chance
{
    private static Random rules = new(0);

    /// <summary>A separate stream for mere decoration, so that changing an effect never changes a round.</summary>
    public static Random Cosmetic { get; private set; } = new(0);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public static float Value => rules.NextSingle();

    public static void Seed(int seed) => (rules, Cosmetic) = (new Random(seed), new Random(~seed));

    /// <summary>From min up to, but not including, max; min when the range is empty.</summary>
    public static int Range(int min, int max) => max > min ? rules.Next(min, max) : min;

    public static float Range(float min, float max) => min + ((max - min) * Value);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}

namespace Brindlemoor.Game;

/// <summary>Arithmetic on a round's amounts, which are 32-bit and stop at the limit instead of wrapping.</summary>
public static class Coins
{
    public static int Limited(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);

    /// <summary>The nearest whole amount, ties to even.</summary>
    public static int Rounded(float amount) => int.CreateSaturating(Math.Round((double)amount));
}

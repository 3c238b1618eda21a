namespace Brindlemoor.Game;

/// <summary>Marks a coin source with the amount that its coins celebrate, which they then pass behind.</summary>
public sealed class CoinSourceOf : Component
{
    public Node? Amount;

    /// <summary>What else the coins pass behind on their way from the amount, such as the prizes printed above it.</summary>
    public Node? Behind;
}

namespace Brindlemoor.Game;

/// <summary>Marks a coin source with the amount that its coins celebrate, which they then pass behind.</summary>
public sealed class CoinSourceOf : Component
{
    public Node? m_amount;

    /// <summary>What else the coins pass behind on their way from the amount, such as the prizes printed above it.</summary>
    public Node? m_behind;
}

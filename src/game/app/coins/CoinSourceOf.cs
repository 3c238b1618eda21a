namespace Brindlemoor.Game;

/// <summary>Marks a coin source with the amount that its coins celebrate, which they then pass behind.</summary>
public sealed class CoinSourceOf : Component
{
    public Node? m_amount;
}

namespace Brindlemoor.Game;

/// <summary>An item of which the player holds a count.</summary>
public class VOQStoreItemConsumable : VOQStoreItem
{
    /// <summary>A bought unit is used up at once.</summary>
    public bool m_bInstantUse;

    public override bool CanAfford() => VOQCurrency.Instance.GetCurrencyAmount(GetCurrencyType()) >= GetCost();

    public override bool Buy()
    {
        var bought = base.Buy();
        if (bought && m_bInstantUse)
        {
            Consume(1);
        }

        return bought;
    }

    public void Consume(int howmany) => Give(-howmany);

    [TestsOnly]
    public int GetConsumableCount() => GetPurchased();
}

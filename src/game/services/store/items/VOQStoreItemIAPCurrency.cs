namespace Brindlemoor.Game;

/// <summary>A real-money item that names an amount of currency. It grants nothing itself, so it sells only as a pack.</summary>
public sealed class VOQStoreItemIAPCurrency : VOQStoreItemIAP
{
    [Dormant]
    public int m_currencyType;
    public long m_currencyAmount;

    public override void Give(int howmany)
    {
    }

    public override void ApplyABData(Dictionary<string, string> itemData)
    {
        base.ApplyABData(itemData);
        VOQABTestManager.TryGetLongValue(itemData, "amount", ref m_currencyAmount);
    }
}

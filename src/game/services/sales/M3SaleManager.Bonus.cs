namespace Brindlemoor.Game;

public sealed partial class M3SaleManager
{
    /// <summary>A purchase that completes this long after the sale's end still gets its bonus.</summary>
    public const int kGracePeriodMinutes = 5;

    public bool GetSaleInformation(string itemName, out long bonus, out string desc) => FindEntry(itemName, 0, out bonus, out desc);

    private bool FindEntry(string itemName, int graceMinutes, out long bonus, out string desc)
    {
        (bonus, desc) = (0, "");
        if (m_activeSale == null
            || Clock.Shift(Clock.Now, TimeSpan.FromMinutes(-graceMinutes)) >= m_activeSale.m_localEndTime
            || m_saleData?.GetValueOrDefault(itemName) is not Dictionary<string, object?> entry
            || entry.GetValueOrDefault("b") is not long amount)
        {
            return false;
        }

        (bonus, desc) = (amount, Convert.ToString(entry.GetValueOrDefault("t"), CultureInfo.InvariantCulture) ?? "");
        return true;
    }

    private void ListenForPurchases(bool listen)
    {
        if (listen && !m_bRegisteredDelegate)
        {
            VOQStoreKitManager.consumeCompleteEvent += VOQStoreKitManager_consumeSucceededEvent;
        }
        else if (!listen)
        {
            VOQStoreKitManager.consumeCompleteEvent -= VOQStoreKitManager_consumeSucceededEvent;
        }

        m_bRegisteredDelegate = listen;
    }

    private void VOQStoreKitManager_consumeSucceededEvent(string sku, VOQStoreKit.ReceiptBase? receipt)
    {
        if (!FindEntry(sku, kGracePeriodMinutes, out var amount, out var desc) || amount <= 0)
        {
            return;
        }

        var packs = VOQCurrencyIAPManager.Instance;
        packs.GetAmountsForProduct(sku, out var currencyType, out _, out _);
        var bonus = packs.WithBonus(currencyType, amount);
        Debug.Log($"Applying sale bonus of {bonus} saledesc: {desc}", LogChannel);
        VOQCurrency.Instance.AddCurrency(currencyType, bonus, "SaleBonus");
        VOQAnalytics.LogGivenCurrency(currencyType, bonus);
    }
}

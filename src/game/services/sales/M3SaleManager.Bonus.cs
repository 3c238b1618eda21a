namespace Brindlemoor.Game;

public sealed partial class M3SaleManager
{
    /// <summary>A purchase that completes this long after the sale's end still gets its bonus.</summary>
    public const int kGracePeriodMinutes = 5;

    // Products whose purchase sheet was opened while the sale showed their bonus: the sheet promised it.
    private readonly HashSet<string> m_promised = [];

    public bool GetSaleInformation(string itemName, out long bonus, out string desc) => FindEntry(itemName, 0, out bonus, out desc);

    /// <summary>A purchase begun during the sale gets its bonus for the grace period, also once the lobby has seen the end.</summary>
    public void NotePurchaseBegun(string sku)
    {
        if (GetSaleInformation(sku, out var bonus, out _) && bonus > 0)
        {
            m_promised.Add(sku);
        }
        else
        {
            m_promised.Remove(sku);
        }
    }

    private bool FindEntry(string itemName, int graceMinutes, out long bonus, out string desc)
    {
        (bonus, desc) = (0, "");
        var sale = graceMinutes > 0 && m_activeSale == null && m_promised.Contains(itemName) ? m_endedSale : m_activeSale;
        if (sale == null
            || !IsRunningOrEndedWithin(sale, graceMinutes)
            || sale.m_eventData is not Dictionary<string, object?> data
            || data.GetValueOrDefault(itemName) is not Dictionary<string, object?> entry
            || entry.GetValueOrDefault("b") is not long amount
            // A bonus past what a balance believably holds is broken data, and one near the largest number, times a tier's
            // multiplier, would turn the balance over into a negative one.
            || amount > OZMService.MostBelievableBalance)
        {
            return false;
        }

        (bonus, desc) = (amount, Convert.ToString(entry.GetValueOrDefault("t"), CultureInfo.InvariantCulture) ?? "");
        return true;
    }

    private static bool IsInGrace(VOQGameEventManager.EventRecord sale) => IsRunningOrEndedWithin(sale, kGracePeriodMinutes);

    /// <summary>Whether the sale is still running, or ended less than <paramref name="minutes"/> ago.</summary>
    private static bool IsRunningOrEndedWithin(VOQGameEventManager.EventRecord sale, int minutes) =>
        Clock.Shift(Clock.UtcNow, TimeSpan.FromMinutes(-minutes)) < sale.UtcEnd;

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
        var found = FindEntry(sku, kGracePeriodMinutes, out var amount, out var desc);
        m_promised.Remove(sku);
        if (!found || amount <= 0)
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

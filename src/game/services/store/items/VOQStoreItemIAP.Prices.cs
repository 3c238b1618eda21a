/*
 * Finds the price text of a real-money item, and the number and currency its purchase is reported
 * with. The store's product list comes first; until it is there, the currency pack's shown price
 * is used, and failing that the item's own.
 */
namespace Brindlemoor.Game;

public partial class VOQStoreItemIAP
{
    /// <summary>The price shown until the store has named its own.</summary>
    public string m_price = "";

    public string m_usdPrice = "";
    public string m_strikethroughPrice = "";

    /// <summary>
    /// Written by GetCostString and FillStorePricing and read by GetStrikethroughString, so the
    /// cost has to be asked for before the old price, as StoreButton does.
    /// </summary>
    private string m_cookedPrice = "";

    public string CurrencyCode { get; set; } = "";

    public float LocalPrice { get; set; }

    private static Dictionary<string, StoreProduct>? StoreProducts => VOQStoreKitManager.Instance.m_availableProducts;

    public override int GetCost() => int.MaxValue;

    public override string GetCostString()
    {
        if (StoreProducts != null)
        {
            FillStorePricing();
        }
        else if (VOQCurrencyIAPManager.Instance.m_idToInfo.TryGetValue(m_productID, out var pack))
        {
            m_cookedPrice = pack.ShownPrice;
        }
        else
        {
            m_cookedPrice = m_price;
        }

        return m_cookedPrice;
    }

    /// <summary>The old price is in dollars, and would mislead beside a price in another currency.</summary>
    public override string GetStrikethroughString() => m_cookedPrice.Contains('$') ? m_strikethroughPrice : "";

    public void FillStorePricing()
    {
        if (StoreProducts == null)
        {
            Debug.LogError("Store items do not exist!");
            return;
        }

        // A product missing from the list keeps the price and currency it had.
        if (!StoreProducts.TryGetValue(m_productID, out var product))
        {
            return;
        }

        m_cookedPrice = product.formattedPrice;
        // An unreadable or zero price, or a currency code that is empty or "PHP", falls back to
        // the dollar price for reporting; the shown text stays the store's.
        if (product.price.TryParseFloat(out float price) && price != 0 && product.currencyCode is not ("" or "PHP"))
        {
            CurrencyCode = product.currencyCode;
        }
        else
        {
            m_usdPrice.TryParseFloat(out price);
            CurrencyCode = "USD";
            VOQAnalytics.LogEventWithParameters("Sys.FailedParsePriceIAP", new() { ["value"] = product.price });
        }

        LocalPrice = price;
    }
}

/*
 * Reports purchases, made with game currency or real money, to the analytics events and, where
 * present, the marketing and social services. Real-money reports follow one order: the purchase
 * itself, the event with its parameters, the check for a first purchase, then PushEvents to send
 * them off. The player record keeps two lasting values, the conversion flag and the total spent.
 * The marketing service may be missing, and the events are logged all the same.
 */
namespace Brindlemoor.Game;

public sealed partial class VOQAnalytics
{
    private const string Dollars = "USD";
    private const double CentsPerDollar = 100;

    /// <summary>
    /// Does nothing while there is no marketing service.
    /// </summary>
    public static void LogGivenCurrency(int currencyType, long amount) =>
        Marketing?.CurrencyGiven(VOQCurrency.Instance.GetCurrencyName(currencyType), amount);

    /// <summary>An item bought with one of the game's currencies.</summary>
    public static void LogBuyItem(string itemName, Dictionary<string, string>? data, int upgradeLevel, long cost, int currencyType)
    {
        // The entries below go into the caller's dictionary if one was passed, so it shouldn't be
        // shared between purchases.
        data ??= [];
        data["upgLevel"] = upgradeLevel.ToStringInvariant();
        data["cost"] = cost.ToStringInvariant();
        data["currencyType"] = currencyType.ToStringInvariant();
        // Logged before the marketing check, so the event doesn't depend on that service.
        LogEventWithParameters("Store.Bought_" + itemName, data, bBasicOnly: true);
        if (Marketing is not { } service)
        {
            return;
        }

        // A negative type has no currency name to look up, so the marketing report is skipped; the
        // event above has already gone out.
        if (currencyType < 0)
        {
            Debug.LogError($"Invalid currencyType passed in: {currencyType.ToStringInvariant()}");
        }
        else
        {
            service.ItemPurchase(itemName, VOQCurrency.Instance.GetCurrencyName(currencyType), cost, quantity: 1);
        }

        PushEvents();
    }

    /// <summary>A store item bought with real money.</summary>
    public static void LogBuyIAP(string eventName, Dictionary<string, string>? parameters, VOQStoreItemIAP storeitem)
    {
        parameters ??= [];
        storeitem.m_usdPrice.TryParseFloat(out double usd);
        var localPrice = Widen(storeitem.LocalPrice);
        if (Marketing is { } service)
        {
            if (VOQStoreKit.m_bUseAmazon)
            {
                // In this branch the price text counts cents: "499" becomes 4.99 dollars. The
                // social report and the "price" parameter below use the result.
                usd /= CentsPerDollar;
                service.RealPurchase(new(storeitem.m_productID, usd, Dollars));
            }
            else
            {
                // The local price belongs with the store's currency code; pairing it with dollars
                // would misstate the amount.
                service.RealPurchase(new(storeitem.m_productID, localPrice, storeitem.CurrencyCode) { FromStore = true });
            }

            LogSocialPurchase(usd);
        }

        parameters["IAP"] = storeitem.m_productID;
        // The invariant culture keeps the decimal point, so 4.99 never reads as "4,99".
        parameters["price"] = usd.ToString("G15", CultureInfo.InvariantCulture);
        LogEventWithParameters(eventName, parameters, bBasicOnly: true);
        Services.Analytics.Transaction(storeitem.m_productID, localPrice, storeitem.CurrencyCode);
        // Comes after the parameters are filled, since the conversion event copies them.
        CheckIsConversion(eventName, parameters);
        PushEvents();
    }

    /// <summary>A currency pack bought with real money, reported after it has been credited.</summary>
    public static void LogBuyCurrency(
        string eventName, Dictionary<string, string>? parameters, VOQCurrencyIAPManager.IAPInfo iapInfo, long overrideAmount = 0)
    {
        Debug.Log($"LogBuyCurrency: {eventName} iapID: {iapInfo.id}", "Metrics");
        if (Marketing is { } service)
        {
            ReportPack(service, iapInfo);
        }

        parameters ??= [];
        parameters["IAP"] = iapInfo.id;
        parameters["price"] = iapInfo.internalUSDPrice;
        parameters["salePrice"] = iapInfo.salePrice;
        // An override above 0 replaces the pack's own amount; 0, the default, means there is none.
        parameters["amount"] = (overrideAmount > 0 ? overrideAmount : iapInfo.currencyValue).ToStringInvariant();
        // The balance is read here, so it includes the pack only if the caller has credited it
        // before this call.
        parameters["inBank"] = VOQCurrency.Instance.GetCurrencyAmount(iapInfo.currencyType).ToStringInvariant();
        LogEventWithParameters(eventName, parameters);
        CheckIsConversion(eventName, parameters);
        PushEvents();
    }

    /// <summary>Sends "Conversion" for a player's first real-money purchase.</summary>
    public static void CheckIsConversion(string baseEvent, Dictionary<string, string> parameters)
    {
        // The flag is part of the player record, so a player converts once, not once per session.
        var converted = VOQPlayer.Instance.PlayerData["VOQA_converted"];
        if (converted.AsInt() > 0)
        {
            return;
        }

        // Set before the event is sent; every later call then returns early.
        converted.SetValue(1);
        VOQPlayer.Instance.SetDirty();
        // A copy, so that "event" doesn't end up in the caller's parameters.
        LogEventWithParameters("Conversion", new(parameters) { ["event"] = baseEvent });
    }

    public static void OnBoughtIAP(string sku)
    {
        m_onIapComplete?.Invoke(sku);
        LogEventWithParameters("Store.BoughtIAP", new() { ["sku"] = sku }, bBasicOnly: true);
    }

    private static void ReportPack(IMarketing service, VOQCurrencyIAPManager.IAPInfo pack)
    {
        pack.internalUSDPrice.TryParseFloat(out double usd);
        var currency = pack.currencyCode;
        // A local price that doesn't parse, or is 0, is replaced by the dollar price. Amount and
        // currency are switched together: an unreadable price with a dollar price of "4.99" is
        // reported as 4.99 USD.
        if (!pack.localPrice.TryParseFloat(out double price) || price == 0)
        {
            Debug.LogError("Could not parse price");
            // Sends the text as it came, to show which price format failed.
            LogEventWithParameters("Sys.FailedParsePrice", new() { ["value"] = pack.localPrice });
            (price, currency) = (usd, Dollars);
        }

        service.RealPurchase(new(pack.id, price, currency)
        {
            FromStore = !VOQStoreKit.m_bUseAmazon,
            RewardCurrency = VOQCurrency.Instance.GetCurrencyName(pack.currencyType),
            RewardAmount = pack.currencyValue,
        });
        LogSocialPurchase(usd);

        var spent = VOQPlayer.Instance.PlayerData["metricsSpend"];
        // A running total in dollars: 10 spent before and a pack at 4.99 give 14.99.
        spent.SetValue(spent.AsFloat() + (float)usd);
        // Sends the total, not this purchase alone. LogUserInfo also marks the player record
        // dirty, which covers the new total.
        LogUserInfo("LTSpend", spent.AsString());
    }

    private static void LogSocialPurchase(double usd)
    {
        if (Services.Social.IsInitialized)
        {
            Services.Social.LogAppEvent("fb_mobile_purchase", usd);
            Services.Social.LogPurchase(usd);
        }
    }

    // A plain cast would report 4.99 as 4.989999771118164.
    private static double Widen(float price) => (double)(decimal)price;
}

/*
 * Opens the billing connection and turns the answer into the hub's product list. InitPelloIAP runs
 * as a routine: it waits for the core services, lists the registry's items and hands over this
 * object as the listener. The service then answers through OnInitialized or OnInitializeFailed.
 */
namespace Brindlemoor.Game;

public sealed partial class VOQStoreKit
{
    public void OnInitialized(IBillingShop shop)
    {
        m_StoreController = shop;
        Debug.Log("Pello IAP Initialized", LogChannel);
        var products = new List<StoreProduct>();
        foreach (var product in shop.Products)
        {
            Debug.Log($"Found skus: {product}", LogChannel);
            // The currency symbol stays empty here, so the hub keeps the one it has.
            products.Add(new StoreProduct
            {
                productIdentifier = product.Id,
                title = product.Title,
                description = product.Description,
                price = ((float)product.Price).ToStringInvariant(),
                currencyCode = product.CurrencyCode,
                formattedPrice = product.PriceText,
            });
        }

        // The status goes first: the hub runs its handlers before it returns, and PurchaseProduct
        // would refuse one that buys in answer to the list.
        m_status = Status.Available;
        Hub.receivedProductList(products);
    }

    public void OnInitializeFailed(BillingStartFailure error, string message)
    {
        Debug.LogError(message);
        OnInitializeFailed(error);
    }

    public void OnInitializeFailed(BillingStartFailure error)
    {
        Debug.LogError(error switch
        {
            BillingStartFailure.BillingOff => "Billing disabled!",
            BillingStartFailure.NoProducts => "No products available for purchase!",
            _ => "Is your App correctly uploaded on the relevant publisher console?",
        });
    }

    private static BillingProduct Listing(VOQStoreItemIAP item)
    {
        item.m_usdPrice.TryParseFloat(out double price);
        return new BillingProduct(item.m_productID, item.m_displayName, item.GetItemInfo()?.desc, item.m_spriteName, (decimal)price);
    }

    private IEnumerator InitPelloIAP()
    {
        // RecheckProductList can start this routine again, and a shop that is already there needs
        // no second connection.
        if (m_StoreController != null)
        {
            yield break;
        }

        Debug.Log("Starting Pello core services", LogChannel);
        var coreServices = Services.Billing.StartCoreServices("production");
        do
        {
            yield return null;
        }
        while (!coreServices.IsCompleted);

        Debug.Log("Starting Pello IAP", LogChannel);
        var items = VOQStoreRegistry.Instance.m_storeItems;
        // One item of another type stops the whole connection, since the cast below would throw on
        // it.
        if (!items.All(item => item is VOQStoreItemIAP))
        {
            Debug.LogError("non consumables not yet supported");
            yield break;
        }

        Services.Billing.Connect([.. items.Cast<VOQStoreItemIAP>().Select(Listing)], this);
    }
}

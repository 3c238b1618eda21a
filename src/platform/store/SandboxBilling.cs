/*
 * Sells from the product list it is given. Connect hands the listener a Shop, whose BeginPurchase
 * shows a PurchaseSheetRequest, and that sheet reports the outcome to the same listener.
 */
namespace Brindlemoor.Platform;

/// <summary>Sells whatever the game lists, and charges nothing for it.</summary>
public sealed class SandboxBilling(ModalQueue modals) : IBilling
{
    public Task StartCoreServices(string environment) => Task.CompletedTask;

    /// <summary>
    /// Connect returns before the listener hears anything, and an empty list gives a failure
    /// instead of a shop.
    /// </summary>
    public void Connect(IReadOnlyList<BillingProduct> products, IBillingListener listener) => Dispatch.NextFrame(() =>
    {
        if (products.Count == 0)
        {
            listener.OnInitializeFailed(BillingStartFailure.NoProducts, "The game listed no products.");
            return;
        }

        listener.OnInitialized(new Shop(products, listener, modals));
    });

    private sealed class Shop(IReadOnlyList<BillingProduct> products, IBillingListener listener, ModalQueue modals) : IBillingShop
    {
        public IReadOnlyList<BillingProduct> Products => products;

        /// <summary>
        /// Ids match by exact case; an unknown one gives null.
        /// </summary>
        public BillingProduct? Find(string productId) => products.FirstOrDefault(product => product.Id == productId);

        public void BeginPurchase(BillingProduct product) => modals.Show(new PurchaseSheetRequest(product, listener));
    }
}

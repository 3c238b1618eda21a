/*
 * Turns the colon-separated action text of a marketing message's button into a purchase, a
 * currency gift, the chips panel or an analytics event. A purchase with a bonus spans several
 * calls: BuyWithBonus notes the product and its coins, hooks the three store events and only then
 * starts the purchase. PurchaseWithBonus pays the coins if the product bought is the one noted,
 * and every outcome unhooks the three handlers again.
 */
namespace Brindlemoor.Game;

public sealed partial class M3_Ads
{
    /// <summary>Carries out the action of a marketing message's button.</summary>
    public sealed class M3SwrveMessageButtonListener : IMessageActionListener
    {
        private string? pendingPurchase;
        private int bonus;

        public void OnAction(string? action)
        {
            // A null action matches no case, and neither does an unknown one, so both are ignored
            // silently. For example "gift:tokens:5" adds 5 to currency 1, while any other currency
            // name adds to currency 0.
            switch (action?.Split(':'))
            {
                case ["buy", var product, ..]:
                    VOQStoreKit.Instance.PurchaseProduct(product);
                    break;
                // If the amount isn't a number, ReadAmount logs it and returns null, the guard
                // fails, and nothing is given.
                case ["gift", var currency, var amount] when ReadAmount(amount, action) is { } gift:
                    VOQCurrency.Instance.AddCurrency(currency == "tokens" ? 1 : 0, gift, "swrvegift");
                    break;
                case ["buybonus", var amount, var product, ..] when ReadAmount(amount, action) is { } coins:
                    BuyWithBonus(product, coins, action);
                    break;
                case ["VisitStore"]:
                    MainMenuController.Instance.OnGetMoreChipsPanelOpen();
                    break;
                case ["Vote", var choice, ..]:
                    VOQAnalytics.LogEventWithParameters("vote", new() { ["value"] = choice });
                    break;
            }
        }

        private static int? ReadAmount(string text, string action)
        {
            if (text.TryParseInteger(out int amount))
            {
                return amount;
            }

            Debug.LogError($"Invalid swrve message: {action}");
            return null;
        }

        private void BuyWithBonus(string product, int coins, string action)
        {
            if (coins == 0)
            {
                Debug.LogError($"broken swrve message: {action}");
                return;
            }

            // An earlier offer may still be waiting; this one takes its place.
            UnregisterStoreKit(product);
            VOQStoreKitManager.purchaseSucceededEvent += PurchaseWithBonus;
            VOQStoreKitManager.purchaseFailedEvent += UnregisterStoreKit;
            VOQStoreKitManager.purchaseCancelledEvent += UnregisterStoreKit;
            (pendingPurchase, bonus) = (product, coins);
            // Started last, so that the handlers, the product and the bonus are all in place
            // whenever the outcome arrives.
            VOQStoreKit.Instance.PurchaseProduct(product);
        }

        private void PurchaseWithBonus(string sku, VOQStoreKit.ReceiptBase? receipt)
        {
            if (sku == pendingPurchase)
            {
                VOQCurrency.Instance.AddCurrency(0, bonus, "SwrveIAPBonus");
                VOQAnalytics.LogGivenCurrency(0, bonus);
                VOQPlayer.Instance.SetDirty();
            }

            UnregisterStoreKit(sku);
        }

        /// <summary>
        /// Removing a handler that isn't hooked does nothing, so this can also run before the first
        /// offer. The sku is there only to fit the events' signature.
        /// </summary>
        private void UnregisterStoreKit(string sku)
        {
            VOQStoreKitManager.purchaseSucceededEvent -= PurchaseWithBonus;
            VOQStoreKitManager.purchaseFailedEvent -= UnregisterStoreKit;
            VOQStoreKitManager.purchaseCancelledEvent -= UnregisterStoreKit;
        }
    }
}

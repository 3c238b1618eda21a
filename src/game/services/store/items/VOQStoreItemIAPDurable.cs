/*
 * Rests ownership on a receipt saved in the player's extras, apart from the count that the base
 * class keeps. A successful purchase saves the receipt and then follows the base class's path of
 * consuming and giving.
 */
namespace Brindlemoor.Game;

/// <summary>A real-money item that stays owned: its saved receipt is the proof.</summary>
public sealed class VOQStoreItemIAPDurable : VOQStoreItemIAP
{
    public string ReceiptKey => Key + "receipt";

    /// <summary>
    /// Either form of saved receipt counts, a dictionary or a text that isn't empty; a missing
    /// entry means not owned.
    /// </summary>
    public override int GetPurchased() =>
        Extras.TryGetValue(ReceiptKey, out var saved) && (saved.AsDictionary() != null || saved.AsString() != "") ? 1 : 0;

    public override bool IsFullyOwned() => GetPurchased() > 0;

    public override void RegisterWithStorekit()
    {
        base.RegisterWithStorekit();

        // Unregistering leaves this handler in place, and one copy is enough.
        VOQStoreKitManager.purchaseRestoredEvent -= VOQStoreKitManagerPurchaseRestoredEvent;
        VOQStoreKitManager.purchaseRestoredEvent += VOQStoreKitManagerPurchaseRestoredEvent;
    }

    protected override void VOQStoreKitManager_purchaseSucceededEvent(string prodId, VOQStoreKit.ReceiptBase? receipt)
    {
        if (receipt != null && prodId == m_productID)
        {
            Debug.Log($" storitemDurable - purchaseSuceeded {prodId}", VOQStoreKit.LogChannel);
            Extras[ReceiptKey].SetValue(receipt.SerializeForSave());
            VOQPlayer.Instance.SetDirty();
        }

        // Comes after the save, so the item already counts as owned when the responders run.
        base.VOQStoreKitManager_purchaseSucceededEvent(prodId, receipt);
    }

    private void VOQStoreKitManagerPurchaseRestoredEvent(VOQStoreKit.ReceiptBase? receipt)
    {
        // The event names no product, so a restored receipt replaces the saved one of an item
        // already owned, and doesn't make an item owned.
        if (receipt != null && IsFullyOwned())
        {
            Debug.Log($" storitemDurable - storing shared restore sig for {m_productID}", VOQStoreKit.LogChannel);
            Extras[ReceiptKey].SetValue(receipt.SerializeForSave());
            VOQPlayer.Instance.SetDirty();
        }
    }
}

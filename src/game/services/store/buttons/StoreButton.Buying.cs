/*
 * Takes a press of a store button through to its outcome. OnClick drops quick repeats, opens the
 * processing panel and asks the item to buy. A purchase without real money completes as soon as
 * Buy succeeds; a real-money one waits for the hub's events, and whichever comes first ends the
 * wait and closes the panel.
 */
namespace Brindlemoor.Game;

public partial class StoreButton : IPointerListener
{
    /// <summary>
    /// Measured from the last accepted press: after one at 10.00, a press at 10.10 is dropped and
    /// one at 10.20 passes.
    /// </summary>
    public float debounceTime = 0.15f;

    /// <summary>The completion runs only while this object is active.</summary>
    public Node? m_onCompleteReceiver;

    public Action? m_onCompleteMethod;
    public bool m_bNoProcessingPanel;

    private static readonly LocalizedString m_purchaseFailed = new("Purchase Incomplete.");
    private static readonly LocalizedString m_purchaseFailedOK = new("OK.");
    private static readonly LocalizedString PurchaseFailedDesc = new("Nothing was bought, and no money was charged.");

    /// <summary>
    /// The lowest value makes the first press pass at any clock time.
    /// </summary>
    private double m_lastPressTime = double.MinValue;
    private bool m_bIsProcessingPanelOpen;

    public void ManualBuy() => OnClick();

    public virtual void OnClick()
    {
        if (Clock.RealTime - m_lastPressTime < debounceTime)
        {
            return;
        }

        m_lastPressTime = Clock.RealTime;
        if (m_storeItem is not { } item || item.IsFullyOwned())
        {
            return;
        }

        ShowProcessingPanel(!m_bNoProcessingPanel);
        var isRealMoney = item is VOQStoreItemIAP;
        if (isRealMoney && !VOQMiscTools.CheckInternet())
        {
            ShowProcessingPanel(false);
            GameAlerts.ShowNoInternet();
            return;
        }

        if (isRealMoney)
        {
            // Subscribes before Buy, because the kit can report a failure from inside
            // PurchaseProduct, and a later subscription would miss it.
            AwaitOutcome();
        }

        VOQAnalytics.LogEventWithParameters("MM_StoreButton_" + Node.Name, new() { ["item"] = item.Node.Name });
        if (!item.Buy())
        {
            ShowProcessingPanel(false);
        }
        else if (!isRealMoney)
        {
            CallOnComplete();
        }
    }

    public void CallOnComplete()
    {
        if (m_onCompleteReceiver is { ActiveInHierarchy: true })
        {
            m_onCompleteMethod?.Invoke();
        }
    }

    private void ShowProcessingPanel(bool show)
    {
        // The controller hears only of changes, so closing a panel that this button never opened
        // does nothing.
        if (show != m_bIsProcessingPanelOpen)
        {
            m_bIsProcessingPanelOpen = show;
            MainMenuController.Instance.ProcessingPanel(show);
        }
    }

    private void AwaitOutcome()
    {
        // Removing the handlers first keeps one of each; a second set would show the failure alert
        // twice.
        StopAwaitingOutcome();
        VOQStoreKitManager.purchaseCancelledEvent += PurchaseActionDone;
        VOQStoreKitManager.purchaseFailedEvent += PurchaseActionFail;
        VOQStoreKitManager.consumeCompleteEvent += PurchaseActionSuccess;
    }

    private void StopAwaitingOutcome()
    {
        VOQStoreKitManager.purchaseCancelledEvent -= PurchaseActionDone;
        VOQStoreKitManager.purchaseFailedEvent -= PurchaseActionFail;
        VOQStoreKitManager.consumeCompleteEvent -= PurchaseActionSuccess;
    }

    private void PurchaseActionDone(string obj)
    {
        StopAwaitingOutcome();
        ShowProcessingPanel(false);
    }

    private void PurchaseActionFail(string obj)
    {
        Services.Dialogs.ShowPicturedAlert(Icons.Store, m_purchaseFailed, PurchaseFailedDesc, m_purchaseFailedOK);
        PurchaseActionDone(obj);
    }

    private void PurchaseActionSuccess(string obj, VOQStoreKit.ReceiptBase? receipt)
    {
        // The wait ends before the completion runs; in the other order, it would cancel the wait
        // of a purchase begun by the completion.
        PurchaseActionDone(obj);
        CallOnComplete();
    }
}

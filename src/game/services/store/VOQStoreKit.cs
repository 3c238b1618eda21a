/*
 * Holds the store's status and decides when to connect. Init leaves Uninitialized and starts the
 * connection routine, whose success makes the store Available, the one status in which
 * PurchaseProduct goes on to buy. If the status is NotAvailable when the player returns to the
 * app, the connection is tried again.
 */
namespace Brindlemoor.Game;

/// <summary>The one place that talks to the billing service. Everyone else listens to <see cref="VOQStoreKitManager"/>.</summary>
public sealed partial class VOQStoreKit : AutoCreatedSingleton<VOQStoreKit>, IBillingListener
{
    public const string LogChannel = "IAP";

    public static bool m_bUseAmazon;

    private Status m_status;
    /// <summary>
    /// The last list given to CheckProductList, kept for RecheckProductList to repeat. While it is
    /// null, that check returns at once.
    /// </summary>
    private string[]? m_cachedIAPList;
    private IBillingShop? m_StoreController;

    public enum Status
    {
        Uninitialized,
        Initializing,
        GetProducts,
        Available,
        NotAvailable,
    }

    private static VOQStoreKitManager Hub => VOQStoreKitManager.Instance;

    [Dormant]
    public bool CanMakePayments() => m_status == Status.Available;

    [Dormant]
    public Status GetStatus() => m_status;

    public void Init()
    {
        if (m_status != Status.Uninitialized)
        {
            Debug.LogWarning("Init already called!", LogChannel);
            return;
        }

        if (VOQMiscTools.IsQABuild())
        {
            Debug.EnableChannel(LogChannel, true);
        }

        // Set before the routine starts, so that a second Init stops at the check above.
        m_status = Status.Initializing;
        StartRoutine(InitPelloIAP());
    }

    [Dormant]
    public void Shutdown()
    {
        Debug.Log("VOQStoreKit:Shutdown()", LogChannel);
        if (m_status == Status.Uninitialized)
        {
            Debug.LogWarning("Init wasn't called", LogChannel);
        }

        m_status = Status.Uninitialized;
    }

    public void CheckProductList(string[]? iaps)
    {
        if (iaps == null)
        {
            return;
        }

        m_cachedIAPList = iaps;
        // This opens the status without the billing service. A purchase still needs a product from
        // m_StoreController, and fails while that is null.
        if (VOQCrossPlatformCfg.GetValue("FakeIAP") == "1")
        {
            m_status = Status.Available;
        }
        else if (!m_bUseAmazon && m_status is not (Status.Available or Status.GetProducts))
        {
            // A store that is open already has listed its products, and has nothing more to be asked.
            Debug.Log($"Waiting for service check to complete. {m_status}", LogChannel);
        }
    }

    public void RecheckProductList()
    {
        if (m_status == Status.NotAvailable && !m_bUseAmazon)
        {
            StartRoutine(InitPelloIAP());
        }

        CheckProductList(m_cachedIAPList);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        VOQStoreKitManager.CreateInstance();
    }

    protected override void OnAppPause(bool paused) => RecheckOnReturn(!paused);

    protected override void OnAppFocus(bool focused) => RecheckOnReturn(focused);

    /// <summary>
    /// Pausing and focus changes both lead here, with the pause flag inverted, because a return to
    /// the app may show as either.
    /// </summary>
    private void RecheckOnReturn(bool isBack)
    {
        if (isBack && m_status == Status.NotAvailable)
        {
            RecheckProductList();
        }
    }
}

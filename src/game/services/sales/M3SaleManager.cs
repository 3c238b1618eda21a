namespace Brindlemoor.Game;

/// <summary>Timed sales from the backend: each adds an amount to some of the store's products.</summary>
public sealed partial class M3SaleManager : Singleton<M3SaleManager>
{
    /// <summary>Raised when a fetch has found sales, running or still to come.</summary>
    public Action? OnNewSalesEvent;

    private const string LogChannel = "sale";

    private static readonly LocalizedString s_saleBannerDefault = new("High Roller Discount!");
    private static readonly LocalizedString s_aboveBannerDefault = new("Limited Time Offer!");

    private readonly VOQGameEventManager m_eventManager = new();
    private Dictionary<string, object?>? m_saleData;
    private VOQGameEventManager.EventRecord? m_activeSale;

    // The sale that the last check let go of: a purchase begun before its end may still be completing.
    private VOQGameEventManager.EventRecord? m_endedSale;
    private bool m_bRegisteredDelegate;

    public void Initialize()
    {
        m_eventManager.Initialize("Sales");
        m_eventManager.m_OnEventsReceived += OnSalesReceived;
    }

    public void FetchSales() => m_eventManager.FetchEvents();

    public void OnSalesReceived(int howmany)
    {
        if (howmany > 0)
        {
            M3_GameInfo.ScheduleDefaultNotifications();
            OnNewSalesEvent?.Invoke();
        }
    }

    /// <summary>Tells players who have bought a pack before when each coming sale starts.</summary>
    public void RegisterNotifications()
    {
        if (!VOQPlayer.Instance.PlayerData.TryGetValue("payer", out var payer) || !payer.AsBool())
        {
            return;
        }

        m_eventManager.ForEachFutureEvent(sale => VOQDorvik.Instance.ScheduleNotification(
            (int)(sale.UtcStart - Clock.UtcNow).TotalSeconds,
            M3_Strings.m_saleString, M3_Strings.m_actionText));
    }

    /// <summary>Sales start and end for the game only through this check.</summary>
    public bool CheckForSale(out DateTime endTime)
    {
        var previous = m_activeSale;
        m_activeSale = m_eventManager.CheckForEvent();
        m_saleData = m_activeSale?.m_eventData as Dictionary<string, object?>;
        if (m_activeSale == null || m_saleData == null)
        {
            // The lobby asks as soon as its countdown ends, which would otherwise cut the grace period short.
            m_endedSale = m_activeSale == null && previous != null ? previous : m_endedSale;
            if (m_endedSale != null && !IsInGrace(m_endedSale))
            {
                m_endedSale = null;
            }

            ListenForPurchases(m_endedSale != null);
            endTime = DateTime.MinValue;
            return false;
        }

        Debug.Log(m_saleData.ElementsToString(), LogChannel);
        ListenForPurchases(true);
        endTime = m_activeSale.m_localEndTime;
        return true;
    }

    /// <summary>The running sale's end in universal time, for measuring the time left; the lowest time without one.</summary>
    public DateTime ActiveSaleUtcEnd => m_activeSale?.UtcEnd ?? DateTime.MinValue;

    public bool GetSaleDescription(out string saleBanner, out string aboveSaleBanner)
    {
        saleBanner = GetFromSaleDictionary("banner", s_saleBannerDefault);
        aboveSaleBanner = GetFromSaleDictionary("above", s_aboveBannerDefault);
        return m_saleData != null;
    }

    public string GetFromSaleDictionary(string key, string defaultRet) => m_saleData?.GetValueOrDefault(key) as string ?? defaultRet;
}

namespace Brindlemoor.Game;

public partial class MainMenuController
{
    // The sale's end as the countdown measures it. The player's view keeps it in local time, which leaps an hour where
    // summer time starts or ends, and in the hour that repeats can't tell which of the two it means.
    private DateTime m_saleUtcEnd;

    public void CheckForActiveSale()
    {
        var (banner, aboveBanner) = ("", "");
        if (M3SaleManager.Instance.CheckForSale(out var endTime))
        {
            M3SaleManager.Instance.GetSaleDescription(out banner, out aboveBanner);
            Debug.Log(endTime.ToString(CultureInfo.InvariantCulture), "sale");
            m_saleUtcEnd = M3SaleManager.Instance.ActiveSaleUtcEnd;
        }
        else
        {
            endTime = Clock.Now;
            m_saleUtcEnd = Clock.UtcNow;
        }

        Player.SaleDescText = banner;
        Player.SaleDesc2Text = aboveBanner;
        Player.SaleExpirationTime = endTime;
        UpdateSaleTime();
    }

    public void UpdateSaleTime()
    {
        StopRoutine(nameof(TickSale));

        // The return reminders count from this visit, as they did when the countdown read the sale's end from the view.
        M3_GameInfo.ScheduleDefaultNotifications();
        if (m_saleUtcEnd > Clock.UtcNow)
        {
            StartRoutine(TickSale(m_saleUtcEnd), nameof(TickSale));
            return;
        }

        Player.SaleTimeLeft = M3_Strings.saleExpired;
        M3SaleManager.Instance.CheckForSale(out _);
        Player.SaleTimeLeft = "";
    }

    public void TryOpenNotifySalePanel()
    {
        if (!IsTooBusyForNotices && !m_scratcherBuyInProgess && IsOnTop(m_titlePanel) && IsSaleRunning)
        {
            Push(m_notifySalePanel);
        }
    }

    public void CloseNotifySalePanel()
    {
        Close(m_notifySalePanel);
        TryShowUpcomingUnlock();
    }

    private static IEnumerator TickSale(DateTime utcEnd)
    {
        yield return CountDown(utcEnd, static () => Clock.UtcNow, Player.SaleTimeLeftProperty);
        Player.SaleTimeLeft = "";

        // Asking is what makes the sale manager let go of a sale that has ended.
        M3SaleManager.Instance.CheckForSale(out _);
    }
}

namespace Brindlemoor.Game;

public partial class MainMenuController
{
    public void CheckForActiveSale()
    {
        var (banner, aboveBanner) = ("", "");
        if (M3SaleManager.Instance.CheckForSale(out var endTime))
        {
            M3SaleManager.Instance.GetSaleDescription(out banner, out aboveBanner);
            Debug.Log(endTime.ToString(CultureInfo.InvariantCulture), "sale");
        }
        else
        {
            endTime = Clock.Now;
        }

        Player.SaleDescText = banner;
        Player.SaleDesc2Text = aboveBanner;
        Player.SaleExpirationTime = endTime;
        UpdateSaleTime();
    }

    public void UpdateSaleTime()
    {
        StopRoutine(nameof(TickSale));
        if (Player.SaleExpirationTime > Clock.Now)
        {
            StartRoutine(TickSale(), nameof(TickSale));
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

    private static IEnumerator TickSale()
    {
        yield return CountDown(Player.SaleExpirationTime, static () => Clock.Now, Player.SaleTimeLeftProperty);
        Player.SaleTimeLeft = "";

        // Asking is what makes the sale manager let go of a sale that has ended.
        M3SaleManager.Instance.CheckForSale(out _);
    }
}

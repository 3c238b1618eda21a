/*
 * Opens and closes the one store panel that the ordinary and the sale entry points share; they
 * differ only in the event they log. The table is paused under StorePause while the store is up,
 * and closing must release that same key.
 */
namespace Brindlemoor.Game;

public partial class MainMenuController
{
    private const string StorePause = "buy";

    /// <summary>
    /// The countdown's text doubles as the flag: TickSale empties it when the sale ends.
    /// </summary>
    private static bool IsSaleRunning => GamePlayer.Exists && !string.IsNullOrEmpty(Player.SaleTimeLeft);

    public void OnGetMoreChipsPanelOpen() => OpenStore(IsSaleRunning ? "MM_BuySale" : "MM_Buy");

    public void OnGetMoreChipsSalePanelOpen() => OpenStore("MM_BuySale");

    public void OpenLuckStorePanel()
    {
        // Set before the push, so the popup already has it when the store opens.
        PopupOf(m_getMoreChipsPanel).Get<StorePanelUI>()?.m_startOpenLuck = true;
        OnGetMoreChipsPanelOpen();
    }

    public void OnCloseGetMoreChipsPanel() => CloseStore("MM_Buy.Close");

    public void OnCloseGetMoreChipsSalePanel() => CloseStore("MM_BuySale.Close");

    public void RefreshOffers()
    {
        var offered = Player.P_Level >= m_minLevelForOffers
            && VOQAdManager.Instance.AreAdsReady(nameof(M3_Ads.eAdLocations.RewardedVideo));
        Model.AdShowOfferwall = offered;
        Model.AdShowVideoOffer = offered;
    }

    private void OpenStore(string eventName)
    {
        VOQAnalytics.LogEvent(eventName);
        RefreshOffers();
        Push(m_getMoreChipsPanel);
        Table.Pause(StorePause, false);
    }

    private void CloseStore(string eventName)
    {
        VOQAnalytics.LogEvent(eventName);
        Close(m_getMoreChipsPanel);
        Table.UnPause(StorePause);
    }
}

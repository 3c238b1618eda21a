namespace Brindlemoor.Game;

/// <summary>Keeps an open store true when a sale starts or ends, or the day's last video has been watched.</summary>
public sealed class StoreRefresher(MainMenuController lobby) : Component
{
    private bool wasOnSale;

    private static bool IsOnSale => !string.IsNullOrEmpty(GamePlayer.Instance.m_context.SaleTimeLeft);

    protected override void OnEnable()
    {
        wasOnSale = IsOnSale;
        Services.Modals.Changed += lobby.RefreshOffers;
    }

    protected override void OnDisable() => Services.Modals.Changed -= lobby.RefreshOffers;

    protected override void Update()
    {
        if (wasOnSale != IsOnSale)
        {
            wasOnSale = IsOnSale;
            Node.GetAllInChildren<StoreButton>().ForEach(static button => button.UpdateButton());
        }
    }
}

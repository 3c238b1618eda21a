namespace Brindlemoor.Game;

/// <summary>The price on a scratch card's "buy another" button. It takes no clicks: the lobby presses it itself.</summary>
public static class BuyScratchCardButton
{
    public static Node Build(MainMenuController lobby)
    {
        var button = new StoreButton { m_storeItem = VOQStoreRegistry.Instance.GetItem(StoreCatalogue.ScratchCard) };
        lobby.m_buyMoreScrathcersButton = button;
        return Text("", Theme.Poster with { Size = 24 }).Hugging(100).Named("BuyAnotherCard").As(out button.m_cost).Having(button);
    }
}

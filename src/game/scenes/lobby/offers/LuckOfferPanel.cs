namespace Brindlemoor.Game;

/// <summary>More moves, more time or a rescue from the skulls, for luck tokens.</summary>
public static class LuckOfferPanel
{
    public static Node Build(MainMenuController lobby) =>
        Popup("LuckOffer",
            Showpiece(Image("tokens_pile")),
            Heading("", 38).BindText(LobbyModel.SpendLuckDesc),
            Well(Caption("Won so far", 400), Amount(Icons.Coin, 36).BindNumber(LobbyModel.CurrentTable.T_CurrentWonAmount)).Spaced(2),
            Row(
                Button("No thanks", Theme.Quiet).OnClick(lobby.CloseGetMoreMovesPanel).OnBackKey(),
                PriceButton(Icons.LuckToken, LobbyModel.ContinueLuckCost).Command(LobbyModel.TrySpendLuck)),
            Caption().BindText(LobbyModel.Player.P_LuckToken, "Your luck tokens: {0:N0}"))
            .Titled(RibbonTitle().BindText(LobbyModel.SpendLuckPrompt));
}

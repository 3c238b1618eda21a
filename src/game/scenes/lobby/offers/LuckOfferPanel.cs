/*
 * Builds the popup that offers to spend luck tokens and shows what the round has won so far. The
 * title, description, winnings and price are all bound, so one popup serves the different offers.
 * SpendButton and PurseLine each compare Purse with Cost, and must keep the same test or the
 * button and the line under it would disagree. The button runs TrySpendLuck whether or not the
 * purse is full enough.
 */
namespace Brindlemoor.Game;

/// <summary>More moves, more time or a rescue from the skulls, for luck tokens.</summary>
public static class LuckOfferPanel
{
    private static ValuePath<long> Purse => LobbyModel.Player.P_LuckToken;
    private static ValuePath<int> Cost => LobbyModel.ContinueLuckCost;

    public static Node Build(MainMenuController lobby) =>
        Popup("LuckOffer",
            Showpiece(Image("tokens_pile")),
            Heading("", 38).BindText(LobbyModel.SpendLuckDesc),
            Well(Caption("Won so far", 400), Amount(Icons.Coin, 36).BindNumber(LobbyModel.CurrentTable.T_CurrentWonAmount)).Spaced(2),
            Row(
                Button("No thanks", Theme.Quiet).OnClick(lobby.CloseGetMoreMovesPanel).OnBackKey(),
                SpendButton().Command(LobbyModel.TrySpendLuck)),
            PurseLine())
            .Titled(RibbonTitle().BindText(LobbyModel.SpendLuckPrompt));

    // A verb and the price while the purse holds enough; otherwise the same button leads to the token store, and says so.
    private static Node SpendButton()
    {
        var verb = Text("", Theme.Poster with { Size = 29 }).Hugging(150);
        var icon = Icon(Icons.LuckToken, 40);
        var price = Text("", Theme.Poster with { Size = 29 }).Hugging(60);
        var button = Button(Row(verb, icon, price).Spaced(6), Theme.Primary, 300, Theme.ButtonHeight).Named("Price");
        // The values come in the order of the paths listed after the lambda: the purse first, then
        // the cost. With 5 tokens and a cost of 5 the button reads "Use", the token icon and 5;
        // with 4 tokens it reads just "Get tokens".
        return button.Bind(
            values =>
            {
                var (tokens, cost) = (values[0].AsNumber(), values[1].AsNumber());
                verb.Get<Label>()!.Text = tokens >= cost ? "Use" : "Get tokens";
                icon.SetActive(tokens >= cost);
                price.SetActive(tokens >= cost);
                price.Get<Label>()!.Text = VOQMiscTools.StringFormat("{0:N0}", cost);
            },
            Purse, Cost);
    }

    private static Node PurseLine()
    {
        var line = Caption();
        // Having exactly the cost counts as enough. With 4 tokens and a cost of 5 it says "You
        // have 4 luck tokens, and this takes 5".
        return line.Bind(
            values => line.Get<Label>()!.Text = values[0].AsNumber() >= values[1].AsNumber()
                ? VOQMiscTools.StringFormat("Your luck tokens: {0:N0}", values[0].AsNumber())
                : VOQMiscTools.StringFormat("You have {0:N0} luck tokens, and this takes {1:N0}", values[0].AsNumber(), values[1].AsNumber()),
            Purse, Cost);
    }
}

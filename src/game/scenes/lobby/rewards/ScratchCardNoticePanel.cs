namespace Brindlemoor.Game;

/// <summary>Announces the day's free scratch card.</summary>
public static class ScratchCardNoticePanel
{
    public static Node Build(MainMenuController lobby) =>
        Popup("ScratchCardNotice",
            Showpiece(Image("scratch_cards")),
            Body("Your free card is ready. Uncover three alike and win up to"),
            Well(Amount(Icons.Coin, 52).Named("TopPrize")),
            Button("Scratch it!", Theme.Primary, 300, 84).OnClick(lobby.OnCollectScratcher))
            .Titled("Free scratch card")
            .Closable(lobby.CloseNotifyScratcherPanel);

    /// <summary>
    /// Written in as the notice opens: the card raises its coin prizes by the bonus on bought coins, which no property
    /// holds, so the sheet's top prize alone would promise a high roller less than the card then shows.
    /// </summary>
    public static void ShowTopPrize(Node panel, long coins) =>
        panel.Find("TopPrize")?.GetInChildren<Label>()?.Text = VOQMiscTools.StringFormat("{0:N0}", coins);
}

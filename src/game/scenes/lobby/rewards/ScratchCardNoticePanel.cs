namespace Brindlemoor.Game;

/// <summary>Announces the day's free scratch card.</summary>
public static class ScratchCardNoticePanel
{
    public static Node Build(MainMenuController lobby) =>
        Popup("ScratchCardNotice",
            Showpiece(Image("scratch_cards")),
            Body("Your free card is ready. Uncover three alike and win up to"),
            Well(Amount(Icons.Coin, 52).BindNumber(LobbyModel.MaxScratcher)),
            Button("Scratch it!", Theme.Primary, 300, 84).OnClick(lobby.OnCollectScratcher))
            .Titled("Free scratch card")
            .Closable(lobby.CloseNotifyScratcherPanel);
}

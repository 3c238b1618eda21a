namespace Brindlemoor.Game;

public static partial class Ui
{
    private const float CardMargin = (Theme.PopupWidth - Theme.ContentWidth) / 2;
    private const float RibbonRoom = 74;

    /// <summary>A closed panel that blocks what lies below, with a card in its sliding child "Popup".</summary>
    public static Node Popup(string name, params ReadOnlySpan<Node> content) => BarePopup(name, Card(content));

    /// <summary>The same panel without the card, for something that brings its own frame.</summary>
    public static Node BarePopup(string name, params ReadOnlySpan<Node> content) =>
        Layer(name, Image("white").Stretched().Tinted(Theme.Ink).Having(new PopupShade()), Fitted("Popup", content)).Blocking().Inactive();

    /// <summary>The frame that all popups share, wrapped round a column.</summary>
    public static Node Card(params ReadOnlySpan<Node> content) =>
        Column(content).Named("Card").Backed("popup_frame").Padded(CardMargin, CardMargin).AtLeast(Theme.PopupWidth, 200);

    /// <summary>Puts a ribbon with that title on a card, or on a popup's card.</summary>
    public static Node Titled(this Node popup, string title) => popup.Titled(RibbonTitle(title));

    public static Node Titled(this Node popup, Node title)
    {
        title.Get<Label>()!.Capitals = true;
        CardOf(popup)
            .Set<StackLayout>(stack => stack.Padding = stack.Padding with { Y = RibbonRoom })
            .With(Image("ribbon", 480, 92).Anchored(0, 1, 0, -12).With(title.At(0, 8)));
        return popup;
    }

    /// <summary>A title of the ribbon's size, to bind before passing it to <see cref="Titled(Node, Node)"/>.</summary>
    public static Node RibbonTitle(string title = "") => Text(title, Theme.RibbonTitle, 340).Named("Title");

    /// <summary>Gives a card, or a popup's card, the close button in its corner, which Escape presses too.</summary>
    public static Node Closable(this Node popup, Action close)
    {
        CardOf(popup).With(CloseButton().Anchored(1, 1, -24, -24).OnClick(close).OnBackKey());
        return popup;
    }

    public static Node CloseButton() => RoundButton("icon_close", Theme.RoundDanger, 60).Named("Close");

    /// <summary>The dim behind the lobby's popups. The back key waits for the end of its fade.</summary>
    public static Node ScreenDim(Action fadeFinished)
    {
        // The fade works on a panel of its own, since the dim's own alpha gives way to any dim above it.
        var fade = new AlphaTweener { From = 0, To = 1, Duration = 0.25f, Enabled = false };
        fade.Finished += fadeFinished;
        return Image("white").Named("ScreenDim").Stretched().Tinted(Theme.Ink.Faded(0))
            .Having(new Panel { Alpha = 0 }).Having(new Shade()).Having(fade).Blocking().Inactive();
    }

    private static Node CardOf(Node popup) => popup.Name == "Card" ? popup : popup.Find("Card")!;
}

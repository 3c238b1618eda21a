/*
 * Lays out an in-app message as a card with a picture, a text and one button for each choice the
 * message carries. A pressed button is handed back through request.Press, while the corner button
 * goes to request.Cancel.
 */
namespace Brindlemoor.Game;

/// <summary>An in-app message. Its first button is the primary one.</summary>
public static class MarketingMessageView
{
    private const string DefaultPicture = "gift_box";

    public static Node Build(MarketingMessageRequest request)
    {
        var message = request.Message;
        // A picture name that the atlas doesn't know falls back to the gift box.
        var card = Card(
        [
            Showpiece(Icon(Atlas.Has(message.Picture) ? message.Picture : DefaultPicture, 230)),
            Body(message.Text, maxHeight: 220).Literal(),
            .. message.Buttons.Select((button, i) =>
                Button(button.Caption, i == 0 ? Theme.Primary : Theme.Quiet, 400).Literal().OnClick(() => request.Press(button))),
        ]);
        return card.Titled(RibbonTitle(message.Title).Literal()).With(CloseButton().Anchored(1, 1, -24, -24).OnClick(request.Cancel));
    }
}

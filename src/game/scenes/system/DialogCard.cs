namespace Brindlemoor.Game;

/// <summary>The card of a dialog whose title and message come from elsewhere, and may be long or missing.</summary>
public static class DialogCard
{
    private const int LongestRibbonTitle = 24;
    private const float TallestTitle = 110;
    private const float TallestMessage = 480;

    public static Node Build(string title, string message, params Node[] below)
    {
        var onRibbon = title.Length is > 0 and <= LongestRibbonTitle && message.Length > 0;
        var card = Card(
        [
            .. Paragraph(onRibbon ? "" : title, Theme.Strong with { Size = 30, Color = Theme.Gold }, TallestTitle),
            .. Paragraph(message, Theme.Body with { Size = 26 }, TallestMessage),
            .. below,
        ]).Spaced(26);
        return onRibbon ? card.Titled(title) : card;
    }

    private static Node[] Paragraph(string text, TextStyle style, float maxHeight) =>
        text.Length == 0 ? [] : [Text(text, style).Wrapping(maxHeight).Literal()];
}

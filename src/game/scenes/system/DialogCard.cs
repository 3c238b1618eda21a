namespace Brindlemoor.Game;

/// <summary>
/// The card of a dialog whose title and message come from elsewhere, and may be long or missing. It wears the popups'
/// ribbon and close button like every other popup; the close button cancels, as Escape does.
/// </summary>
public static class DialogCard
{
    private const int LongestRibbonTitle = 28;
    private const float TallestTitle = 110;
    private const float TallestMessage = 480;
    private const string PlainRibbon = "Brindlemoor";

    private const float ShowpieceSize = 200;
    private const float ShowpieceHeight = 170;

    /// <summary>A <paramref name="picture"/> that the atlas lacks is left out rather than drawn blank.</summary>
    public static Node Build(ModalRequest request, string title, string message, string picture, params Node[] below)
    {
        // A short title goes on the ribbon; with none, a short one-line message takes its place and isn't said twice.
        var (ribbon, heading, body) = Fits(title) ? (title, "", message)
            : title.Length == 0 && Fits(message) ? (message, "", "")
            : (PlainRibbon, title, message);
        return Card(
            [
                .. Atlas.Has(picture) ? [Showpiece(Icon(picture, ShowpieceSize), ShowpieceHeight)] : Array.Empty<Node>(),
                .. Paragraph(heading, Theme.Strong with { Size = 30, Color = Theme.Gold }, TallestTitle),
                .. Paragraph(body, Theme.Body with { Size = 26 }, TallestMessage),
                .. below,
            ])
            .Spaced(26)
            .Titled(RibbonTitle().Literal().Do(label => label.Get<Label>()!.Text = ribbon))
            .ClosedBy(request);
    }

    private static bool Fits(string text) => text.Length is > 0 and <= LongestRibbonTitle && !text.Contains('\n');

    private static Node[] Paragraph(string text, TextStyle style, float maxHeight) =>
        text.Length == 0 ? [] : [Text(text, style).Wrapping(maxHeight).Literal()];
}

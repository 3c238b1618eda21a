namespace Brindlemoor.Game;

/// <summary>The address or the mail that no program would open, to be copied into one.</summary>
public static class LinkTextView
{
    private const float TextWidth = Theme.ContentWidth - 56;
    private const float WindowHeight = 336;
    private const int LongestWord = 34;

    private static readonly TextStyle Style = Theme.Body with { Size = 20, Color = Theme.Sky };

    public static Node Build(LinkTextRequest link)
    {
        // The blank lines that a mail leaves for the player to write in would only be in the way.
        var lines = link.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var text = lines.Length > 1 ? Letter(lines) : Text(link.Text, Style, TextWidth).Wrapping(WindowHeight).Literal();

        // What is shown is for reading; what is copied is the whole text as it would have gone out.
        var copy = Button("Copy", Theme.Secondary).As(out Label caption).OnClick(() =>
        {
            App.WriteClipboard(link.Text);
            caption.Text = "Copied!";
        });
        return DialogCard.Build(link, link.Title, link.Explanation, "",
            Well(text),
            Row(copy, Button(M3_Strings.m_OKText, Theme.Primary).OnClick(link.Close)));
    }

    // A mail scrolls, with a bar to say how much more there is, and its long words are broken, so that none of it shrinks.
    private static Node Letter(string[] lines)
    {
        var words = lines.Select(MailSummary.Readable).Select(line => string.Join(' ', line.Split(' ').SelectMany(Pieces)));
        var text = Text(string.Join('\n', words), Style, TextWidth).Wrapping(float.MaxValue).Aligned(TextAlign.Left).Literal();
        var page = Column(text).Padded(0, 10).AtLeast(TextWidth, WindowHeight).Packed(0, 1);
        var scroller = Scroller(TextWidth, WindowHeight, page);
        return Row(scroller, ScrollBar.Of(scroller, page, WindowHeight)).Spaced(8);

        static IEnumerable<string> Pieces(string word) => word.Chunk(LongestWord).Select(piece => new string(piece));
    }
}

namespace Brindlemoor.Game;

/// <summary>The address or the mail that no program would open, to be copied into one.</summary>
public static class LinkTextView
{
    private const float TallestText = 440;

    private static readonly TextStyle Style = Theme.Body with { Size = 20, Color = Theme.Sky };

    public static Node Build(LinkTextRequest link)
    {
        // The blank lines that a mail leaves for the player to write in would only make the rest smaller.
        var lines = link.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var text = Text(string.Join('\n', lines), Style, Theme.ContentWidth - 40).Wrapping(TallestText).Literal();
        var copy = Button("Copy", Theme.Secondary).As(out Label caption).OnClick(() =>
        {
            App.WriteClipboard(link.Text);
            caption.Text = "Copied!";
        });
        return DialogCard.Build(link.Title, link.Explanation,
            Well(text.Aligned(lines.Length > 1 ? TextAlign.Left : TextAlign.Center)),
            Row(copy, Button(M3_Strings.m_OKText, Theme.Primary).OnClick(link.Close)));
    }
}

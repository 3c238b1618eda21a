namespace Brindlemoor.Game;

/// <summary>The address or the mail that no program would open.</summary>
public static class LinkTextView
{
    private const float TallestText = 520;

    public static Node Build(LinkTextRequest link) =>
        DialogCard.Build(link.Title, link.Explanation,
            Well(Text(link.Text, Theme.Body with { Size = 20, Color = Theme.Sky }, Theme.ContentWidth - 40)
                .Aligned(link.Text.Contains('\n') ? TextAlign.Left : TextAlign.Center).Wrapping(TallestText).Literal()),
            Button(M3_Strings.m_OKText, Theme.Primary).OnClick(link.Close));
}

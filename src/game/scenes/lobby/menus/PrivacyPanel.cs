namespace Brindlemoor.Game;

/// <summary>The privacy policy, read in the game; the same words stand on the web page that a browser would open.</summary>
public static class PrivacyPanel
{
    private const float PageWidth = Theme.ContentWidth - 56;
    private const float WindowHeight = 420;

    private static readonly string[] Paragraphs =
    [
        "Your saved game, your preferences, usage statistics and crash reports are files in the game's data folder on your "
            + "computer. Statistics and crash reports are never sent anywhere.",
        "The game's server keeps an account for you under a random identifier: your coins, luck tokens, level and purchases, "
            + "your big wins, and your profile name and invitations if you sign in. A support request sends it a copy of your "
            + "saved games.",
        "Unless you joined a shared server, that server runs inside the game and its database is in the same data folder. "
            + "Deleting the folder deletes everything.",
        "The store is a sandbox. It never asks for payment details and never charges money.",
    ];

    public static Node Build(MainMenuController lobby)
    {
        var page = Column([.. Paragraphs.Select(text => Body(text, PageWidth, float.MaxValue).Aligned(TextAlign.Left))])
            .Spaced(14).Padded(0, 10).AtLeast(PageWidth, WindowHeight).Packed(0, 1);
        var window = Scroller(PageWidth, WindowHeight, page);
        return Popup("Privacy",
                Well(Row(window, ScrollBar.Of(window, page, WindowHeight)).Spaced(8)),
                Row(
                    Button("Web page", Theme.Secondary).Named("WebPage").Command(LobbyModel.OnPrivacyPolicy),
                    Button(M3_Strings.m_OKText, Theme.Primary).OnClick(lobby.ClosePrivacyPanel)))
            .Titled("Privacy policy")
            .Closable(lobby.ClosePrivacyPanel);
    }

    /// <summary>
    /// The whole policy is on the panel, so the web page is offered only where it has an address that a player could
    /// keep: the page of the game's own server would be an address that is gone at the next launch.
    /// </summary>
    public static void OfferWebPage(Node panel)
    {
        var server = Services.ServerAddress is { IsCompletedSuccessfully: true } address ? address.Result : null;
        panel.Find("WebPage")!.SetActive(WebAddress.Lasts(Services.Settings["privacyPolicyAddress"], server));
    }
}

namespace Brindlemoor.Game.Tests;

public class PopupFamilyTests
{
    [Fact]
    public void PopupsThatInformOrOfferCloseWithTheFamilysButton() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(coins: 1000);

        // The free coins wait for later, and the lobby still offers them.
        game.Click("DailyCollect");
        game.WaitUntil(() => game.Reads("Free coins") && game.CanClick("Close"));
        game.Click("Close");
        game.WaitUntil(() => game.CanClick("DailyCollect"));
        Assert.Equal(1000, game.Coins);

        // A reward is paid however its popup is closed.
        game.Lobby.OpenPlayerReferralSuccessPanel(700);
        game.WaitUntil(() => game.CanClick("Close"));
        game.Click("Close");
        game.WaitUntil(() => game.Coins == 1700 && game.CanClick("Menu"));
    });

    // Titles keep the words of the text table, so that they can be looked up as written, and the lettering gives them
    // all one case.
    [Fact]
    public void TitlesReadAsWrittenAndAreLetteredInCapitals() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(level: 1, coins: 20_000, tokens: 12);
        var card = Stage.Root.Find("Storm Moor")!;
        game.Click("NextTable");
        game.Click(card);
        ExpectTitle(game, "LOCKED!");
        game.WaitUntil(() => game.CanClick("OK"));
        game.Click("OK");

        game.SitAt(FixedBoards.Moves, tokens: 12);
        game.StartOn("JJ.J");
        game.LeaveMoves(1);
        game.Swap(3, 0, Check.LEFT);
        game.WaitUntil(() => game.CanClick("Price"), 120);
        ExpectTitle(game, "Out Of Moves");
        game.Click("No thanks");
        game.DismissUntil(() => game.IsBetting);

        // Offline, the store can't sell.
        game.Click("Tokens");
        game.WaitUntil(() => game.CanClick("Tokens1"));
        game.Click("Tokens1");
        ExpectTitle(game, "No Internet connection");
        game.Click("OK");
    });

    // The player signs in to the game's own network, so that is the one that the texts name.
    [Fact]
    public void TextsThatNameASocialNetworkNameOurOwn() => HeadlessGame.Play(game =>
    {
        game.WaitForLobby();
        foreach (var (text, shown) in new[]
        {
            (M3_Strings.m_messageString, "Play Brindlemoor, and sign in with Brindlemoor Friends to get {0} FREE coins!"),
            (M3_Strings.m_fbOut, "Signed out of Brindlemoor Friends"),
            (M3_Strings.m_fbOutDesc, "Sign back into Brindlemoor Friends to continue playing with your account."),
        })
        {
            Assert.Equal(shown, (string)text);
        }
    });

    private static void ExpectTitle(HeadlessGame game, string title)
    {
        game.WaitUntil(() => game.Reads(title));
        var label = game.Labels().Last(label => label.Text == title);
        var lettered = new string([.. label.Lines.Glyphs.ToArray().Select(glyph => glyph.Character)]);
        Assert.Equal(title.ToUpperInvariant(), lettered);
    }
}

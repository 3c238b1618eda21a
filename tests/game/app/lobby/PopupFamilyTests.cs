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

    // No click reaches the top bar under a popup or a system dialog, so its buttons must look it, whether the popup
    // informs, asks or was opened from the bar itself, in the lobby or at a table; once it is answered they answer again.
    [Fact]
    public void TheTopBarsButtonsLookLiveOnlyWhileAClickReachesThem() => HeadlessGame.Play(game =>
    {
        game.BecomeVeteran(coins: 1000, tokens: 12);
        ExpectTopBar(game, live: true);

        game.Click("DailyCollect");
        game.WaitUntil(() => game.Reads("Free coins") && game.CanClick("Close"));
        ExpectTopBar(game, live: false);
        game.Click("Close");
        game.WaitUntil(() => game.CanClick("Menu"));
        ExpectTopBar(game, live: true);

        game.Click("Menu");
        game.WaitUntil(() => game.CanClick("Resume"));
        ExpectTopBar(game, live: false);
        game.Click("Resume");

        // Offline, the awards are a system dialog that says so, over the bare lobby.
        game.Click("Awards");
        game.WaitUntil(() => Input.Captured && game.Reads("No Internet connection"));
        ExpectTopBar(game, live: false);
        game.DismissUntil(() => game.CanClick("Menu"));
        ExpectTopBar(game, live: true);

        game.Minimise(TimeSpan.FromHours(22));
        if (!game.TryWaitUntil(() => game.CanClick("Scratch it!"), 1))
        {
            game.Click("DailyCollect");
        }

        game.WaitUntil(() => game.CanClick("Scratch it!"));
        ExpectTopBar(game, live: false);
        game.Click("Close");
        game.DismissUntil(() => game.CanClick("Menu"));
        ExpectTopBar(game, live: true);

        game.EnterTable(FixedBoards.Moves);
        game.StartOn("JJ.J");
        ExpectTopBar(game, live: true);
        game.LeaveMoves(1);
        game.Swap(3, 0, Check.LEFT);
        game.WaitUntil(() => game.CanClick("Price"), 120);
        ExpectTopBar(game, live: false);
        game.Click("No thanks");
        game.DismissUntil(() => game.IsBetting);
        ExpectTopBar(game, live: true);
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

    /// <summary>Each of the bar's buttons shows its unavailable face exactly when a click on it would land elsewhere.</summary>
    private static void ExpectTopBar(HeadlessGame game, bool live)
    {
        var bar = Stage.Root.Find("TopBar")!;
        var reached = game.Buttons().ToList();
        Assert.All(["Coins", "Tokens", "Menu"], name =>
        {
            var button = bar.Find(name)!;
            var face = button.Get<PushButton>()!;
            var looksLive = face.Face!.SpriteName != face.Skin!.Disabled;
            Assert.True((live, live) == (looksLive, reached.Contains(button)), $"{name} looks live {looksLive}\n{game.Describe()}");
        });
    }

    private static void ExpectTitle(HeadlessGame game, string title)
    {
        game.WaitUntil(() => game.Reads(title));
        var label = game.Labels().Last(label => label.Text == title);
        var lettered = new string([.. label.Lines.Glyphs.ToArray().Select(glyph => glyph.Character)]);
        Assert.Equal(title.ToUpperInvariant(), lettered);
    }
}

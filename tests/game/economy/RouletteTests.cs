using static Brindlemoor.Game.Tests.EconomyFixture;

namespace Brindlemoor.Game.Tests;

public class RouletteTests
{
    private const int Win = 250;

    private static Spinner.WheelContext Wheel => Spinner.Instance.m_context;

    private static Node Panel => MainMenuController.Instance.m_doubleOrNothingPanel;

    [Fact]
    public void EverySpinRestsOnWhatItPaysAndTheRunIsCreditedOnce() => HeadlessGame.Play(game =>
    {
        SitDown(game);
        string[] bets = ["Red", "Gem2", "Black", "Gem3", "Black", "Red", "Gem1", "Red", "Gem4", "Black"];
        var outcomes = new HashSet<bool>();
        for (var spins = 0; spins < 2 * bets.Length;)
        {
            var (before, stake) = (game.Coins, Win);
            AcceptTheOffer(game, Win);
            for (var left = 4; left >= 3 && stake > 0; left--)
            {
                var bet = bets[spins++ % bets.Length];
                game.DoubleClick(bet);
                Assert.Equal((left, false), (Wheel.NumSpinsLeft, game.CanClick("Take winnings")));
                game.WaitUntil(() => Table.T_CurrentWonAmount != stake);
                stake *= PayoutUnderTheFlapper(bet);
                game.WaitUntil(() => !Wheel.IsSpinning);
                Assert.Equal($"{stake:N0}", Panel.Find("Stake")!.GetInChildren<Label>()!.Text);
                outcomes.Add(stake > 0);
            }

            if (stake > 0)
            {
                game.DoubleClick("Take winnings");
            }

            game.WaitUntil(() => !Player.IsPayingOut);
            Assert.Equal(before + stake, game.Coins);
            Assert.True(game.Board.GameCamera.Enabled);
        }

        Assert.Equal((2, 8), (outcomes.Count, Wheel.History.Count));
    });

    // The banner that waits behind the wheel titles the round by what it finally gives back: a gem bet can lift a return
    // below the bet above it, or take a win down to nothing. A new player's first gem bet is scripted to win, the second
    // to lose.
    [Theory]
    [InlineData(0.6, 0, "YOU WON", "ROUND OVER")]
    [InlineData(1.2, 1, "ROUND OVER", "YOU WON")]
    public void TheRoundIsTitledByWhatDoubleOrNothingLeavesOfIt(double bets, int earlierGemBets, string title, string stale) =>
        HeadlessGame.Play(game =>
        {
            SitDown(game);
            Extra["ftex4"].SetValue(earlierGemBets);
            AcceptTheOffer(game, (int)(bets * Table.T_TotalBet));
            BetOnAGemAndTakeWhatIsLeft(game, (int)(bets * Table.T_TotalBet));
            game.WaitUntil(() => !game.Lobby.m_panelStack.Contains(Panel));
            game.WaitUntil(() => game.Reads(title) || !Player.IsPayingOut);
            Assert.True(game.Reads(title) && !game.Reads(stale), game.Describe());
        });

    // A big win lost on the wheel leaves nothing for its sign to announce.
    [Fact]
    public void ABigWinLostOnTheWheelTakesItsSignDown() => HeadlessGame.Play(game =>
    {
        SitDown(game);
        Extra["ftex4"].SetValue(1);
        AcceptTheOffer(game, 2 * Table.T_TotalBet);
        game.DoubleClick("Gem2");
        game.WaitUntil(() => !game.Lobby.m_panelStack.Contains(Panel));
        game.WaitUntil(() => game.Reads("ROUND OVER") || !InGameMenuViewControl.Instance.m_endOfGamePanel.ActiveSelf);
        Assert.True(game.Reads("ROUND OVER") && !game.Reads("BIG WIN"), game.Describe());
        game.Wait(0.25);
        Assert.True(game.Reads("ROUND OVER") && !game.Reads("BIG WIN"), game.Describe());
    });

    // A big win is the moment to ask for a review once the round is over; one that the wheel took is not. A new player's
    // first gem bet is scripted to win, the second to lose; a review is asked only from level 4 and after a launch.
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void OnlyABigWinKeptThroughTheWheelAsksForAReview(int earlierGemBets, bool kept) => HeadlessGame.Play(game =>
    {
        SitDown(game);
        Services.Preferences.SetInt("launches", 1);
        Player.P_Level = 4;
        Player.UnlockedDoubleOrNothing = true;
        Extra["ftex4"].SetValue(earlierGemBets);
        AcceptTheOffer(game, 5 * Table.T_TotalBet);
        BetOnAGemAndTakeWhatIsLeft(game, 5 * Table.T_TotalBet);
        game.WaitUntil(() => !Player.IsPayingOut);
        game.WaitUntil(() => !InGameMenuViewControl.Instance.m_endOfGamePanel.ActiveSelf);
        Assert.Equal(kept ? 1 : 0, Services.Preferences.GetInt("asks", 0));
    });

    [Fact]
    public void FiveWinsEndTheRunAndStopAtTheLargestWin() => InLobby(
        game =>
        {
            SitDown(game);
            var before = game.Coins;
            AcceptTheOffer(game, 10_000_000);
            for (var spin = 0; spin < 5; spin++)
            {
                game.Click("Gem1");
                game.WaitUntil(() => !Wheel.IsSpinning);
            }

            game.DismissUntil(() => !Player.IsPayingOut);
            Assert.Equal(before + int.MaxValue, game.Coins);
        },
        """{ "FTE": { "ftex4_1": "1", "ftex4_2": "1", "ftex4_3": "1" } }""");

    // What the next launch pays for a spin killed while the wheel turns, the list of results must show too. A new
    // player's first gem bet is scripted to win and the second to lose.
    [Theory]
    [InlineData("Gem2", Spinner.Selection.GEM2, 0, true)]
    [InlineData("Gem4", Spinner.Selection.GEM4, 1, false)]
    public void ASpinKilledWhileTheWheelTurnsIsInTheResultsOfTheNextLaunch(string bet, Spinner.Selection gem, int earlierGemBets, bool won)
    {
        using var device = new TestDevice();
        var before = 0L;
        device.Play(game =>
        {
            game.WaitForLobby();
            SitDown(game);
            Extra["ftex4"].SetValue(earlierGemBets);
            before = game.Coins;
            AcceptTheOffer(game, Win);
            game.DoubleClick(bet);
            game.WaitUntil(() => Wheel.IsSpinning);
            game.Step(10);
            Assert.True(Wheel.IsSpinning);
            game.Kill();
        });

        device.Play(game =>
        {
            game.WaitForLobby();
            Assert.Equal(before + (won ? 4 * Win : 0), game.Coins);
            var results = Saved["rouletteHistory"].AsString().Split(',', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(won, Assert.Single(results) == ((int)gem).ToStringInvariant());
        });
    }

    // The wheel's sheet can come anew while the wheel turns, and the list it reloads must still show the result once, and
    // only once the wheel has stopped on it.
    [Fact]
    public void ASheetThatComesWhileTheWheelTurnsShowsItsResultOnceAtRest() => HeadlessGame.Play(game =>
    {
        SitDown(game);
        AcceptTheOffer(game, Win);
        game.DoubleClick("Red");
        game.WaitUntil(() => Wheel.IsSpinning);
        game.Step(10);
        Wheel.ApplySpinnerData(SpreadSheetRepository.GetSheet(SpreadSheetRepository.Sheet.ROULETTE));
        Assert.Equal((true, 0), (Wheel.IsSpinning, Wheel.History.Count));
        game.WaitUntil(() => !Wheel.IsSpinning);
        Assert.Single(Wheel.History);
    });

    [Fact]
    public void ClicksWhileTheRouletteSlidesInPlaceNoBet() => HeadlessGame.Play(game =>
    {
        SitDown(game);
        AcceptTheOffer(game, Win);
        while (VOQMenuTools.bIsAnimating)
        {
            game.ClickAt(Input.Pointer);
        }

        Assert.Equal((5, true), (Wheel.NumSpinsLeft, game.Lobby.m_panelStack.Contains(Panel)));
    });

    private static void SitDown(HeadlessGame game)
    {
        game.BecomeVeteran(level: 1);
        Player.ApplyLevelData("xp\n100000000");
        Player.UnlockedDoubleOrNothing = true;
        game.EnterTable(GameTable.MovesTable);
        UseSmallTable();
    }

    private static void AcceptTheOffer(HeadlessGame game, int win)
    {
        Table.T_CurrentWonAmount = win;
        game.Board.StartRoutine(Player.GainedChipsEndOfGame(win));
        game.WaitUntil(() => game.CanClick("Double it!"), 30);
        game.Click("Double it!");
    }

    // A gem bet, which wins or loses by the script of a new player's gem bets; a win is taken at once.
    private static void BetOnAGemAndTakeWhatIsLeft(HeadlessGame game, int staked)
    {
        game.DoubleClick("Gem2");
        game.WaitUntil(() => !Wheel.IsSpinning && Table.T_CurrentWonAmount != staked);
        if (game.CanClick("Take winnings"))
        {
            game.DoubleClick("Take winnings");
        }
    }

    /// <summary>What the bet pays by the picture alone: the gem and the colour that are drawn nearest to the flapper's tip.</summary>
    private static int PayoutUnderTheFlapper(string bet)
    {
        var tip = Spinner.Instance.m_stopper.LocalToWorld(new Vector3(0, -78, 0));
        var sprites = Panel.Find("Slices")!.GetAllInChildren<Sprite>();
        string Nearest(params string[] prefixes) => sprites.Where(sprite => prefixes.Any(sprite.SpriteName.StartsWith))
            .MinBy(sprite => Vector3.Distance(sprite.Node.Position, tip))!.SpriteName;

        return bet is "Red" or "Black"
            ? Nearest("wedge_red", "wedge_black") == "wedge_" + bet.ToLowerInvariant() ? 2 : 0
            : Panel.Find(bet)!.GetAllInChildren<Sprite>().Exists(icon => icon.SpriteName == Nearest("gem_")) ? 4 : 0;
    }
}

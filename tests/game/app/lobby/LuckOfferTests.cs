namespace Brindlemoor.Game.Tests;

public class LuckOfferTests
{
    private const int JackpotWin = 2000;
    private const int RedWin = 20;

    // Moves are sold whole; seconds as the table's tuning gives them.
    [Theory]
    [InlineData(FixedBoards.Moves, 5, "Get 5 more moves?", "+5 moves")]
    [InlineData(FixedBoards.Moves, 5.5f, "Get 5 more moves?", "+5 moves")]
    [InlineData(FixedBoards.Time, 5, "Get 5 more seconds?", "+5 seconds")]
    [InlineData(FixedBoards.Time, 5.5f, "Get 5.5 more seconds?", "+5.5 seconds")]
    [InlineData(FixedBoards.Pirate, 5, "Save yourself?", null)]
    public void PayingKeepsTheRoundGoingAndDecliningEndsIt(int table, float bonus, string question, string? bought) => HeadlessGame.Play(game =>
    {
        game.SitAt(table, tokens: 12);
        RunOut(game, table, bonus);
        Assert.True(game.Reads(question) && game.Reads("Use") && game.Reads("Your luck tokens: 12"), game.Describe());
        game.DoubleClick("Price");
        game.WaitUntil(() => game.TakesMoves);
        Assert.Equal((7, JackpotWin), (game.Tokens, game.Board.score));
        if (bought is not null)
        {
            // The round goes on at once, so its word lies over the level meter, which holds still until the round is paid.
            ToastWatch.CoversOnly(game, bought, label => ToastWatch.WithinNamed(label, "Level"));
        }

        // The offer comes once a round.
        Assert.False(game.TryWaitUntil(() => !game.Table.IsPlaying, 3));
        Assert.False(game.Lobby.OpenGetMoreMovesPanel(M3_Strings.eGetMoreWhat.NoSkull, 0, true));

        RunOut(game, table);
        var (coins, tokens) = (game.Coins, game.Tokens);
        game.Wait(1);
        game.Escape();
        game.DismissUntil(() => game.IsBetting);
        Assert.Equal(tokens, game.Tokens);
        Assert.Equal(table == FixedBoards.Pirate ? 0 : JackpotWin, game.Coins - coins);
    });

    // The window is closed while the offer waits for an answer: the moves are spent, so the round is paid as a no would
    // have paid it, its win and its experience, at once or at the next launch, and no token is taken. Closed as the offer
    // slides away after a yes, the round is one in play, which a closed window ends unpaid.
    [Theory]
    [InlineData(FixedBoards.Moves, false, JackpotWin, 12)]
    [InlineData(FixedBoards.Pirate, false, 0, 12)]
    [InlineData(FixedBoards.Moves, true, 0, 7)]
    public void ClosingTheWindowAtTheOfferPaysTheRoundAsAnswered(int table, bool buys, int won, long tokens)
    {
        using var device = new TestDevice();
        var (coins, experience, level) = (0L, 0, 0);
        device.Play(game =>
        {
            game.SitAt(table, tokens: 12);
            RunOut(game, table);
            (coins, experience, level) = (game.Coins, game.Player.P_CurrExp, game.Player.P_Level);
            if (buys)
            {
                game.Click("Price");
            }
        });
        device.Play(game =>
        {
            game.WaitForLobby();
            Assert.Equal((coins + won, tokens), (game.Coins, game.Tokens));
            Assert.True(buys != (game.Player.P_Level > level || game.Player.P_CurrExp > experience),
                $"experience {game.Player.P_CurrExp} at level {game.Player.P_Level}, was {experience} at {level}");
        });
    }

    // No offer for a poor round: the window is closed while its last special waits to be popped.
    [Fact]
    public void ClosingTheWindowAsTheRoundWindsDownPaysIt()
    {
        using var device = new TestDevice();
        var (coins, won) = (0L, 0);
        device.Play(game =>
        {
            game.SitAt(FixedBoards.Moves);
            game.StartOn("......H/......./rr.r");
            game.LeaveMoves(1);
            coins = game.Coins;
            game.Swap(3, 0, Check.LEFT);
            game.WaitUntil(() => game.Board.IsRoundEnding);
            won = game.Board.score;
            Assert.True(won >= RedWin && !game.Player.IsPayingOut, game.Describe());
        });
        device.Play(game =>
        {
            game.WaitForLobby();
            Assert.Equal(coins + won, game.Coins);
        });
    }

    [Fact]
    public void APoorRoundGetsNoOfferAndAnEmptyPurseLeadsToTheTokenTab() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves, tokens: 4);
        game.StartOn("rr.r");
        game.LeaveMoves(1);
        game.Swap(3, 0, Check.LEFT);
        game.WaitUntil(() => !game.Table.IsPlaying);
        Assert.Equal(RedWin, game.Board.score);
        game.FinishRound();

        RunOut(game, FixedBoards.Moves);
        Assert.True(game.Reads("Get tokens") && !game.Reads("Use"), game.Describe());
        game.Click("Price");
        game.WaitUntil(() => game.CanClick("Tokens1"));
        game.Wait(1);
        game.Escape();
        game.WaitUntil(() => game.CanClick("Price"));
        Assert.Equal((4, true), (game.Tokens, game.Table.IsPlaying));
    });

    // The last move's jackpot coins are still in the air as the offer comes up. The offer stands over the board that they fly
    // from, so they pass beneath it rather than across it.
    [Fact]
    public void TheLastMovesCoinsFlyBeneathTheOffer() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves, tokens: 12);
        game.StartOn("JJ.J");
        game.Table.SelectedTable.m_luckBonus = 5;
        game.LeaveMoves(1);
        var (pool, offer) = (game.Lobby.m_hudTableCoins, game.Lobby.m_getMoreMovesPanel.Child("Popup")!);
        game.Swap(3, 0, Check.LEFT);
        var beneath = 0;
        for (var frame = 0; frame < 600 && (!game.CanClick("Price") || !pool.PoolFull); frame++)
        {
            game.Step(1);
            var box = offer.ActiveInHierarchy ? CoinWatch.ScreenBox(offer) : default;
            var over = pool.Node.GetAllInChildren<CoinScale>(false).Select(coin => coin.Node).FirstOrDefault(coin =>
                coin.Get<Sprite>()!.Alpha > 0.01f && game.ScreenOf(coin) is var at
                && at.X > box.Min.X && at.X < box.Max.X && at.Y > box.Min.Y && at.Y < box.Max.Y);
            if (over is not null)
            {
                Assert.True(FirstQuadOf(over) < FirstQuadOf(offer), $"a coin at {game.ScreenOf(over)} is drawn over the offer");
                beneath++;
            }
        }

        Assert.True(game.CanClick("Price") && beneath > 0, $"{beneath} frames of coins beneath the offer");
    });

    // Where the node's first quad lies among the frame's, back to front: the first that goes when it is hidden.
    private static int FirstQuadOf(Node node)
    {
        var (shown, without) = (new DrawList(), new DrawList());
        Stage.Draw(shown);
        node.Hidden = true;
        Stage.Draw(without);
        node.Hidden = false;
        var index = 0;
        while (index < without.Quads.Count && shown.Quads[index] == without.Quads[index])
        {
            index++;
        }

        return index;
    }

    // A jackpot makes the round worth saving.
    private static void RunOut(HeadlessGame game, int table, float luckBonus = 5)
    {
        game.StartOn(table == FixedBoards.Pirate ? "JJ.J/......./SS.S" : "JJ.J");
        game.Table.SelectedTable.m_luckBonus = luckBonus;
        if (table == FixedBoards.Moves)
        {
            game.LeaveMoves(1);
        }

        game.Swap(3, table == FixedBoards.Pirate ? 2 : 0, Check.LEFT);
        if (table == FixedBoards.Pirate)
        {
            game.Wait(1);
            game.WaitUntil(() => game.TakesMoves);
            game.Swap(3, 0, Check.LEFT);
        }

        game.WaitUntil(() => game.CanClick("Price"), 120);
    }
}

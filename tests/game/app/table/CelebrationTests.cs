/*
 * Checks the effects that celebrate wins: jackpots, combo texts, the cascade badge, flying coins,
 * counters, headlines and the veil behind the final banner. Many tests add a node named Watch
 * before the action, whose component notes what is on show in each frame, then play on and judge
 * the whole list, because a flicker of one frame would escape a check made at the end. Such tests
 * also assert that the awaited moment was seen at all, since a rule about frames holds trivially
 * when nothing happened. Labels are told apart by the names of the nodes above them.
 */
namespace Brindlemoor.Game.Tests;

public class CelebrationTests
{
    /// <summary>
    /// Looked up at each use, so a test gets the view of the game it is playing and not one kept
    /// from an earlier test.
    /// </summary>
    private static InGameMenuViewControl View => InGameMenuViewControl.Instance;

    [Fact]
    public void ASmallJackpotsSwitchOffDoesNotBlankABigOneThatFollows() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        game.StartRound();
        // The small jackpot is made up for the test, while the big one is a gem from the table's
        // own collection.
        var (small, big) = (new GemContext { DisplayJackpot = 1, SlotNum = 40, Sprite = "gem_green" }, game.Table.GemCollection[5]);
        var place = game.Board.ScreenPointOf(1, 2);

        game.Board.StartRoutine(View.DisplayJackpot(place, true, small, () => { }));
        game.Wait(2.1);
        Assert.True(game.Reads("JACKPOT!") && !game.Table.IsPaused);

        // Starts 2.1 seconds into the small jackpot, so that the end of the first routine falls
        // while the second is on show. If that end switched off the shared panel, the check 6.8
        // seconds later would find it blank.
        game.Board.StartRoutine(View.DisplayJackpot(place, false, big, () => { }));
        game.Wait(6.8);
        var spotlight = View.m_jackpotPanel.Child("DimSprite")!;
        Assert.True(game.Reads("JACKPOT!") && spotlight.ActiveInHierarchy && game.Table.IsPaused);
        // The spotlight must sit on the cell that was passed in, to within one unit of the screen.
        Assert.True(Vector2.Distance(place.XY(), game.ScreenOf(spotlight)) < 1);
        Assert.Equal(90, spotlight.Rotation);

        // That makes 7.2 seconds in all, by which time the big jackpot must have cleared its text
        // and let the table go on.
        game.Wait(0.4);
        Assert.False(game.Reads("JACKPOT!") || game.Table.IsPaused || game.Table.IsJackpotSequence);
    });

    [Fact]
    public void AComboThatArrivesWhileTheLastOneFadesIsShownInFull() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        // The second combo arrives 1.1 seconds after the first, as that one fades. Its text must
        // still be readable 1.1 seconds into its own time, so it can't inherit the fade of the
        // first.
        foreach (var (combo, text) in new[] { (1.25f, "COMBO ×1.25"), (4f, "COMBO ×4") })
        {
            game.Table.Combo = combo;
            View.MatchMade(game.Table.GemCollection[0]);
            game.Wait(0.5);
            // The table's combo falls back to 1 while the text is up, and the text must outlive
            // it.
            game.Table.Combo = 1;
            game.Wait(0.6);
            Assert.True(game.Reads(text));
        }

        game.Wait(0.3);
        Assert.False(game.Reads("COMBO"));
    });

    [Fact]
    public void ABigWinWithALevelUpShowsOneCounterOneHeadlineAndNothingStale() => HeadlessGame.Play(game =>
    {
        string[] headlines = ["BIG WIN", "HUGE WIN", "MEGA WIN", "YOU WON"];
        game.SitAt(FixedBoards.Moves);
        game.StartOn("JJ.J");
        // One point short of the next level, so the winning swap brings the level-up and the win
        // together.
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.LeaveMoves(1);
        var frames = new List<(int Amounts, int Headlines, bool LevellingUp, bool YouWon)>();
        // An amount counts if it lies directly in WinAmount, or in an Amount somewhere beneath
        // StatsPanel. The two are summed, so a frame that shows both gives 2 and fails.
        Stage.Add(new Node("Watch").Having(new EveryFrame(() => frames.Add((
            game.Labels().Count(label => label.Node.Parent?.Name == "WinAmount" || Within(label.Node, "StatsPanel", "Amount")),
            game.Texts().Count(headlines.Contains),
            game.Player.IsLevelingUpView,
            game.Reads("YOU WON"))))));
        game.Swap(3, 0, Check.LEFT);
        game.FinishRound();

        Assert.Contains(frames, frame => frame.YouWon);
        Assert.All(frames, frame => Assert.True(frame.Amounts <= 1 && frame.Headlines <= 1, $"{frame}"));
        var levelUpEnds = frames.FindLastIndex(frame => frame.LevellingUp);
        // The index is -1 when no frame showed a level-up, so this also proves that one took
        // place.
        Assert.True(levelUpEnds > 0);
        // Once the level-up has gone, the headline it interrupted must not come back.
        Assert.DoesNotContain(frames.Skip(levelUpEnds), frame => frame.YouWon);
    });

    [Fact]
    public void TheCountersNeverDropBelowTheBalancesWhileALevelUpIsShown() => HeadlessGame.Play(game =>
    {
        game.SitAt(FixedBoards.Moves);
        game.StartOn("JJ.J");
        game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        game.LeaveMoves(1);
        string[] counters = ["Coins", "Tokens"];
        long Balance(string counter) => counter == "Coins" ? game.Coins : game.Tokens;
        var before = counters.Select(Balance).ToArray();
        var frames = new List<(long[] Shown, bool LevellingUp)>();
        // Exactly one label may sit beneath each counter's node, or Single throws and fails the
        // test.
        Stage.Add(new Node("Watch").Having(new EveryFrame(() => frames.Add((
            counters.Select(counter => CoinWatch.Read(game.Labels().Single(label => HasAncestor(label.Node, counter)))).ToArray(),
            game.Player.IsLevelingUpView)))));
        game.Swap(3, 0, Check.LEFT);
        game.FinishRound();

        Assert.Contains(frames, frame => frame.LevellingUp);
        for (var i = 0; i < counters.Length; i++)
        {
            // A counter may lag behind the balance or count towards it, but never go below both
            // ends. With 1,000 before and 1,400 after, the floor is 1,000 and a frame showing 900
            // fails.
            var floor = Math.Min(before[i], Balance(counters[i]));
            Assert.All(frames, frame => Assert.True(frame.Shown[i] >= floor, $"{counters[i]}: {frame.Shown[i]} shown, below {floor}"));
            // By the last frame the counter must have caught up with the balance exactly.
            Assert.Equal(Balance(counters[i]), frames[^1].Shown[i]);
        }
    });

    [Fact]
    public void AMegaWinKeepsOneHeadlineToTheEndOverABoardThatToldOneComboAtATimeAndNothingStale() => HeadlessGame.Play(game =>
    {
        string[] headlines = ["BIG WIN", "HUGE WIN", "MEGA WIN", "YOU WON", "ROUND OVER"];
        game.SitAt(GameTable.MovesTable);
        game.StartOn("..r/rr.");
        game.LeaveMoves(1);
        // Both the running win and the board's score are set to eight bets, so they agree when the
        // round is paid out.
        game.Table.T_CurrentWonAmount = game.Board.score = 8 * game.Table.T_TotalBet;
        var banner = game.Board.comboScript!.Node;
        var frames = new List<(bool Over, int Headlines, bool Mega, int Combos, int Amounts)>();
        // Combos adds one for the combo text and one for a cascade badge that is drawn at a
        // visible size, so 2 means that both were up at once.
        Stage.Add(new Node("Watch").Having(new EveryFrame(() => frames.Add((
            View.m_endOfGamePanel.ActiveSelf,
            game.Texts().Count(headlines.Contains),
            game.Reads("MEGA WIN"),
            (game.Reads("COMBO") ? 1 : 0) + (game.Labels().Any(label => label.Node == banner) && banner.LocalScale.X > 0 ? 1 : 0),
            game.Labels().Count(label => label.Node.Get<HUDPopUp>() is not null))))));

        // The last move's cascade is still being celebrated as the round runs out.
        game.Swap(2, 1, Check.DOWN);
        game.Table.Combo = 2.25f;
        View.MatchMade(game.Table.GemCollection[0]);
        game.Board.currentCombo = 1;
        game.Board.increaseCombo();
        game.DismissUntil(() => game.IsBetting);

        // Proves that a combo and rising amounts really were on the board before the end panel
        // came, so that the last check has something stale to look for.
        Assert.Contains(frames, frame => frame is { Over: false, Combos: 1, Amounts: > 0 });
        Assert.Contains(frames, frame => frame is { Mega: true, Headlines: 1 });
        Assert.All(frames, frame => Assert.True(frame.Headlines <= 1 && frame.Combos <= 1, $"{frame}"));
        Assert.DoesNotContain(frames, frame => frame is { Over: true } and ({ Combos: > 0 } or { Amounts: > 0 }));
    });

    // The cascade badge gives way to the combo text. When a new cascade step brings the text back the frame after it
    // faded, the badge of the last step mustn't flash up in between; a step without a combo text still shows its badge.
    [Fact]
    public void TheCascadeBadgeThatGaveWayToTheComboTextDoesNotFlashUpBetweenTwoOfThem() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        game.StartRound();
        game.WaitUntil(() => game.TakesMoves);
        var banner = game.Board.comboScript!.Node;
        var shown = new List<bool>();
        // A badge scaled to a twentieth or less is too small to see and counts as hidden.
        Stage.Add(new Node("Watch").Having(new AtEveryDraw(() =>
            shown.Add(game.Labels().Any(label => label.Node == banner) && banner.LocalScale.X > 0.05f))));

        // One step of a cascade: the badge is raised first and the combo text, if there is one,
        // follows within the same frame.
        void Cascade(bool comboText)
        {
            game.Board.increaseCombo();
            if (comboText)
            {
                game.Table.Combo = 1.5f;
                View.MatchMade(game.Table.GemCollection[0]);
            }
        }

        game.Board.currentCombo = 1;
        Cascade(comboText: true);
        // The next step comes as soon as the text is seen to be gone, which is the moment when the
        // last step's badge could flash.
        game.WaitUntil(() => !View.bComboTextActive);
        Cascade(comboText: true);
        game.WaitUntil(() => !View.bComboTextActive);
        game.Wait(1);
        Cascade(comboText: false);
        game.Wait(0.6);

        var runs = new List<int>();
        // Collects the lengths of the stretches in which the badge showed. The loop goes one past
        // the end so that a stretch still open there is closed too: hidden, shown, shown, hidden,
        // shown gives 2 and 1.
        for (var (i, run) = (0, 0); i <= shown.Count; i++)
        {
            if (i < shown.Count && shown[i])
            {
                run++;
            }
            else if (run > 0)
            {
                (runs, run) = ([.. runs, run], 0);
            }
        }

        Assert.True(shown[^1], "The badge of a step without a combo text is on show");
        // A stretch of fewer than ten frames is a flash and not a badge that anyone could read.
        Assert.DoesNotContain(runs, run => run < 10);
    });

    // The combo text floats over the middle of the board while the amounts of its cascade rise from their cells: an amount
    // that would come under the text's band shows beside it instead, so that each can be read whole.
    [Fact]
    public void TheComboTextsBandAndTheRisingAmountsNeverCoverOneAnother() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        var band = View.m_comboText.Children.First(child => child.Get<Sprite>() is { SpriteName: "text_band" });
        var (beside, covered) = (0, new List<string>());
        Stage.Add(new Node("Watch").Having(new EveryFrame(() =>
        {
            // There is nothing to measure while the text is hidden or no game manager exists.
            if (!View.m_comboText.ActiveInHierarchy || !GameManager.Exists)
            {
                return;
            }

            var (min, max) = CoinWatch.ScreenBox(band);
            foreach (var amount in game.Board.Node.GetAllInChildren<HUDPopUp>(false).Select(pop => pop.Node.Get<Label>()!))
            {
                var (from, to) = amount.Enabled ? CoinWatch.ScreenBox(amount.Node) : default;
                // Amounts that share no width with the band can't be covered by it, and merely
                // touching at an edge counts as apart.
                if (!amount.Enabled || from.X >= max.X || min.X >= to.X)
                {
                    continue;
                }

                beside++;
                // Two spans overlap when each starts before the other ends. For a band from 400 to
                // 480, an amount from 470 to 510 is covered, and one from 480 to 520 is clear.
                if (from.Y < max.Y && min.Y < to.Y)
                {
                    covered.Add($"{amount.Text} at {from}..{to} under the band at {min}..{max}");
                }
            }
        })));

        for (var round = 0; round < 3; round++)
        {
            game.PlayRound();
        }

        // Without an amount in the band's columns, the check for covered ones would pass with
        // nothing tested.
        Assert.True(beside > 0, "no amount rose in a column of the combo text");
        Assert.True(covered.Count == 0, $"{covered.Count} times: {string.Join("; ", covered.Take(5))}");
    });

    [Fact]
    public void CoinsFlyByTheLogarithmOfTheWinAndAllComeHome() => HeadlessGame.Play(game =>
    {
        // Nothing won, or less than nothing, still gives one coin, and a win of a million gives
        // only 35.
        Assert.Equal([1, 1, 1, 2, 12, 18, 35], new[] { -5, 0, 1, 2, 100, 1000, 1_000_000 }.Select(HUDCoins.CoinsFor));

        game.SitAt(GameTable.MovesTable);
        var pool = game.Lobby.m_hudTableCoins!;
        // The pool has to be full first, since a coin that is out counts as flying below.
        game.WaitUntil(() => pool.PoolFull);
        View.SpewCoins(100, game.Board.ScreenPointOf(3, 3), false);
        var flying = new Dictionary<CoinScale, float>();
        for (var frame = 0; frame < 15; frame++)
        {
            game.Step(1);
            foreach (var coin in pool.Node.GetAllInChildren<CoinScale>(false))
            {
                // TryAdd keeps the width at which each coin was first seen, whatever its later
                // scale, and counts a coin once however many frames it flies.
                flying.TryAdd(coin, coin.Node.Size.X * coin.Node.LocalScale.X);
            }
        }

        Assert.Equal(12, flying.Count);
        Assert.All(flying.Values, size => Assert.Equal(pool.originalScale.X, size));

        // Also stops when the sounds go over their limit, so that the range check reports it
        // rather than the wait running out.
        game.WaitUntil(() => pool.PoolFull || pool.coinFXSounds > pool.coinSFXMax, 2);
        Assert.InRange(pool.coinFXSounds, 0, pool.coinSFXMax);
        Assert.All(flying.Keys, coin => Assert.True(Vector2.Distance(game.ScreenOf(View.m_coinTargetObj), game.ScreenOf(coin.Node)) < 1));
    });

    [Theory]
    [InlineData(0, "ROUND OVER", false)]
    [InlineData(0.5, "ROUND OVER", false)]
    [InlineData(1.2, "YOU WON", true)]
    public void OnlyAWinAboveTheBetIsCheeredWithAShowerAndEveryWinIsSaid(double bets, string title, bool shower) => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        var pool = game.Lobby.m_hudTableCoins!;
        game.StartOn("..r/rr.");
        // The cast drops any fraction: half of a bet of 25 is a win of 12.
        var win = (int)(bets * game.Table.T_TotalBet);
        // Read after the round has begun, with the bet already paid, so the final purse must be
        // exactly this plus the win.
        var coins = game.Coins;
        game.Board.score = win;
        game.LeaveMoves(0);

        // The round's console leaves as the banner comes in, and says the same amount as it goes.
        var (read, flew, meterSaid) = (false, false, new List<string>());
        // The condition is also the sampler: it runs again and again until betting returns, and a
        // title or a flying coin seen once stays noted.
        game.DismissUntil(() =>
        {
            read |= game.Reads(title);
            flew |= !pool.PoolFull;
            if (View.m_endOfGamePanel.ActiveSelf)
            {
                meterSaid.Add(string.Join(" ", game.Labels().Where(label => HasAncestor(label.Node, "WIN")).Select(label => label.Text)));
            }

            return game.IsBetting;
        });
        Assert.True(read);
        Assert.Equal(shower, flew);
        Assert.Equal(coins + win, game.Coins);
        Assert.NotEmpty(meterSaid);
        Assert.All(meterSaid, said => Assert.Equal($"WIN {win:N0}", said));
    });

    [Fact]
    public void CoinsPassBehindTheAmountsTheyCelebrate() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        var pool = game.Lobby.m_hudTableCoins!;
        game.StartOn("..r/rr.");
        game.Swap(2, 1, Check.DOWN);
        game.WaitUntil(() => !pool.PoolFull);
        var pop = game.Board.Node.GetAllInChildren<HUDPopUp>(false).First(pop => pop.Node.Get<Label>()!.Enabled).Node;
        CoinWatch.PassBehind(game, pool, () => !pool.PoolFull, pop);
        // The board has to settle first, or the cascade could still add to the score that is
        // written next.
        game.WaitUntil(() => game.Table.IsStable);

        // One and a half bets, multiplied before dividing so that whole numbers lose at most half
        // a coin. Being above the bet, it earns a shower.
        game.Board.score = 3 * game.Table.T_TotalBet / 2;
        game.LeaveMoves(0);
        var amount = View.m_endOfGamePanel.Find("WinAmount")!;
        game.DismissUntil(() => !pool.PoolFull);
        CoinWatch.PassBehind(game, pool, () => !pool.PoolFull, amount);
    });

    [Fact]
    public void TheTableHoldsStillBeneathTheWinsVeilOnlyWhileItIsFullyDark() => HeadlessGame.Play(game =>
    {
        game.SitAt(GameTable.MovesTable);
        game.StartOn("..r/rr.");
        var bulbs = View.Node.GetAllInChildren<MarqueeChase>(false).Single().Node;
        // The veil is found by its place, as the first child of the end panel's parent, so a
        // change in the order of those children breaks this test.
        var veil = View.m_endOfGamePanel.Parent!.Children[0].Get<Sprite>()!;
        var frames = new List<(float Darkness, bool Held)>();
        Stage.Add(new Node("Watch").Having(new EveryFrame(() => frames.Add((veil.Alpha, bulbs.IsHeld)))));
        game.Board.score = 2 * game.Table.T_TotalBet;
        game.LeaveMoves(0);
        game.DismissUntil(() => game.IsBetting);
        // Lets the watcher look again after betting has returned, so that the last frame noted
        // shows the table released.
        game.Step(2);

        Assert.Contains(frames, frame => frame.Held);
        Assert.Contains(frames, frame => frame.Darkness is > 0 and < 0.7f && !frame.Held);
        // Holding is allowed only at a darkness of 0.7 or more, but not demanded there. The check
        // before it makes sure that lighter frames, with the table still moving, were seen as
        // well.
        Assert.All(frames, frame => Assert.True(!frame.Held || frame.Darkness >= 0.7f, $"held beneath a veil of {frame.Darkness}"));
        Assert.False(frames[^1].Held);
    });

    /// <summary>
    /// The named parent must be the direct one, while the ancestor may be any number of levels up.
    /// </summary>
    private static bool Within(Node node, string ancestor, string parent) =>
        node.Parent?.Name == parent && HasAncestor(node, ancestor);

    private static bool HasAncestor(Node node, string name)
    {
        // Starts at the parent, so a node's own name never counts as its ancestor.
        for (var level = node.Parent; level is not null; level = level.Parent)
        {
            if (level.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    // Looks at the start of each frame, at what the last one drew.
    private sealed class EveryFrame(Action look) : Component
    {
        protected override void Update() => look();
    }

    // Looks at the end of each frame, at what it is about to draw, before anything between two frames can change it.
    private sealed class AtEveryDraw(Action look) : Component
    {
        protected override void LateUpdate() => look();
    }
}

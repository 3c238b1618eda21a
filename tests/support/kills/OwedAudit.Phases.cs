namespace Brindlemoor.Testing;

// Getting to each phase by clicks and drags, and what counts as still being in it.
public sealed partial class OwedAudit
{
    private const float NoTier = 1_000_000;

    // Below the high-roller tiers, whose invitation would come up in the middle of a payout.
    private const int Level = 5;
    private const long Stake = 20_000;

    private static Spinner.WheelContext Roulette => Spinner.Instance.m_context;

    private static bool NeedsAWin(RoundPhase phase) => phase is RoundPhase.WinCount or RoundPhase.BigWin or RoundPhase.Offer
        or RoundPhase.Roulette or RoundPhase.CoinCount;

    // Long enough to cover the phase at the frame rate of the headless game, so that every moment of it can be drawn.
    private static int FramesInside(RoundPhase phase) => phase switch
    {
        RoundPhase.Betting or RoundPhase.Matching => 60,
        RoundPhase.Reels => 120,
        RoundPhase.WinCount or RoundPhase.CoinCount => 90,
        RoundPhase.BigWin => 320,
        RoundPhase.MoreMoves or RoundPhase.Offer or RoundPhase.LevelUp or RoundPhase.PrizeWheel => 300,
        _ => 420,
    };

    private static bool IsIn(HeadlessGame game, RoundPhase phase) => phase switch
    {
        RoundPhase.Betting => game.IsBetting,
        RoundPhase.Reels => game.Table.T_ReelsSpinning > 0,
        RoundPhase.Matching => game.Table.IsPlaying && !game.Player.IsPayingOut,
        RoundPhase.MoreMoves => IsOfferingMore(game),
        _ => game.Player.IsPayingOut,
    };

    private void SitDown(HeadlessGame game, RoundPhase phase)
    {
        if (!prepared)
        {
            game.BecomeVeteran(Level, Stake);
            prepared = true;
        }

        game.ReachLobby();

        // A launch that ended in a fault is not put back, and may have left a level-up owed: its bar fills over a lobby
        // that looks ready, and its panel and prize wheel would then open over the round about to start.
        if (game.Player.IsRecievingExpSequence)
        {
            game.DismissUntil(() => !game.Player.IsRecievingExpSequence);
            game.ReachLobby();
        }

        game.Player.UnlockedDoubleOrNothing = true;

        // Every win of a big-win trial reaches the top tier, and only there; every round of a level-up trial gains a level.
        var tier = phase == RoundPhase.BigWin ? 0 : NoTier;
        (game.Player.BigWin1Threshold, game.Player.BigWin2Threshold, game.Player.BigWin3Threshold) = (tier, tier, tier);
        if (phase is RoundPhase.LevelUp or RoundPhase.PrizeWheel || EveryRoundLevelsUp)
        {
            game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
        }

        game.EnterTable(GameTable.MovesTable);
    }

    private void Reach(HeadlessGame game, RoundPhase phase)
    {
        game.DismissUntil(() => game.IsBetting);
        switch (phase)
        {
            case RoundPhase.Betting:
                return;
            case RoundPhase.Reels:
                game.Click("Play");
                game.WaitUntil(() => game.Table.T_ReelsSpinning > 0);
                return;
            case RoundPhase.Matching:
                game.StartRound();
                for (var swaps = chance.Next(4); swaps > 0; swaps--)
                {
                    game.SwapUntil(() => game.TryBestSwap() || !game.TakesMoves);
                    game.Wait(1);
                }

                return;
            case RoundPhase.MoreMoves:
                PlayToTheOfferOfMore(game);
                return;
        }

        PlayToThePayout(game, NeedsAWin(phase));
        switch (phase)
        {
            case RoundPhase.BigWin:
                game.WaitUntil(() => game.Table.IsBigWin && game.Table.T_CurrentWonAmount == game.Table.T_LastGameWonAmount);
                break;
            case RoundPhase.Offer:
                game.WaitUntil(() => game.CanClick("Double it!"));
                break;
            case RoundPhase.Roulette:
                game.WaitUntil(() => game.CanClick("Double it!"));
                game.Click("Double it!");
                game.WaitUntil(() => game.CanClick("Red"));
                game.DoubleClick(chance.Next(2) == 0 ? "Red" : "Black");
                break;
            case RoundPhase.CoinCount:
                game.WaitUntil(() => game.CanClick("No thanks"));
                game.Click("No thanks");
                break;
            case RoundPhase.LevelUp:
                game.WaitUntil(() => game.CanClick("Spin"));
                break;
            case RoundPhase.PrizeWheel:
                game.WaitUntil(() => game.CanClick("Spin"));
                game.Click("Spin");
                break;
        }
    }

    // A round that wins nothing has no win to count, offer or double, so such a trial plays until one wins.
    private static void PlayToThePayout(HeadlessGame game, bool needsAWin)
    {
        for (var round = 0; ; round++)
        {
            game.StartRound();
            game.SwapUntil(() =>
            {
                // The offer of more moves comes before the round ends, the double-or-nothing offer after.
                if (!game.Player.IsPayingOut && game.CanClick("No thanks"))
                {
                    game.Click("No thanks");
                }

                return game.Player.IsPayingOut;
            });
            if (!needsAWin || game.Table.T_LastGameWonAmount > 0)
            {
                return;
            }

            if (round == RoundsForAWin)
            {
                throw game.Failure($"{RoundsForAWin} rounds won nothing");
            }

            game.FinishRound();
        }
    }

    private static bool IsOfferingMore(HeadlessGame game) => game.Table.IsPlaying && game.Lobby.Signals.IsUp(PanelSignal.Offer);

    // At the offer of more moves, unanswered, or winding down.
    private static bool IsSpent(HeadlessGame game) => IsOfferingMore(game) || (game.Table.IsPlaying && game.Board.IsRoundEnding);

    // The offer of more moves comes only to a round that won about its bet or more, so such a trial plays until one does.
    private void PlayToTheOfferOfMore(HeadlessGame game)
    {
        for (var round = 0; ; round++)
        {
            if (EveryRoundLevelsUp)
            {
                game.Player.P_CurrExp = game.Player.ToNextLevelXP - 1;
            }

            game.StartRound();
            game.SwapUntil(() => IsOfferingMore(game) || game.Player.IsPayingOut);
            if (IsOfferingMore(game))
            {
                game.WaitUntil(() => game.CanClick("Price"));
                return;
            }

            if (round == RoundsForAnOffer)
            {
                throw game.Failure($"{RoundsForAnOffer} rounds were offered no more moves");
            }

            game.FinishRound();
        }
    }

    // Lets what was decided before the kill play out, and decides nothing more: the offer runs out, the winnings are
    // taken, and a prize wheel that was not spun stays unspun.
    private static void FinishPayout(HeadlessGame game)
    {
        game.WaitUntil(() =>
        {
            var wheel = game.Lobby.m_spinnerPanel;
            if (!game.Player.IsPayingOut || (wheel.ActiveInHierarchy && (game.CanClick("Spin") || wheel.Find("WheelWin")?.ActiveInHierarchy == true)))
            {
                return true;
            }

            if (!Roulette.IsSpinning && game.Reachable("Take winnings") is { } take)
            {
                game.ClickAt(game.ScreenOf(take));
            }
            else if (game.Reachable("Not now") is { } notNow)
            {
                game.ClickAt(game.ScreenOf(notNow));
            }

            return false;
        }, 120);
    }
}

namespace Brindlemoor.Testing;

// What a sensible player would do next. It never leaves a round or restarts the game, so it can't hide a dead end.
public sealed partial class Monkey
{
    private const int LightningTable = 2;

    private static readonly string[] Tables = ["Jewel Hall", "Clock Tower", "Storm Moor", "Pirate Ship"];

    private static readonly string[] WaysOn =
    [
        "Stay", "Cancel", "No thanks", "Not now", "Later", "OK", "Resume", "Take winnings", "Spin", "Collect", "Scratch it!",
        "Let's play!", "Close", "Dismiss", "FullPayTable", "StopReels",
    ];

    private static readonly string[] Temptations = ["Double it!", "Red", "Gem1", "Accept", "Buy", "CollectAndBuy", "Price"];

    private static readonly string[] Whims =
    [
        "SignIn", "Switch player", "Sign out", "DailyCollect", "Invite friends", "Share", "Autoplay", "MAX BET", "Moves", "Shuffle",
    ];

    private int favourite;

    private bool IsBroke => !game.Player.P_InMainMenu && game.Coins < game.Table.T_TotalBet;

    private void PlayAlong()
    {
        var targets = game.Targets().ToList();
        if ((!OneIn(5) && TrySignIn(targets)) || (OneIn(2) && TryClick(targets, Temptations))
            || (OneIn(2) && TryClick(targets, Pick(Whims), Pick(Whims))))
        {
            return;
        }

        _ = TryMoveOn(targets, shops: true) || TrySwap() || TryClick(targets, Pick(Tables), "NextTable", "Play");
    }

    /// <summary>Deals with whatever is in front of the lobby or the table.</summary>
    private bool TryMoveOn(List<Node> targets, bool shops)
    {
        if (shops && IsBroke && !game.Table.IsPlaying && TryClick(targets, "Buy", "Coins3", "Coins"))
        {
            return true;
        }

        if (TryClick(targets, WaysOn))
        {
            return true;
        }

        if (Services.Modals.Current is not null)
        {
            Escape();
            return true;
        }

        if (game.Lobby.m_dailyScratcherPanel.ActiveSelf && game.Player.ScratcherGameFinished == GamePlayer.PlayerContext.CardInPlay)
        {
            Note("scratch");
            game.Drag(AnyPoint() * 0.7f, AnyPoint() * 0.7f, 2);
            return true;
        }

        return false;
    }

    private bool TryStartRound(List<Node> targets)
    {
        if (!game.Player.P_InMainMenu)
        {
            return TryClick(targets, "Play");
        }

        var isOpen = game.Player.m_gameOrder.Take(game.Player.UnlockedModeLevel + 1).Contains(favourite);
        var card = Stage.Root.Find(Tables[isOpen ? favourite : 0])!;
        return TryClick(targets, card.Name, card.Position.X > 0 ? "NextTable" : "PreviousTable");
    }

    private bool TrySwap()
    {
        if (!GameManager.Exists || !game.TakesMoves || game.Table.TableCollection.SelectedIndex == LightningTable)
        {
            return false;
        }

        Note("swap");
        if (PieceTracker.sTutorialSpots is not [>= 0 and var x, var y, var toX, var toY])
        {
            // The only line left may be one of skulls, which pays nothing and so is never the best, and no reshuffle
            // comes while it is there: a player shuffles, or makes the line that the hint shows and loses the round.
            if (!game.TryBestSwap() && !(OneIn(2) && TryClick([.. game.Targets()], "Shuffle")) && !TrySwapAnyLine())
            {
                SwapAnything();
            }

            return true;
        }

        game.Drag(game.Board.ScreenPointOf(x, y).XY(), game.Board.ScreenPointOf(toX, toY).XY());
        return true;
    }

    // Failing a paying swap, the board's best is the first swap that makes a line at all. With no line it is an empty
    // match, which makes none.
    private bool TrySwapAnyLine()
    {
        var (dir, x, y, _) = game.Board.bestMatch();
        var (stepX, stepY) = dir.Step();
        if (game.Board.board[x, y] is not { IsSwitchable: true, Gem: { } gem }
            || !game.Board.checkThisPosition(x + stepX, y + stepY, gem, dir))
        {
            return false;
        }

        Note("unpaid line");
        game.Swap(x, y, dir);
        return true;
    }

    private bool TrySignIn(List<Node> targets)
    {
        if (Services.Modals.Current is not SocialSignInRequest request)
        {
            return false;
        }

        (request.Name, request.Password) = (Pick("ann", "ann", "bob"), "secret-word");
        return TryClick(targets, Pick("New profile", "Sign in"));
    }

    private bool TryClick(List<Node> targets, params ReadOnlySpan<string> namesOrCaptions)
    {
        foreach (var name in namesOrCaptions)
        {
            if (targets.FindLast(target => target.Name == name || CaptionOf(target) == name) is { } found)
            {
                Note(name);
                game.ClickAt(game.ScreenOf(found));
                return true;
            }
        }

        return false;

        static string? CaptionOf(Node node) => node.Get<PushButton>() is null ? null : node.GetInChildren<Label>()?.Text;
    }
}

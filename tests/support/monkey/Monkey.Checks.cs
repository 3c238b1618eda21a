namespace Brindlemoor.Testing;

// What must hold after any amount of mischief.
public sealed partial class Monkey
{
    private const double Patience = 400;
    private const double SyncPatience = 60;

    private static readonly string[] ExpectedErrors =
    [
        // The network or the session was taken away.
        "The server could not be reached", "An error occurred while sending the request", "Can't open the web page",
        "Invalid session token", "Invalid hollin token handle",

        // A wrong code, or a cancelled dialog.
        "Invalid redeem code", "FAIL to redeem", "redeem err", "PlayerCancelled", "FB dialog failed",

        // The first sign-in with a new profile.
        "online stored fbid does not match", "possibly invalid hollinuser",
    ];

    // The moves that led up to a search for a way on, kept apart because a long search pushes them off the trail.
    private string[]? mischief;
    private bool audits = true;

    /// <summary>There is nobody to agree with when there is no server, or the game is waiting for the player's password.</summary>
    private bool ShouldBeInTouch =>
        relay is not null && !(VOQServiceManager.Instance.IsSessionInvalid && VOQServiceManager.Instance.IsCurrentUserFBConnected());

    private void Check()
    {
        FindTheWayBack();
        if (OneIn(2))
        {
            ComeToRest();
        }
    }

    /// <summary>Ordinary clicks must lead to a round that takes a move; on the lightning table, to reels that stop.</summary>
    private void FindTheWayBack()
    {
        Count("checks");
        Note("way back");

        // Even a device without a server gets a connection: a player with no coins needs the store.
        (game.IsOnline, game.WaitsForNetwork) = (true, true);
        relay?.LosesRequests = false;
        relay?.LosesAnswers = false;
        Persevere("a round that takes moves", targets =>
        {
            if (TryMoveOn(targets, shops: true) || TryStartRound(targets) || !GameManager.Exists)
            {
                return false;
            }

            var score = game.Board.score;
            return game.Table.TableCollection.SelectedIndex == LightningTable
                ? game.Table is { IsPlaying: true, T_ReelsSpinning: 0 } && Clock.TimeScale > 0
                : TrySwap() && game.TryWaitUntil(() => game.Board.score > score, 3);
        });
        Require(audits ? ledger.Audit() : null);
        game.Forget();
    }

    /// <summary>The round must end, the lobby must come back with nothing held, and the server must catch up.</summary>
    private void ComeToRest()
    {
        Note("to rest");
        Persevere("the round's end", targets =>
        {
            _ = TryMoveOn(targets, shops: false) || (game.Table.IsAutoPlay && TryClick(targets, "Autoplay")) || TrySwap();
            return game.Player.P_InMainMenu || (game.IsBetting && game.CanClick("Menu"));
        });
        Persevere("an idle lobby", targets =>
        {
            if (game.Player.P_InMainMenu ? TryMoveOn(targets, shops: false)
                : TryClick(targets, "Leave", "Leave table") || TryMoveOn(targets, shops: false) || TryClick(targets, "Menu"))
            {
                game.Wait(0.5);
                return false;
            }

            return game.Player.P_InMainMenu && game.CanClick("Menu") && Tables.Any(game.CanClick) && Clock.TimeScale == 1
                && VOQ_UIDeviceBackButton.Blockers.Count == 0 && !VOQMenuTools.IsScreenDimmed && !VOQMenuTools.bIsAnimating
                && (game.Player.P_Currency, game.Player.P_LuckToken) == (game.Coins, game.Tokens);
        });
        if (audits)
        {
            game.TryWaitUntil(() => Clock.Frame % 8 == 0 && Disagreement() is null, SyncPatience);
            Require(Disagreement() ?? ledger.Audit());
            Count("comparisons", ShouldBeInTouch ? 1 : 0);
        }

        game.Forget();
    }

    private string? Disagreement()
    {
        if (!ShouldBeInTouch)
        {
            return null;
        }

        if (Services.Backend.CurrentUser?.ObjectId is not { } id || OZMService.PlayerIdOf(id) != VOQPlayer.Instance.PID)
        {
            return $"The server is back, but the game stays with the player {VOQPlayer.Instance.PID}";
        }

        var user = game.Device.Server!.Operator.List("_User").Single(record => (string?)record["id"] == id);
        var online = ((long?)user["chips"] ?? 0, (long?)user["ltokens"] ?? 0, (long?)user["lvl"] ?? 1);
        var local = (game.Coins, game.Tokens, (long)game.Player.P_Level);
        return online == local ? null : $"The server has coins, tokens and level {online}, the device {local}";
    }

    private void Persevere(string goal, Func<List<Node>, bool> step)
    {
        for (var deadline = Played + Patience; !step([.. game.Targets()]); game.Wait(0.4))
        {
            game.ThrowIfErrors();
            Require(Played < deadline ? null : $"Ordinary clicks did not lead to {goal}");
            mischief ??= [.. trail];
        }

        mischief = null;
    }

    private void Require(string? problem)
    {
        if (problem is not null)
        {
            throw game.Failure(mischief is null ? problem : $"{problem}\nBefore that: {string.Join("; ", mischief)}");
        }
    }

    private string State() =>
        $"State: {1 / game.FrameTime.TotalSeconds:F0} frames a second, time scale {Clock.TimeScale}, coins {game.Coins} shown as "
        + $"{game.Player.P_Currency}, table {game.Table.TableCollection.SelectedIndex}, in lobby {game.Player.P_InMainMenu}, playing "
        + $"{game.Table.IsPlaying}, stable {game.Table.IsStable}, paying {game.Player.IsPayingOut}, "
        + $"dimmed {VOQMenuTools.IsScreenDimmed}, top panel {game.Lobby.m_panelStack.Peek()?.Name}, "
        + $"blockers [{string.Join(", ", VOQ_UIDeviceBackButton.Blockers)}]";
}

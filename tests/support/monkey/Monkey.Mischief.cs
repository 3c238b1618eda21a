/*
 * Turns random numbers into input and upheaval for the game. When Misbehave's roll falls below the
 * spell's wildness, it runs either one action from PickMischief or an Ambush, which waits for a
 * change of phase and then strikes one to four times. Actions draw on the shared chance and call
 * Note before they act, so the trail in a failure report includes the move that broke the game.
 * PlayAlong borrows Escape and SwapAnything too.
 */
namespace Brindlemoor.Testing;

// Everything that a hand, a window manager, a clock or a network can do to the game.
public sealed partial class Monkey
{
    private static readonly string[] Words =
        [Code, "ann", "bob", "secret-word", "", "  ", "[b]{0}%s/../'\"\\", "ünï\U0001F48E", new('W', 500)];

    /// <summary>
    /// Total of the absences that Minimise makes. Played leaves them out, so an absence of 100,000
    /// seconds doesn't use up a spell.
    /// </summary>
    private double secondsAway;

    /// <summary>Lets frames run on while a request is out, at times. That finds more, but a seed no longer repeats exactly.</summary>
    public bool OutrunsNetwork { get; set; }

    /// <summary>Seconds for which frames have run.</summary>
    private double Played => Clock.RealTime - secondsAway;

    /// <summary>
    /// The limits are cumulative, so an arm's share is its limit less the one before: 45 in 100 for
    /// ClickSomething, 3 for TypeSomething (83 to 85), 2 for Resize (98 and 99). The action is
    /// returned, not run.
    /// </summary>
    private Action PickMischief() => chance.Next(100) switch
    {
        < 45 => ClickSomething,
        < 52 => ClickAnywhere,
        < 60 => DragAnywhere,
        < 70 => SwapAnything,
        < 80 => Escape,
        < 83 => HoldSomething,
        < 86 => TypeSomething,
        < 91 => Minimise,
        < 93 => ChangeCalendar,
        < 97 => ChangeNetwork,
        < 98 => ChangeFocus,
        _ => Resize,
    };

    /// <summary>Whatever changes when the game moves from one step to the next.</summary>
    private object Phase => (game.Table.IsPlaying, game.Table.T_ReelsSpinning > 0, game.Table.IsPaused, game.Table.IsShuffling,
        game.Player.IsPayingOut, game.Player.P_Currency, game.Lobby.m_panelStack.Peek(), Services.Modals.Current,
        VOQ_UIDeviceBackButton.Blockers.Count, GameManager.Exists && game.Board.isGameOver);

    /// <summary>Most faults hide in the few frames around a change of phase, which chance alone seldom hits.</summary>
    private void Ambush()
    {
        var before = Phase;
        // The result is ignored: if no phase changes in time, the strikes come anyway. Equals is
        // needed because the tuples are boxed, and == would compare references.
        game.TryWaitUntil(() => !before.Equals(Phase), 4);
        game.Step(Pick(0, 0, 1, 3));
        for (var strikes = Pick(1, 1, 2, 4); strikes > 0; strikes--)
        {
            PickMischief()();
        }
    }

    private void ClickSomething()
    {
        // Quitting is tried rarely, or no launch would last.
        if (game.Targets().Where(target => target.Name != "Quit" || OneIn(10)).ToList() is not { Count: > 0 } targets)
        {
            return;
        }

        var target = Pick(targets);
        // Found once, so later clicks of a series land on the same spot even if the first closed
        // or moved the target.
        var point = game.ScreenOf(target);
        var clicks = Pick(1, 1, 1, 2, 4);
        Note($"click {target.Name} x{clicks}");
        for (var i = 0; i < clicks; i++)
        {
            game.ClickAt(point);
        }
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        Note($"click on {PointerRouter.HitAt(point)?.Node.Name}");
        game.ClickAt(point);
    }

    private void DragAnywhere()
    {
        var from = AnyPoint();
        Note($"drag on {PointerRouter.HitAt(from)?.Node.Name}");
        // The factor lets a drag end outside the window, up to 0.65 of its size from the centre.
        game.Drag(from, AnyPoint() * 1.3f, Pick(1, 3, 8));
    }

    private void SwapAnything()
    {
        if (!GameManager.Exists || game.Player.P_InMainMenu)
        {
            return;
        }

        Note("any swap");
        var from = game.Board.ScreenPointOf(chance.Next(game.Board.Columns), chance.Next(game.Board.Rows)).XY();
        // One tile's length in one of four directions; from an edge cell it may lead off the
        // board.
        game.Drag(from, from + (Maths.Direction(chance.Next(4) * 90) * BoardScene.TileUnits * Screen.PixelsPerUnit), Pick(1, 2));
    }

    private void Escape()
    {
        Note("Escape");
        game.Escape();
    }

    private void HoldSomething()
    {
        var point = game.Targets().ToList() is { Count: > 0 } targets && OneIn(2) ? game.ScreenOf(Pick(targets)) : AnyPoint();
        Note($"hold {PointerRouter.HitAt(point)?.Node.Name}");
        game.PressAt(point);
        game.Wait(chance.NextDouble() * 2);
        // Runs while the pointer is still down; the empty choice leaves a plain long press.
        Pick<Action>(Escape, Minimise, Resize, () => game.MoveTo(AnyPoint()), () => { })();
        game.Release();
    }

    private void TypeSomething()
    {
        Note("type");
        Input.Enqueue(new InputEvent.Wheel(chance.Next(-5, 6)));
        game.Type(Pick(Words));
        game.Tap(Pick(Key.Enter, Key.Tab, Key.Backspace, Key.Space, Key.Paste));
    }

    private void Minimise()
    {
        var away = TimeSpan.FromSeconds(Pick(0, 5, 600, 15_000, 100_000));
        Note($"minimise for {away}");
        game.Minimise(away);
        secondsAway += away.TotalSeconds;
    }

    private void ChangeCalendar()
    {
        var jump = TimeSpan.FromHours(Pick(-400, -25, -1, 1, 5, 25, 400));
        Note($"calendar {jump}");
        game.Device.Time.ChangeCalendar(jump);
    }

    private void ChangeNetwork()
    {
        if (relay is null)
        {
            return;
        }

        var state = Pick("fine", "fine", "fine", "unplugged", "requests lost", "answers lost", "session revoked", "slow");
        Note("network: " + state);
        // Each pick sets these four switches afresh, so "fine" mends an earlier fault. "slow" acts
        // like "fine" unless OutrunsNetwork is set.
        game.WaitsForNetwork = !(state == "slow" && OutrunsNetwork);
        game.IsOnline = state != "unplugged";
        relay.LosesRequests = state is "unplugged" or "requests lost";
        relay.LosesAnswers = state is "answers lost";
        if (state == "session revoked" && Services.Backend.CurrentUser?.ObjectId is { } user)
        {
            game.Device.Server!.Operator.RevokeSessions(user);
        }
    }

    private void ChangeFocus()
    {
        Note("focus");
        App.SetFocus(!App.HasFocus);
    }

    private void Resize()
    {
        var (width, height) = Pick((720, 1080), (720, 1080), (400, 900), (1920, 1080), (300, 400));
        Note($"resize {width} x {height}");
        Screen.Resize(width, height);
    }

    /// <summary>
    /// Measured from the centre: on a 720 x 1080 screen, rolls of 0.75 and 0.5 give (180, 0).
    /// </summary>
    private Vector2 AnyPoint() => new Vector2(chance.NextSingle() - 0.5f, chance.NextSingle() - 0.5f) * Screen.Size;
}

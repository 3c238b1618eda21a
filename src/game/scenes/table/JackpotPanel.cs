/*
 * Builds two separate pieces for a jackpot: the full-screen show, and the sign that appears for
 * small and big jackpots alike. Both start inactive and are stored on screen. The
 * IsJackpotSequence flag links them on the sign's side: it hides the sign's own small spotlight
 * and sends the sign from its perch to the middle of the show. The show's steps are timed by
 * delays counted from ShowTime, so they shift together when that changes.
 */
using static Brindlemoor.Game.Celebration;

namespace Brindlemoor.Game;

/// <summary>The jackpot sign, and the show that takes over the screen for a big one.</summary>
public static class JackpotPanel
{
    // The winning line has the screen to itself until then.
    private const float ShowTime = 1;

    // The show is switched off at 7 seconds, and has faded by then.
    private const float FinaleTime = 6.6f;
    private const float PerchScale = 0.68f;
    private static ValuePath<bool> BigShowIsOn => TableModel.CurrentTable.IsJackpotSequence;

    /// <summary>
    /// The sign waits small at the perch, and drops 142 units to the stage as it grows.
    /// </summary>
    private static readonly Vector3 Perch = new(0, 312, 0);
    private static readonly Vector3 Stage = new(0, 170, 0);

    public static Node Build(InGameMenuViewControl screen)
    {
        // The order here is left, right, middle, and screen.JackpotSymbols keeps it. The middle
        // symbol has no extra delay and pops in first, at 1.2 s, then the left at 1.35 s and the
        // right at 1.5 s.
        Node[] symbols = [Symbol(-180, 150, 0.15f), Symbol(180, 150, 0.3f), Symbol(0, 190, 0)];
        screen.JackpotSymbols = Array.ConvertAll(symbols, symbol => symbol.GetInChildren<Sprite>()!);

        // Fades in from 1 s to 1.4 s, while the spotlight fades out from 1.2 s to 1.5 s. The
        // overlap keeps the table from flashing bright between the two veils.
        var backlight = Group("Backlight", Veil(0.84f).Having(new HoldsBeneath()), Rays(1600, Color.Hex(0x5a14ff, 0.8f), -14), Rays(1100, Amber, 24))
            .Having(new Panel())
            .Having(new AlphaTweener { Delay = ShowTime, Duration = 0.4f, ReplayOnShow = true });
        return Group("JackpotPanel",
                Spotlight(Color.White, ShowTime + 0.2f),
                backlight,
                CoinFountain(50, 30, 1500, spread: 16).At(0, -640),
                CoinFountain(20, 20, 1500, 68, 12).At(-360, -560),
                CoinFountain(20, 20, 1500, 112, 12).At(360, -560),
                Confetti(70),
                Shockwave(1600, ShowTime),
                Group("Symbols", symbols).At(0, -130),
                StarBurst(80, 1400),
                Sparkles(640, 800, 26))
            .Having(new Panel())
            .Having(new AlphaTweener { From = 1, To = 0, Delay = FinaleTime, Duration = 0.4f, RealTime = false, ReplayOnShow = true })
            .Having(new SoundOnShow("jackpot_loop", ShowTime, loop: true))
            .Inactive()
            .As(out screen.m_jackpotPanel);
    }

    public static Node BuildTitle(InGameMenuViewControl screen)
    {
        // The elastic entrance owns this node's scale, so the move to the stage has to scale the
        // Mount around it instead; on one node the two would overwrite each other.
        var sign = Group("Sign", Rays(760, Amber.Faded(0.6f), 24), Sign(), Sparkles(560, 300, 16))
            .Having(new ScaleTweener { From = Vector3.Zero, Duration = 0.8f, Ease = Ease.OutElastic });
        // Over the 2 s of the tween below, the light comes up in 0.2 s, stands until 1.8 s and is
        // gone at 2 s.
        var whileLineStands = new KeyCurve((0, 0), (0.1f, 1), (0.9f, 1), (1, 0));
        var smallSpotlight = Group("DimSprite", LineLight(Color.White, 0.35f))
            .Having(new AlphaTweener { Curve = whileLineStands, Duration = 2, RealTime = false })
            .HiddenWhen(BigShowIsOn);
        var title = Group("JackpotTitle", smallSpotlight, Group("Mount", StarBurst(40, 1000), sign).Bind(BigShowIsOn, TakeTheStage));
        // The afterimage is a sibling of the title, not a child, so it can still show once the
        // title is inactive.
        return Group("JackpotSign", title.Inactive().As(out screen.m_jackpotTitle), Afterimage.Of(sign, Sign()));
    }

    /// <summary>Darkens everything but a line of three, and gives way after that long to the show's own veil.</summary>
    public static Node Spotlight(Color tint, float seconds)
    {
        // The fade-out has a node of its own inside the group that fades in, so that the two fades
        // don't compete for one alpha.
        var light = LineLight(tint, 0.65f).Having(new Panel())
            .Having(new AlphaTweener { From = 1, To = 0, Delay = seconds, Duration = 0.3f, ReplayOnShow = true });
        return Group("DimSprite", light).FadingIn();
    }

    private static Node Sign() => Plaque("plaque_jackpot", "JACKPOT!", 80);

    /// <summary>
    /// Leaves an opening of three tiles by one in the darkness. The bright edge is 36 units wider
    /// than the opening, so it overlaps the veil by 18 at each end.
    /// </summary>
    private static Node LineLight(Color tint, float darkness) =>
        Group("LineLight",
            VeilAround(3 * BoardScene.TileUnits, BoardScene.TileUnits, darkness),
            Image("line_spotlight", (3 * BoardScene.TileUnits) + 36, 116).Tinted(tint).Pulsing(0.04f, 0.25f),
            Sparkles(3 * BoardScene.TileUnits, BoardScene.TileUnits, 20));

    private static Node Symbol(float x, float size, float delay) =>
        Group("Symbol", Icon("", size).Bobbing(10, 0.5f + delay).Swinging(6, 0.8f)).At(x, 0).PoppingIn(ShowTime + 0.2f + delay);

    /// <summary>
    /// Runs with the flag's value, and puts the sign back on its perch in either case, so each show
    /// starts from the same place whatever the last one left behind.
    /// </summary>
    private static void TakeTheStage(Node mount, bool isBigJackpot)
    {
        // Must come before the reset: a move still running or waiting out its delay would
        // otherwise drag the mount off the perch again.
        Tween.CancelAll(mount);
        mount.At(Perch.X, Perch.Y).Scaled(PerchScale);
        if (isBigJackpot)
        {
            // Waits out the second in which the winning line has the screen, then moves and grows
            // together, arriving at 1.5 s.
            Tween.MoveLocal(mount, Stage, 0.5f).Eased(Ease.OutBack).Delayed(ShowTime);
            Tween.Scale(mount, new Vector3(1.15f, 1.15f, 1), 0.5f).Eased(Ease.OutBack).Delayed(ShowTime);
        }
    }
}

/*
 * Assembles the cabinet: a grid of clipped spinning reels, the brass frame around it and a ledge
 * at each side. Build stores the reel grid and the frame on screen. Frame creates one
 * FrameLightControls and shares it between screen, the ring that holds the four bulb rails and the
 * chase, so that they work on the same lights. One method builds all four rails, each from its
 * outward direction, and together they close a clockwise loop.
 */
namespace Brindlemoor.Game;

/// <summary>The reels over the board, and the brass frame with its ring of bulbs.</summary>
public static class CabinetView
{
    private const float FrameOverhang = 48;
    private const float BulbInset = 20;
    private const int BulbsPerSide = 11;
    /// <summary>
    /// Spreads 11 bulbs over a board side lengthened by the inset at both ends, that is, by 40
    /// units.
    /// </summary>
    private const float BulbPitch = (TableScene.BoardSize + (2 * BulbInset)) / BulbsPerSide;

    // By pay-table slot: the five ordinary gems, the three jackpot symbols and the skull.
    private static readonly int[] Palette = [0xff3347, 0x3388ff, 0xffd21f, 0x19e3c4, 0xff70d0, 0xdff4ff, 0xb457ff, 0x3fe04f, 0xffffff];

    public static Node Build(InGameMenuViewControl screen)
    {
        var reels = Enumerable.Range(0, InGameMenuViewControl.MaxReels).Select(Reel).ToArray();
        return Group("Cabinet",
            Grid(reels.Length, BoardScene.TileUnits, TableScene.BoardSize, reels)
                .Named("Reels").OverBoard().As(out screen.m_reelFXGridRow),
            Frame(screen).OverBoard().As(out screen.m_frameGameobject),
            Ledge(-1),
            Ledge(1));
    }

    /// <summary>
    /// The x scale is the negated side: the left ledge (-1) stands at -238 as drawn, the right one
    /// (1) at 238 and mirrored.
    /// </summary>
    private static Node Ledge(int side) =>
        TableLivery.Finery("ledge_tier").At(side * 238, -278).Do(ledge => ledge.LocalScale = new Vector3(-side, 1, 1));

    private static Node Reel(int column) =>
        Group(InGameMenuViewControl.ReelName(column))
            .Sized(BoardScene.TileUnits, TableScene.BoardSize)
            .Having(new Panel { Clips = true })
            .Having(new SpinningReel(column));

    private static Node Frame(InGameMenuViewControl screen)
    {
        // The same emitter is given to the lights and attached to the Glows node below; with two
        // instances the lights would drive particles that belong to no node.
        var glows = new Particles("bulb_glow") { Additive = true, Fade = (0.05f, 0.7f) };
        var lights = screen.m_frameLightControls = new FrameLightControls
        {
            m_loopSpeed = 0.03f,
            m_lightColors = Array.ConvertAll(Palette, rgb => Color.Hex(rgb)),
            m_lightPartSystem = glows,
        };
        var ring = new BoardFrameLightsUI
        {
            m_FrameLightControls = lights,
            m_lightPrefab = new Template("FrameLight", () => Image("bulb_off")),
        };
        return Group("Frame",
                TableLivery.Part("board_frame").Stretched(-FrameOverhang, -FrameOverhang).Set<Sprite>(frame => frame.Hollow = true),
                BulbRail(1, 0).As(out ring.m_LightGridRight),
                BulbRail(0, -1).As(out ring.m_LightGridBottom),
                BulbRail(-1, 0).As(out ring.m_LightGridLeft),
                BulbRail(0, 1).As(out ring.m_LightGridTop),
                Group("Chase").Having(new MarqueeChase(lights)),
                Group("Glows").Having(glows))
            .Sized(TableScene.BoardSize, TableScene.BoardSize)
            .Having(lights)
            .Having(ring);
    }

    // Each rail runs clockwise from its own corner and leaves the next corner to the next rail.
    private static Node BulbRail(int x, int y)
    {
        // Turns the outward direction a quarter clockwise: the right rail (1, 0) gets (0, -1) and
        // runs down, the bottom one (0, -1) gets (-1, 0) and runs left.
        var clockwise = new Vector2(y, -x);
        // Moves the rail 20 units outwards and half a pitch back against its run: the right rail
        // gets (20, BulbPitch / 2).
        var offset = (new Vector2(x, y) * BulbInset) - (clockwise * BulbPitch / 2);
        // The unlimited column count keeps the bulbs in a single line, which the rotation then
        // lays along the run, at -90 degrees for the right rail.
        return Grid(int.MaxValue, BulbPitch, BulbPitch)
            .Named("BulbRail")
            .Anchored(x, y, offset.X, offset.Y)
            .Rotated(float.RadiansToDegrees(MathF.Atan2(clockwise.Y, clockwise.X)));
    }
}

/*
 * Supplies the board's blast and floor-hit effects as templates in one CustomAnimations component,
 * which BoardScene puts on the grid's node. Most are assembled from EffectParts and end with the
 * timer that Effect adds; the colour wind-up has its own duration. Row and column blasts share one
 * beam, and both bomb blasts share one explosion, so a change to either shows in two places.
 */
using static Brindlemoor.Game.EffectParts;

namespace Brindlemoor.Game;

/// <summary>The effects of stripes, bombs and floor hits.</summary>
public static class PowerEffects
{
    private const float Tile = BoardScene.TileUnits;
    /// <summary>
    /// Sets the streak's final width: 2.2 * 7 * 80 = 1232 units, over 15 tiles, since it spreads
    /// both ways from its middle.
    /// </summary>
    private const int BeamTiles = 7;
    /// <summary>
    /// How far each comet flies from the blast's centre: 10 * 80 = 800 units. The flight time
    /// scales with it, so changing it keeps the speed.
    /// </summary>
    private const int CometTiles = 10;

    private static readonly Color Fire = Color.Hex(0xff8a2a);
    private static readonly Color Gold = Color.Hex(0xffdb57);

    /// <summary>
    /// A column blast is the row's beam turned by 90 degrees. The board blast is the bomb's
    /// explosion at 2.5 times the size, so its shockwave ends 950 units wide instead of 380.
    /// </summary>
    public static CustomAnimations Animations() => new()
    {
        horizontalAnim = new Template("RowBlast", Beam),
        verticalAnim = new Template("ColumnBlast", () => Beam().Rotated(90)),
        starAnim = new Template("BombBlast", Explosion),
        bombAnim = new Template("BoardBlast", () => Explosion().Scaled(2.5f)),
        rainbowAnim = new Template("ColourWindUp", WindUp),
        rockAnim = Debris("RockHit", Color.Hex(0x8a90b0)),
        lockAnim = Debris("LockHit", Color.Hex(0xdfe3f0)),
        iceAnim = Debris("IceHit", Color.Hex(0xa8e0ff)),
        shadedAnim = Debris("ShadeHit", Color.Hex(0xd9962b)),
        convertingAnim = Twinkle("Convert"),
        treasureCollectedAnim = Twinkle("TreasureCollected"),
    };

    private static Template Debris(string name, Color color) =>
        new(name, () => Effect(name, Smoke(color.Faded(0.35f), 3), Shards(color, 12)));

    private static Template Twinkle(string name) =>
        new(name, () => Effect(name, Flash("fx_burst", Gold, 40, 200, 0.45f), Sparks(Gold, 18)));

    /// <summary>
    /// The streaks and comets reach far past the blast's own cell, so ClippedToGrid moves the whole
    /// beam into the board's piece layer when it starts.
    /// </summary>
    private static Node Beam() => Effect("Beam",
        Streak(Gold.Faded(0.6f), 150, 0.7f),
        Streak(Color.White, 44, 0.5f),
        Flash("fx_burst", Color.White, 60, 190, 0.3f),
        Comet(-1),
        Comet(1)).Having(new ClippedToGrid());

    /// <summary>
    /// Starts two tiles wide and half as thick again as it ends, so it thins while it shoots
    /// outwards.
    /// </summary>
    private static Node Streak(Color color, float thickness, float seconds) => Image("fx_beam", 1, 1).Tinted(color).Glowing()
        .Growing(new Vector2(2 * Tile, thickness * 1.5f), new Vector2(2.2f * BeamTiles * Tile, thickness), seconds)
        .FadingAway(seconds);

    /// <summary>It keeps pace with the blast, so each gem breaks just as the light reaches it.</summary>
    private static Node Comet(int direction) =>
        Group("Comet",
            Image("fx_beam", 220, 120).At(-direction * 60, 0).Tinted(Gold).Glowing(),
            Image("fx_burst", 120, 120).Glowing().Spinning(400))
        .Having(new PositionTweener
        {
            To = new Vector3(direction * CometTiles * Tile, 0, 0),
            Duration = CometTiles * Blasts.StepSeconds,
            RealTime = false,
        });

    /// <summary>
    /// The parts end in turn: the burst after 0.22 seconds, the shockwave after 0.45, the glow
    /// after 0.55, and the smoke last.
    /// </summary>
    private static Node Explosion() => Effect("Explosion",
        Smoke(Color.Hex(0xb070a0, 0.45f), 9),
        Flash("glow", Fire.Faded(0.55f), 200, 520, 0.55f),
        Flash("fx_shockwave", Gold, 50, 380, 0.45f),
        Flash("fx_burst", Color.Hex(0xffb84a), 90, 340, 0.22f),
        Sparks(Fire, 30, speed: 820));

    /// <summary>
    /// Does not use Effect, whose fixed one-second limit would ignore Blasts.ColourWindUpSeconds.
    /// </summary>
    private static Node WindUp() => Group("WindUp", new Node("Colours").Having(new Particles("sparkle")
    {
        Rate = 50,
        Duration = Blasts.ColourWindUpSeconds,
        Additive = true,
        Palette = [.. GemEffects.Colors.Values],
        Speed = (120, 360),
    })).Having(new Lifespan());
}

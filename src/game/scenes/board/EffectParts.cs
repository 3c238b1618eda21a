/*
 * Builds the pieces that GemEffects and PowerEffects assemble into finished effects. Effect groups
 * the parts under one timer that removes them together, while the parts themselves only grow, fade
 * or throw particles. Growing and FadingAway return the node they were given, so they chain onto
 * an image.
 */
namespace Brindlemoor.Game;

/// <summary>What the board's effects are made of. They run in game time, and so freeze with a paused table.</summary>
internal static class EffectParts
{
    /// <summary>
    /// Must outlast the slowest part, or it is cut off in view: smoke can live 0.85 seconds.
    /// </summary>
    private const float LongestEffectSeconds = 1;

    /// <summary>
    /// Holds the light back from fading early: in a 0.3 second flash, only a tenth of the alpha is
    /// gone after about 0.1 seconds.
    /// </summary>
    private static readonly KeyCurve LateFade = new((0, 0), (0.35f, 0.1f), (1, 1));

    public static Node Effect(string name, params ReadOnlySpan<Node> parts) =>
        Group(name, parts).Having(new SelfDestruct { m_deathTime = LongestEffectSeconds });

    /// <summary>A light that swells from one width to another as it fades.</summary>
    public static Node Flash(string sprite, Color color, float from, float to, float seconds) =>
        Image(sprite, 1, 1).Tinted(color).Glowing().Growing(new Vector2(from), new Vector2(to), seconds).FadingAway(seconds);

    /// <summary>
    /// Sets the starting scale at once, so the node can't show at its old size before the tween
    /// first runs. On a 1 by 1 image, as in Flash, the scale is the size in units.
    /// </summary>
    public static Node Growing(this Node node, Vector2 from, Vector2 to, float seconds, Ease ease = Ease.OutCubic)
    {
        var (start, end) = (from.WithZ(1), to.WithZ(1));
        node.LocalScale = start;
        return node.Having(new ScaleTweener { From = start, To = end, Duration = seconds, Ease = ease, RealTime = false });
    }

    /// <summary>
    /// Starts from the alpha the node has at this call, so set its tint first. The node must
    /// already carry a Visual.
    /// </summary>
    public static Node FadingAway(this Node node, float seconds) => node.Having(
        new AlphaTweener { From = node.Get<Visual>()!.Alpha, To = 0, Duration = seconds, Curve = LateFade, RealTime = false });

    /// <summary>Splinters that fly out, tumble and drop.</summary>
    public static Node Shards(Color color, int count) => new Node("Shards").Having(new Particles("shard_0", "shard_1", "shard_2")
    {
        Burst = count,
        Area = new Vector2(30),
        Palette = [color, color, Color.Lerp(color, Color.White, 0.55f)],
        Size = (22, 42),
        Speed = (170, 420),
        Life = (0.4f, 0.7f),
        Spin = (-540, 540),
        Gravity = new Vector2(0, -1000),
        Drag = 2.6f,
        EndScale = 0.5f,
    });

    /// <summary>
    /// The slowest spark gets 0.35 of the given speed: 119 to 340 by default.
    /// </summary>
    public static Node Sparks(Color color, int count, float speed = 340) => new Node("Sparks").Having(new Particles("spark", "sparkle")
    {
        Burst = count,
        Additive = true,
        Palette = [color, Color.Lerp(color, Color.White, 0.7f)],
        Size = (14, 30),
        Speed = (speed * 0.35f, speed),
        Life = (0.3f, 0.6f),
        Drag = 4.5f,
        EndScale = 0.2f,
    });

    public static Node Smoke(Color color, int count) => new Node("Smoke").Having(new Particles("smoke")
    {
        Burst = count,
        Color = color,
        Area = new Vector2(50),
        Size = (70, 110),
        Speed = (120, 300),
        Life = (0.5f, 0.85f),
        Spin = (-60, 60),
        Drag = 4,
        EndScale = 1.7f,
        Fade = (0.1f, 0.8f),
    });
}

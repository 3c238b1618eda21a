using static Brindlemoor.Game.EffectParts;

namespace Brindlemoor.Game;

/// <summary>How a gem shines, and how it breaks.</summary>
public static class GemEffects
{
    public static readonly Dictionary<string, Color> Colors = new()
    {
        ["gem_red"] = Color.Hex(0xff3347),
        ["gem_blue"] = Color.Hex(0x3388ff),
        ["gem_yellow"] = Color.Hex(0xffd21f),
        ["gem_teal"] = Color.Hex(0x19e3c4),
        ["gem_pink"] = Color.Hex(0xff70d0),
        ["gem_diamond"] = Color.Hex(0xdff4ff),
        ["gem_purple"] = Color.Hex(0xb457ff),
        ["gem_green"] = Color.Hex(0x3fe04f),
        ["gem_map"] = Color.Hex(0xffd9a0),
        ["gem_chest"] = Color.Hex(0xffb030),
        ["voq_crossbones"] = Color.White,
    };

    public static readonly Template PlainBurst = new("Burst", () => Effect("Burst", Shards(Color.White, 9), Sparks(Color.White, 6)));

    private const float SweepFramesASecond = 18;
    private const int RestFrames = 30;

    /// <summary>The gem swells for an instant, then collapses in a flash of its own colour.</summary>
    public static Node Burst(string gem, Color color) => Effect("Burst",
        Flash("glow", color.Faded(0.7f), 110, 190, 0.35f),
        Image(gem).Growing(Vector2.One, Vector2.Zero, 0.17f, Ease.InBack),
        Flash("ring", Color.Lerp(color, Color.White, 0.25f).Faded(0.8f), 40, 125, 0.3f),
        Flash("fx_burst", Color.Lerp(color, Color.White, 0.6f), 30, 110, 0.2f),
        Shards(color, 11),
        Sparks(color, 6));

    /// <summary>The light behind a hinted piece.</summary>
    public static Node Hint() => Group("Hint",
        Image("glow", 130, 130).Tinted(Theme.Gold).Glowing(),
        Image("rays", 130, 130).Tinted(Theme.Gold.Faded(0.7f)).Glowing().Spinning(40)).Ordered(-2).FadingIn(0.5f);

    /// <summary>A band of light that crosses a jackpot symbol now and then, and a star that winks at its corner.</summary>
    public static Node Glint() => Group("Glint",
        Image("glint_sweep_0").Glowing().Having(new SpriteAnimation
        {
            FrameRate = SweepFramesASecond,
            Frames = [.. Enumerable.Range(0, 8).Select(frame => $"glint_sweep_{frame}"), .. Enumerable.Repeat("", RestFrames)],
        }),
        Image("glint").At(-16, 17).Glowing().Spinning(50).Having(new ScaleTweener
        {
            From = Vector3.Zero,
            To = Vector3.One,
            Duration = 1.6f + Chance.Cosmetic.NextSingle(),
            Curve = new KeyCurve((0, 0), (0.55f, 0), (0.75f, 1), (1, 0)),
            Repeat = Repeat.Loop,
        }));
}

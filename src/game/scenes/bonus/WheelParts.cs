/*
 * Supplies the parts from which both bonus wheels are built: wedges, a rim of twinkling bulbs, the
 * burst of a win, and the conversion from a wheel angle to a position. Rim returns its node and
 * passes out the light controls, which the caller stores in its wheel component. WinBurst returns
 * a template rather than a node, so the burst is built from its factory later.
 */
namespace Brindlemoor.Game;

/// <summary>What the two bonus wheels have in common. Angles are clockwise from the top.</summary>
public static class WheelParts
{
    /// <summary>
    /// Wedge works out its width from this: a slice of 45 degrees is 2 * 250 * tan(22.5°), about
    /// 207 across. Angles are capped at 90 there, because the tangent would grow without bound
    /// towards 180.
    /// </summary>
    public const float FaceRadius = 250;

    private const int Bulbs = 24;
    private const float BulbRadius = 277;

    /// <summary>
    /// Subtracting from 90 turns a clockwise angle from the top into the usual anticlockwise one
    /// from the right: 90 degrees gives (radius, 0).
    /// </summary>
    public static Vector2 Polar(float radius, float degrees) => Maths.Direction(90 - degrees) * radius;

    public static Node AtPolar(this Node node, float radius, float degrees) =>
        node.Do(_ => node.LocalPosition = Polar(radius, degrees).WithZ());

    /// <summary>A slice's colour, pointing up from the centre. The rim hides the corners of its straight outer edge.</summary>
    public static Node Wedge(string sprite, float degrees) =>
        Image(sprite, 2 * FaceRadius * MathF.Tan(float.DegreesToRadians(Math.Min(degrees, 90) / 2)), FaceRadius).At(0, FaceRadius / 2);

    public static Node Rim(out FrameLightControls lights)
    {
        var glows = new Particles("bulb_glow") { Additive = true, Fade = (0, 0.9f) };
        lights = new FrameLightControls
        {
            m_lightPartSystem = glows,
            m_lightColors = [Theme.Cream, Color.Hex(0xffe9a0)],
            GlowSize = 96,
            m_loopSpeed = 0.015f,
        };
        for (var i = 0; i < Bulbs; i++)
        {
            // Neighbouring bulbs twinkle in opposite phase.
            var (from, to) = i % 2 == 0 ? (0f, 0.8f) : (0.8f, 0f);
            // Bulbs stand 15 degrees apart, and the half step puts the first at 7.5, so none sits
            // at the very top.
            lights.m_lights.Add(
                Image("bulb_off", 32, 32).Named($"FrameLight{i:00}").AtPolar(BulbRadius, (i + 0.5f) * 360 / Bulbs)
                    .With(Image("bulb_on", 32, 32).Twinkling(from, to, 0.6f)));
        }

        // The list is spread into the rim here, so it has to be filled before this point.
        return Image("wheel_rim").With([.. lights.m_lights, Group("Glows").Having(glows)]).Having(lights);
    }

    /// <summary>
    /// The whole burst removes itself after 1.5 seconds, just past the longest coin life of 1.4.
    /// Raise that time too if the particles are to live longer.
    /// </summary>
    public static Template WinBurst() => new("WheelWin", () =>
        Group("WheelWin",
            Group("Coins").Having(new Particles([.. Enumerable.Range(0, 8).Select(frame => "coin_spin_" + frame.ToStringInvariant())])
            {
                Burst = 16,
                FrameRate = 14,
                Heading = (20, 160),
                Speed = (300, 560),
                Gravity = new Vector2(0, -1100),
                Size = (30, 48),
                Life = (0.9f, 1.4f),
            }),
            Group("Sparks").Having(new Particles("sparkle")
            {
                Burst = 36,
                Speed = (200, 620),
                Drag = 2.5f,
                Size = (24, 56),
                Spin = (-200, 200),
                Life = (0.6f, 1.2f),
                Color = Theme.Gold,
                Additive = true,
            })).Having(new SelfDestruct { m_deathTime = 1.5f }));
}

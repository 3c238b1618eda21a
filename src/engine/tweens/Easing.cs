/*
 * Reshapes linear progress into eased progress. At settles both ends itself, computes the In
 * curves directly and gets several Out curves by turning an In curve round with Mirrored, which
 * calls back into At.
 */
namespace Brindlemoor.Engine;

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The curve's value at t, from 0 to 1; both ends are exact.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => Mirrored(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Mirrored(Ease.InCubic, t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InOutSine => BothEnds(Ease.InSine, t),
        Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.OutCirc => Mirrored(Ease.InCirc, t),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => Mirrored(Ease.InBack, t),
        Ease.OutBounce => Bounce(t * 2.75f),
        Ease.OutElastic => 1 + (MathF.Pow(2, -10 * t) * MathF.Sin(((t * 10) - 0.75f) * MathF.Tau / 3)),
        _ => t,
    };

    /// <summary>
    /// Plays the curve backwards and upside down, so a slow start becomes a slow stop: OutQuad at
    /// 0.25 is 1 - 0.75², or 0.4375.
    /// </summary>
    private static float Mirrored(Ease ease, float t) => 1 - ease.At(1 - t);

    private static float BothEnds(Ease ease, float t) => t < 0.5f ? ease.At(2 * t) / 2 : 1 - (ease.At(2 - (2 * t)) / 2);

    private static float Bounce(float x)
    {
        // Four arcs that meet at height 1: at x = 2, both 0.5² + 0.75 and 0.25² + 0.9375 give 1.
        var (middle, lowest) = x < 1 ? (0, 0) : x < 2 ? (1.5f, 0.75f) : x < 2.5f ? (2.25f, 0.9375f) : (2.625f, 0.984375f);
        return ((x - middle) * (x - middle)) + lowest;
    }
}

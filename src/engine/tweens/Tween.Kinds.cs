namespace Brindlemoor.Engine;

public sealed partial class Tween
{
    public static Tween Value(Node owner, float from, float to, float seconds, Action<float> set) =>
        new(owner, seconds, () => t => set(float.Lerp(from, to, t)));

    /// <summary>To a world position.</summary>
    [TestsOnly]
    public static Tween Move(Node node, Vector3 to, float seconds) =>
        Towards(node, () => node.Position, to, seconds, value => node.Position = value);

    public static Tween MoveLocal(Node node, Vector3 to, float seconds) =>
        Towards(node, () => node.LocalPosition, to, seconds, value => node.LocalPosition = value);

    public static Tween Scale(Node node, Vector3 to, float seconds) =>
        Towards(node, () => node.LocalScale, to, seconds, value => node.LocalScale = value);

    /// <summary>The alpha of the node's panel, or else of its visual.</summary>
    public static Tween Fade(Node node, float alpha, float seconds) =>
        Towards(node, () => new(Opacity.Of(node)), new(alpha), seconds, value => Opacity.Set(node, value.X));

    /// <summary>Along the cubic curve from the first local point to the fourth, pulled by the two between.</summary>
    public static Tween CurveLocal(Node node, Vector3[] points, float seconds) => new(node, seconds, () => t =>
    {
        var s = 1 - t;
        node.LocalPosition = (points[0] * (s * s * s)) + (points[1] * (3 * s * s * t))
            + (points[2] * (3 * s * t * t)) + (points[3] * (t * t * t));
    });

    /// <summary>Smoothly through every one of the world points, with equal time between neighbours.</summary>
    public static Tween Path(Node node, Vector3[] points, float seconds) => new(node, seconds, () => t =>
    {
        var along = t * (points.Length - 1);
        var i = Math.Clamp((int)along, 0, points.Length - 2);
        var (a, b, c, d) = (points[Math.Max(i - 1, 0)], points[i], points[i + 1], points[Math.Min(i + 2, points.Length - 1)]);
        var u = along - i;
        node.Position = b + (0.5f * u * (c - a + (u * ((2 * a) - (5 * b) + (4 * c) - d + (u * ((3 * (b - c)) + d - a))))));
    });

    private static Tween Towards(Node node, Func<Vector3> get, Vector3 to, float seconds, Action<Vector3> set) =>
        new(node, seconds, () =>
        {
            var from = get();
            return t => set(t == 1 ? to : Vector3.Lerp(from, to, t));
        });
}

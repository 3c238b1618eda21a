namespace Brindlemoor.Engine;

public static class Maths
{
    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z = 0) => new(vector, z);

    public static float Clamp01(float value) => value > 1 ? 1 : value > 0 ? value : 0;

    /// <summary>Between a and b, never beyond them.</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    /// <summary>The value wrapped into 0 up to length, also from below.</summary>
    public static float Repeat(float value, float length) => value - (MathF.Floor(value / length) * length);

    public static float PingPong(float value, float length) => length - Math.Abs(Repeat(value, 2 * length) - length);

    /// <summary>The unit vector at that many degrees anticlockwise from the right.</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }
}

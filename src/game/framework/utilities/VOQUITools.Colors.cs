namespace Brindlemoor.Game;

public static partial class VOQUITools
{
    [Dormant]
    public const float golden_ratio = 0.618034f;

    /// <summary>The hue runs from 0 up to 1; outside that range the result is white.</summary>
    [Dormant]
    public static Color hsv_to_rgb(float h, float s, float v)
    {
        var sector = (int)MathF.Floor(h * 6);
        var f = (h * 6) - sector;
        var (p, q, t) = ((1 - s) * v, (1 - (f * s)) * v, (1 - ((1 - f) * s)) * v);
        return sector switch
        {
            0 => new(v, t, p),
            1 => new(q, v, p),
            2 => new(p, v, t),
            3 => new(p, q, v),
            4 => new(t, p, v),
            5 => new(v, p, q),
            _ => Color.White,
        };
    }

    /// <summary>A colour whose hue lies the golden ratio to one side or the other of the given one.</summary>
    [Dormant]
    public static Color RandomHSVCompliment(Random r, float h, float s, float v) =>
        hsv_to_rgb((h + (r.Next() % 2 == 0 ? golden_ratio : -golden_ratio)) % 1, s, v);
}

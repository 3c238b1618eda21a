namespace Brindlemoor.Engine;

/// <summary>A colour with channels from 0 to 1 and straight alpha.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Lerp(Color a, Color b, float t) =>
        new(Maths.Lerp(a.R, b.R, t), Maths.Lerp(a.G, b.G, t), Maths.Lerp(a.B, b.B, t), Maths.Lerp(a.A, b.A, t));

    public Color Faded(float factor) => this with { A = A * factor };

    /// <summary>Premultiplied, red in the lowest byte. With no alpha left the same blending adds light, in the same batch.</summary>
    public uint Packed(bool additive = false)
    {
        var alpha = Maths.Clamp01(A);
        return Byte(R * alpha) | (Byte(G * alpha) << 8) | (Byte(B * alpha) << 16) | (additive ? 0 : Byte(alpha) << 24);

        static uint Byte(float channel) => (uint)((Maths.Clamp01(channel) * 255) + 0.5f);
    }
}

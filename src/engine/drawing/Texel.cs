namespace Brindlemoor.Engine;

/// <summary>One pixel of a <see cref="PixelTexture"/>, with straight alpha.</summary>
public record struct Texel(byte R, byte G, byte B, byte A);

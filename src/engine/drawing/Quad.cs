namespace Brindlemoor.Engine;

/// <summary>A textured parallelogram in screen pixels, from a corner along two edges.</summary>
/// <param name="Texture">What it is cut from.</param>
/// <param name="Corner">Its bottom left.</param>
/// <param name="Across">The edge to its bottom right.</param>
/// <param name="Up">The edge to its top left.</param>
/// <param name="UvFrom">Texture coordinates at the corner.</param>
/// <param name="UvTo">Texture coordinates opposite the corner.</param>
/// <param name="Tint">See <see cref="Color.Packed"/>.</param>
/// <param name="Clip">The part of the screen that it may cover.</param>
/// <param name="Opaque">Whether the part of the texture that it shows is opaque throughout.</param>
public readonly record struct Quad(
    Texture Texture, Vector2 Corner, Vector2 Across, Vector2 Up, Vector2 UvFrom, Vector2 UvTo, uint Tint, Rect Clip, bool Opaque = false);

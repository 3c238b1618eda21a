namespace Brindlemoor.Engine;

/// <summary>Pixels that quads are cut from. The host keeps its own copy and refreshes it when the version changes.</summary>
public abstract class Texture(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public int Version { get; protected set; }

    /// <summary>Writes premultiplied RGBA, rows from the top.</summary>
    public abstract void ReadPremultiplied(Span<byte> target);
}

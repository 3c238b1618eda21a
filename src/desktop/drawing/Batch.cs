using Microsoft.Xna.Framework.Graphics;

namespace Brindlemoor.Desktop;

/// <summary>The triangles of one draw call.</summary>
internal sealed class Batch
{
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[384];

    public Texture2D? Texture { get; private set; }

    /// <summary>Whether all its quads cover what lies beneath them, so that it may be drawn without blending.</summary>
    public bool Opaque { get; private set; }

    /// <summary>Whether it belongs to the held layer, which is drawn before the rest.</summary>
    public bool InLayer { get; private set; }

    public Coverage Covered { get; } = new();

    public VertexPositionColorTexture[] Vertices => vertices;

    public int VertexCount { get; private set; }

    public void Reset(Texture2D texture, bool opaque, bool inLayer)
    {
        (Texture, Opaque, InLayer, VertexCount) = (texture, opaque, inLayer, 0);
        Covered.Clear();
    }

    /// <summary>Adds a convex shape as a fan.</summary>
    public void Add(ReadOnlySpan<Vector4> corners, uint tint, Coverage.Cells cells)
    {
        if (VertexCount + (corners.Length * 3) > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        Covered.Mark(cells);
        for (var i = 2; i < corners.Length; i++)
        {
            Add(corners[0], tint);
            Add(corners[i - 1], tint);
            Add(corners[i], tint);
        }
    }

    private void Add(Vector4 corner, uint tint) => vertices[VertexCount++] =
        new VertexPositionColorTexture(new Xna.Vector3(corner.X, corner.Y, 0), new Xna.Color(tint), new Xna.Vector2(corner.Z, corner.W));
}

using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Brindlemoor.Desktop;

/// <summary>
/// Sorts quads into batches by texture. A quad may join an earlier batch when nothing drawn since lies under it, so text
/// and sprites that alternate still take few draw calls. Clipping is done here too, and never ends a batch. Quads of a held
/// layer (see <see cref="HeldLayer"/>) go into batches of their own, which are drawn before all the others: each kind is
/// batched as if the other weren't there.
/// </summary>
internal sealed class Batcher
{
    private const int MostCorners = 8;

    // A tile of the software rasteriser's: an opaque quad that covers one whole also spares it what lies beneath there.
    private const float LeastOpaqueBatchPixels = 64 * 64;

    private readonly List<Batch> batches = [];
    private int used;
    private Vector2 screen;

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches)[..used];

    /// <summary>Quads added since <see cref="Begin"/>.</summary>
    public int Quads { get; private set; }

    /// <summary>Pixels that the quads added since <see cref="Begin"/> cover, once for each quad.</summary>
    public float FilledPixels { get; private set; }

    /// <summary>What the quads added since <see cref="Begin"/> or <see cref="ResetReach"/> may cover.</summary>
    public Rect Reach { get; private set; }

    /// <summary>The part of <see cref="FilledPixels"/> that is blended with what lies beneath.</summary>
    public float BlendedPixels { get; private set; }

    /// <summary>The part of <see cref="FilledPixels"/>, and of <see cref="BlendedPixels"/>, that the held layer's quads fill.</summary>
    public (float Filled, float Blended) HeldPixels { get; private set; }

    /// <summary>Whether the last quad added went into a batch of opaque quads, which a small opaque one may not.</summary>
    public bool AddedOpaque { get; private set; }

    /// <summary>Whether the quads added now belong to the held layer.</summary>
    public bool InLayer { get; set; }

    public void Begin(Vector2 screenSize) =>
        (screen, used, Quads, FilledPixels, BlendedPixels, HeldPixels, Reach, InLayer) = (screenSize, 0, 0, 0, 0, default, default, false);

    /// <summary>The part of the screen that the quad may cover, going by its corners and its clip.</summary>
    public static Rect BoundsOf(in Quad quad)
    {
        var far = quad.Corner + quad.Across + quad.Up;
        var (right, top) = (quad.Corner + quad.Across, quad.Corner + quad.Up);
        var min = Vector2.Min(Vector2.Min(quad.Corner, far), Vector2.Min(right, top));
        var max = Vector2.Max(Vector2.Max(quad.Corner, far), Vector2.Max(right, top));
        return Rect.Between(min, max).Intersection(quad.Clip);
    }

    public void ResetReach() => Reach = default;

    /// <summary>
    /// Returns the part of the screen that the quad may cover, which is empty if it covers none. An opaque quad is one whose
    /// texture and tint both are; it goes into batches of opaque quads, or if it is small into a blended one.
    /// </summary>
    public Rect Add(Texture2D texture, in Quad quad, bool opaque = false)
    {
        var far = quad.Corner + quad.Across + quad.Up;
        var (right, top) = (quad.Corner + quad.Across, quad.Corner + quad.Up);
        var min = Vector2.Min(Vector2.Min(quad.Corner, far), Vector2.Min(right, top));
        var max = Vector2.Max(Vector2.Max(quad.Corner, far), Vector2.Max(right, top));

        // Each corner is its place on screen and its texture coordinates.
        Span<Vector4> corners = stackalloc Vector4[MostCorners];
        corners[0] = new Vector4(quad.Corner, quad.UvFrom.X, quad.UvFrom.Y);
        corners[1] = new Vector4(right, quad.UvTo.X, quad.UvFrom.Y);
        corners[2] = new Vector4(far, quad.UvTo.X, quad.UvTo.Y);
        corners[3] = new Vector4(top, quad.UvFrom.X, quad.UvTo.Y);
        var (count, clip) = (4, quad.Clip);
        count = min.X < clip.X ? Cut(corners, count, Vector4.UnitX, clip.X) : count;
        count = max.X > clip.Right ? Cut(corners, count, -Vector4.UnitX, -clip.Right) : count;
        count = min.Y < clip.Y ? Cut(corners, count, Vector4.UnitY, clip.Y) : count;
        count = max.Y > clip.Top ? Cut(corners, count, -Vector4.UnitY, -clip.Top) : count;
        Quads++;
        AddedOpaque = false;
        if (count >= 3)
        {
            var area = Area(corners[..count]);
            var bounds = Rect.Between(min, max).Intersection(clip);
            var cells = Coverage.Cells.Of(bounds, screen);
            var batch = BatchFor(texture, cells, opaque && quad.Tint >> 24 == 0xFF, area);
            batch.Add(corners[..count], quad.Tint, cells);
            AddedOpaque = batch.Opaque;
            (FilledPixels, BlendedPixels) = (FilledPixels + area, BlendedPixels + (batch.Opaque ? 0 : area));
            HeldPixels = InLayer ? (HeldPixels.Filled + area, HeldPixels.Blended + (batch.Opaque ? 0 : area)) : HeldPixels;
            Reach = Reach.IsEmpty ? bounds : Reach.Union(bounds);
            return bounds;
        }

        return default;
    }

    private static float Area(ReadOnlySpan<Vector4> corners)
    {
        var twice = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            twice += (from.X * to.Y) - (to.X * from.Y);
        }

        return MathF.Abs(twice) / 2;
    }

    /// <summary>Keeps the part of a convex shape that lies at or beyond the limit along the axis.</summary>
    private static int Cut(Span<Vector4> corners, int count, Vector4 axis, float limit)
    {
        Span<Vector4> before = stackalloc Vector4[MostCorners];
        corners.CopyTo(before);
        var kept = 0;
        for (var i = 0; i < count && kept < MostCorners; i++)
        {
            var (from, to) = (before[i], before[(i + 1) % count]);
            var (fromDepth, toDepth) = (Vector4.Dot(from, axis) - limit, Vector4.Dot(to, axis) - limit);
            if (fromDepth >= 0)
            {
                corners[kept++] = from;
            }

            if (fromDepth * toDepth < 0 && kept < MostCorners)
            {
                corners[kept++] = Vector4.Lerp(from, to, fromDepth / (fromDepth - toDepth));
            }
        }

        return kept;
    }

    /// <summary>
    /// An opaque quad too small to be worth a draw call of its own may join a blended batch of its texture, which draws it
    /// the same, only blended.
    /// </summary>
    private Batch BatchFor(Texture2D texture, Coverage.Cells cells, bool opaque, float area)
    {
        // The earliest batch that will do leaves the most room for what comes after.
        Batch? earliest = null;
        Batch? blended = null;
        for (var i = used - 1; i >= 0; i--)
        {
            if (batches[i].InLayer != InLayer)
            {
                continue;
            }

            earliest = batches[i].Texture == texture && batches[i].Opaque == opaque ? batches[i] : earliest;
            blended = batches[i].Texture == texture && !batches[i].Opaque ? batches[i] : blended;
            if (batches[i].Covered.Touches(cells))
            {
                break;
            }
        }

        if ((earliest ?? (opaque && area < LeastOpaqueBatchPixels ? blended : null)) is { } batch)
        {
            return batch;
        }

        if (used == batches.Count)
        {
            batches.Add(new Batch());
        }

        batches[used].Reset(texture, opaque, InLayer);
        return batches[used++];
    }
}

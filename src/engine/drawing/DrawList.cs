using System.Runtime.InteropServices;

namespace Brindlemoor.Engine;

/// <summary>One frame's picture as plain data, back to front.</summary>
public sealed class DrawList
{
    public List<Quad> Quads { get; } = [];

    public List<TextRun> Texts { get; } = [];

    /// <summary>
    /// How many of the quads, from the first, lie beneath a full dim that holds them still (see <see cref="HoldsBeneath"/>),
    /// the dim's own included; the texts among them are those with fewer quads before them. 0 when there is no such dim.
    /// </summary>
    public int HeldQuads { get; set; }

    /// <summary>
    /// Adds up the versions of the textures and texts that the picture uses. Versions only grow, so between two lists that
    /// <see cref="Matches"/> each other a different sum means that some pixels or words changed in place.
    /// </summary>
    public long Revisions
    {
        get
        {
            var sum = 0L;
            foreach (ref readonly var quad in CollectionsMarshal.AsSpan(Quads))
            {
                sum += quad.Texture.Version;
            }

            foreach (ref readonly var run in CollectionsMarshal.AsSpan(Texts))
            {
                sum += run.Text.Revision;
            }

            return sum;
        }
    }

    /// <summary>Whether the other list draws the same things in the same places, with the same textures and texts.</summary>
    public bool Matches(DrawList other) =>
        CollectionsMarshal.AsSpan(Quads).SequenceEqual(CollectionsMarshal.AsSpan(other.Quads))
        && CollectionsMarshal.AsSpan(Texts).SequenceEqual(CollectionsMarshal.AsSpan(other.Texts));

    internal void Clear()
    {
        Quads.Clear();
        Texts.Clear();
        HeldQuads = 0;
    }
}

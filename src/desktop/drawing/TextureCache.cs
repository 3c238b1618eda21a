using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Texture = Brindlemoor.Engine.Texture;

namespace Brindlemoor.Desktop;

/// <summary>The device's copies of the engine's textures: made when first drawn, and dropped after a while unseen.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    private const double KeptSeconds = 20;

    private readonly Dictionary<Texture, Entry> entries = [];
    private readonly List<Texture> stale = [];

    public Texture2D this[Texture texture] => entries[texture].Copy;

    /// <summary>Brings every texture that the list uses up to date.</summary>
    public void Prepare(DrawList list)
    {
        var now = Clock.RealTime;
        Texture? last = null;
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(list.Quads))
        {
            if (quad.Texture != last)
            {
                Touch(last = quad.Texture, now);
            }
        }

        foreach (var (texture, entry) in entries)
        {
            if (now - entry.LastSeen > KeptSeconds)
            {
                entry.Copy.Dispose();
                entries.Remove(texture);
            }
        }

        if (stale.Count > 0)
        {
            UploadStale();
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Copy.Dispose();
        }
    }

    private static List<uint[]> ReadLevels(Texture texture)
    {
        var pixels = GC.AllocateUninitializedArray<uint>(texture.Width * texture.Height);
        texture.ReadPremultiplied(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return texture is AtlasPage ? Mipmaps.Of(pixels, texture.Width, texture.Height) : [pixels];
    }

    private void Touch(Texture texture, double now)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            var copy = new Texture2D(device, texture.Width, texture.Height, texture is AtlasPage, SurfaceFormat.Color);
            entries[texture] = entry = new Entry(copy);
        }

        entry.LastSeen = now;
        if (entry.Version != texture.Version)
        {
            entry.Version = texture.Version;
            stale.Add(texture);
        }
    }

    private void UploadStale()
    {
        var reading = stale.ConvertAll(texture => Task.Run(() => ReadLevels(texture)));
        for (var i = 0; i < stale.Count; i++)
        {
            foreach (var (level, pixels) in reading[i].Result.Index())
            {
                this[stale[i]].SetData(level, null, pixels, 0, pixels.Length);
            }
        }

        stale.Clear();
    }

    private sealed record Entry(Texture2D Copy)
    {
        public int? Version { get; set; }

        public double LastSeen { get; set; }
    }
}

using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Texture = Brindlemoor.Engine.Texture;

namespace Brindlemoor.Desktop;

/// <summary>The device's copies of the engine's textures: made when first drawn, and dropped when others need the room.</summary>
internal sealed class TextureCache(GraphicsDevice device) : IDisposable
{
    // What is in view is always kept; this limits how much else is, to about what a table shows, so that the lobby's pages
    // make way for a table's as it opens. A bigger window has bigger copies, and more room.
    private const long PixelsKeptPerWindowPixel = 5;

    // Pages this coarse hold big paintings, which are never drawn small enough to need mipmaps.
    private const float BackdropDensity = 1.7f;

    // With the renderer's bias of half a level, a level below the first is sampled only where a pixel spans more than two
    // texels. A page gets its smaller levels once a quad comes near that: until then they would be memory that no pixel reads.
    private const float MostTexelsAPixelWithoutMipmaps = 1.9f;
    private const float MostTexelsAPixelOnTheLargestLevel = 2;

    // The sizes that a page's copy may have, as parts of its own resolution.
    private const float Half = 0.5f;
    private const float TwoThirds = 2f / 3;

    // The least of a texel that a copy may give each pixel of a sprite drawn at its own size: as sharp to the eye as more, and
    // the copies are most of what the game holds.
    private const float LeastTexelsAPixel = 0.9f;

    // From a window 1,280 pixels high, every page is copied whole: there a shrunk copy, filtered once to make it and again
    // to draw it, looks soft beside the lettering, which is drawn for the window's own pixels. It costs memory (docs/performance.md).
    private const float LargeWindowPixelsAUnit = 1.25f;

    private const int StripPixels = 128 * 1024;

    // Pages read while the window and its device are being made, which takes as long as reading them does.
    private static readonly ConcurrentDictionary<Texture, (Levels Levels, Task<List<PixelBuffer>> Job)> ReadEarly = [];

    private readonly Dictionary<Texture, Entry> entries = [];

    // Pages that were drawn small once, or read for the first screen: their copies have all their levels. Kept when a page
    // is dropped, so that its next copy is made whole at once.
    private readonly HashSet<Texture> withMipmaps = [];
    private readonly List<Texture> stale = [];
    private readonly List<Texture> recency = [];

    // Copies dropped in this frame, for pages of the same size to take over. The window library frees a disposed texture
    // only two pictures later: when one place's backdrop gives way to another's, the two would be held side by side.
    private readonly List<Texture2D> spare = [];
    private readonly uint[] strip = new uint[StripPixels];
    private long drawCount;

    public Texture2D this[Texture texture] => entries[texture].Copy!;

    /// <summary>Whether every pixel of the texture's copy is opaque, so that drawing it at full alpha needn't blend.</summary>
    public bool IsOpaque(Texture texture) => entries[texture].Opaque;

    /// <summary>
    /// Whether a quad cut from opaque pixels of its texture comes out opaque. Each sprite's edge pixels are repeated through
    /// the margin round it, which keeps the filtered edges opaque for as long as only the largest level is sampled; smaller
    /// levels mix the margin with the neighbours'.
    /// </summary>
    public bool StaysOpaque(in Quad quad) =>
        TexelsAPixel(quad, entries[quad.Texture].Holds!.Value.Levels.Scale) <= MostTexelsAPixelOnTheLargestLevel;

    /// <summary>How many textures went to the device in all.</summary>
    public int Uploads { get; private set; }

    /// <summary>Starts reading the pages that will be drawn first into a window of that size, before any device exists.</summary>
    public static void ReadAhead(IEnumerable<Texture> pages, int windowWidth, int windowHeight)
    {
        // A plain painting is read whole too: streamed from its file it would hold up the first picture while it inflates.
        var pixelsPerUnit = Screen.PixelsPerUnitAt(windowWidth, windowHeight);
        foreach (var page in pages.OfType<AtlasPage>().Distinct())
        {
            // Nothing tells yet how the first screen draws its pages, and one that needed its smaller levels in the first
            // frame would be read a second time before the first picture: these come with all their levels.
            var levels = new Levels(CopyScale(page, pixelsPerUnit), MayBeDrawnSmall(page));
            ReadEarly.TryAdd(page, (levels, Task.Run(() => ReadLevels(page, levels))));
        }
    }

    /// <summary>
    /// Brings every texture that the list uses up to date. The warm-up's specks load pages but are never seen: their size
    /// says nothing of whether a page needs its smaller levels.
    /// </summary>
    public void Prepare(DrawList list, bool warmingUp)
    {
        drawCount++;
        Texture? last = null;
        Entry? entry = null;
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(list.Quads))
        {
            if (quad.Texture != last)
            {
                entry = Touch(last = quad.Texture);
            }

            if (entry!.LacksMipmaps && !warmingUp && TexelsAPixel(quad, entry.Holds!.Value.Levels.Scale) > MostTexelsAPixelWithoutMipmaps)
            {
                withMipmaps.Add(quad.Texture);
                entry = Touch(quad.Texture);
            }
        }

        if (stale.Count > 0)
        {
            Uploads += stale.Count;
            MakeRoom();
            UploadStale();
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            entry.Copy?.Dispose();
        }

        foreach (var page in ReadEarly.Keys)
        {
            if (ReadEarly.TryRemove(page, out var early))
            {
                Discard(early.Job);
            }
        }
    }

    private static void Discard(Task<List<PixelBuffer>> job) =>
        job.ContinueWith(
            static done => done.Result.ForEach(level => level.Dispose()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);

    /// <summary>
    /// Art is made for large displays, and a smaller window gets a copy at half or two thirds of its resolution, the smaller
    /// of the two that still gives its sprites nearly a texel for each pixel that they cover at their own size.
    /// </summary>
    internal static float CopyScale(float density, float pixelsPerUnit) =>
        pixelsPerUnit >= LargeWindowPixelsAUnit ? 1
        : density * Half >= pixelsPerUnit * LeastTexelsAPixel ? Half
        : density * TwoThirds >= pixelsPerUnit * LeastTexelsAPixel ? TwoThirds
        : 1;

    private static float CopyScale(Texture texture, float pixelsPerUnit) =>
        texture is AtlasPage page ? CopyScale(page.Density, pixelsPerUnit) : 1;

    private static bool IsPlain(Texture texture, float pixelsPerUnit) =>
        texture is AtlasPage { Density: <= BackdropDensity } && CopyScale(texture, pixelsPerUnit) == 1;

    private static bool MayBeDrawnSmall(Texture texture) => texture is AtlasPage { Density: > BackdropDensity };

    /// <summary>How many texels of the copy's largest level a pixel spans along the longer of the screen's two axes.</summary>
    private static float TexelsAPixel(in Quad quad, float scale)
    {
        // The quad's own coordinates run from 0 to 1 along its edges; inverting the edges gives their rates per pixel.
        var area = (quad.Across.X * quad.Up.Y) - (quad.Across.Y * quad.Up.X);
        if (Math.Abs(area) < 1e-6f)
        {
            return 0;
        }

        var across = (quad.UvTo.X - quad.UvFrom.X) * quad.Texture.Width * scale / area;
        var up = (quad.UvTo.Y - quad.UvFrom.Y) * quad.Texture.Height * scale / area;
        var alongX = new Vector2(across * quad.Up.Y, -up * quad.Across.Y);
        var alongY = new Vector2(-across * quad.Up.X, up * quad.Across.X);
        return MathF.Sqrt(Math.Max(alongX.LengthSquared(), alongY.LengthSquared()));
    }

    private static Task<List<PixelBuffer>> BeginReading(Texture texture, Levels levels) =>
        TakeReadEarly(texture, levels) ?? Task.Run(() => ReadLevels(texture, levels));

    private static Task<List<PixelBuffer>>? TakeReadEarly(Texture texture, Levels levels)
    {
        if (!ReadEarly.TryRemove(texture, out var early))
        {
            return null;
        }

        if (early.Levels == levels)
        {
            return early.Job;
        }

        // Read for another size of window than the one that came, or without the levels that it turned out to need.
        Discard(early.Job);
        return null;
    }

    private static List<PixelBuffer> ReadLevels(Texture texture, Levels wanted)
    {
        List<PixelBuffer> levels = [wanted.Scale switch
        {
            Half => Resampler.Half((AtlasPage)texture),
            TwoThirds => Resampler.TwoThirds((AtlasPage)texture),
            _ => PixelBuffer.Of(texture),
        }];
        while (wanted.Mipmapped && levels[^1].Pixels.Length > 1)
        {
            levels.Add(Resampler.Half(levels[^1]));
        }

        return levels;
    }

    private Entry Touch(Texture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entries[texture] = entry = new Entry();
        }

        entry.LastDrawn = drawCount;
        var mayShrink = MayBeDrawnSmall(texture);
        if (mayShrink && ReadEarly.ContainsKey(texture))
        {
            withMipmaps.Add(texture);
        }

        var mipmapped = mayShrink && withMipmaps.Contains(texture);
        var wanted = (texture.Version, new Levels(CopyScale(texture, Screen.PixelsPerUnit), mipmapped));
        entry.LacksMipmaps = mayShrink && !mipmapped;
        if (entry.Holds != wanted)
        {
            // A page first drawn small in its first frame changes its wish twice before it is uploaded once.
            if (!stale.Contains(texture))
            {
                stale.Add(texture);
            }

            entry.Holds = wanted;
        }

        return entry;
    }

    private void MakeRoom()
    {
        var room = (long)(PixelsKeptPerWindowPixel * Screen.Height * Screen.Height * 2f / 3);
        foreach (var texture in ByRecency())
        {
            var entry = entries[texture];
            var scale = entry.Holds!.Value.Levels.Scale;
            room -= (long)(texture.Width * scale * texture.Height * scale);
            if (room < 0 && entry.LastDrawn != drawCount)
            {
                if (entry.Copy is not null)
                {
                    spare.Add(entry.Copy);
                }

                entries.Remove(texture);
            }
        }
    }

    /// <summary>
    /// The pages, the most recently drawn first; those drawn in the same frame keep their order. Sorted by hand: the
    /// library's ordering would be compiled afresh at launch, in the frame before the first picture.
    /// </summary>
    private List<Texture> ByRecency()
    {
        recency.Clear();
        recency.AddRange(entries.Keys);
        for (var i = 1; i < recency.Count; i++)
        {
            var (texture, drawn) = (recency[i], entries[recency[i]].LastDrawn);
            var j = i;
            for (; j > 0 && entries[recency[j - 1]].LastDrawn < drawn; j--)
            {
                recency[j] = recency[j - 1];
            }

            recency[j] = texture;
        }

        return recency;
    }

    private void UploadStale()
    {
        var reading = stale.ConvertAll(texture => IsPlain(texture, Screen.PixelsPerUnit)
            ? TakeReadEarly(texture, entries[texture].Holds!.Value.Levels)
            : BeginReading(texture, entries[texture].Holds!.Value.Levels));

        // What streams from its file goes first, while the rest is read aside.
        for (var i = 0; i < stale.Count; i++)
        {
            if (reading[i] is null)
            {
                UploadPlain((AtlasPage)stale[i]);
            }
        }

        for (var i = 0; i < stale.Count; i++)
        {
            if (reading[i] is { } job)
            {
                UploadLevels(stale[i], job.Result);
            }
        }

        stale.Clear();
        spare.ForEach(copy => copy.Dispose());
        spare.Clear();
    }

    private void UploadLevels(Texture texture, List<PixelBuffer> levels)
    {
        var copy = CopyFor(texture, levels[0].Width, levels[0].Height, levels.Count > 1);
        entries[texture].Opaque = AllOpaque(levels[0].Pixels);
        for (var level = 0; level < levels.Count; level++)
        {
            using var pixels = levels[level];
            var read = 0;
            Upload(copy, level, pixels.Width, pixels.Height, rows =>
            {
                pixels.Pixels.Slice(read, rows.Length).CopyTo(rows);
                read += rows.Length;
            });
        }
    }

    /// <summary>A painting that is shown as it is goes from its file to the device without ever being whole in between.</summary>
    private void UploadPlain(AtlasPage page)
    {
        using var file = page.Open();
        var opaque = true;
        Upload(CopyFor(page, page.Width, page.Height, false), 0, page.Width, page.Height, rows =>
        {
            file.ReadExactly(MemoryMarshal.AsBytes(rows));
            opaque = opaque && AllOpaque(rows);
        });
        entries[page].Opaque = opaque;
    }

    // Averages of opaque pixels are opaque, so the smaller levels of an opaque picture are too.
    private static bool AllOpaque(ReadOnlySpan<uint> pixels)
    {
        const uint Alpha = 0xFF000000;
        foreach (var pixel in pixels)
        {
            if ((pixel & Alpha) != Alpha)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Uploads a few rows at a time, because the device takes only managed arrays.</summary>
    private void Upload(Texture2D copy, int level, int width, int height, Action<Span<uint>> readNext)
    {
        for (int y = 0, rows; y < height; y += rows)
        {
            rows = Math.Min(strip.Length / width, height - y);
            readNext(strip.AsSpan(0, rows * width));
            copy.SetData(level, new Xna.Rectangle(0, y, width, rows), strip, 0, rows * width);
        }
    }

    private Texture2D CopyFor(Texture texture, int width, int height, bool mipmapped)
    {
        var entry = entries[texture];
        if (entry.Copy?.Width != width || entry.Copy.LevelCount > 1 != mipmapped)
        {
            entry.Copy?.Dispose();
            var index = spare.FindIndex(copy => copy.Width == width && copy.Height == height && copy.LevelCount > 1 == mipmapped);
            if (index < 0)
            {
                entry.Copy = new Texture2D(device, width, height, mipmapped, SurfaceFormat.Color);
            }
            else
            {
                entry.Copy = spare[index];
                spare.RemoveAt(index);
            }
        }

        return entry.Copy;
    }

    /// <summary>What a copy holds: the page at a part of its resolution, and with or without mipmaps.</summary>
    private readonly record struct Levels(float Scale, bool Mipmapped);

    private sealed class Entry
    {
        public Texture2D? Copy { get; set; }

        public (int Version, Levels Levels)? Holds { get; set; }

        /// <summary>Whether the page may be drawn small, and its copy has no smaller levels yet.</summary>
        public bool LacksMipmaps { get; set; }

        public long LastDrawn { get; set; }

        public bool Opaque { get; set; }
    }
}

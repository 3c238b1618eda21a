/*
 * Tests the way from SVG source to atlas page. The first tests paint small pictures and render
 * them through an SvgLinker and a RasterCache kept in the test's temporary folder, then look at
 * single pixels. The later ones skip SVG, hand-made rasters going straight to Atlas.Pack, and read
 * the result back from the JSON description and, for placement, from the written page files.
 */
using System.IO.Compression;
using System.Text.Json;

namespace Brindlemoor.Content.Tests;

public sealed class ArtPipelineTests : IDisposable
{
    /// <summary>
    /// Pixels hold alpha in the top byte and red in the lowest, with the colour premultiplied:
    /// half-transparent red is 0x80000080, not 0x800000FF.
    /// </summary>
    private const uint Red = 0xFF0000FF;
    private const uint Green = 0xFF00FF00;
    private const uint Blue = 0xFFFF0000;

    private readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The loose picture is drawn at two pixels a unit, so its rectangle covers 20 to 28 across and
    /// 10 to 16 down. Trimming keeps one clear pixel around it, which gives left 19, top 9, width
    /// 10 and height 8, and makes row 1, column 1 the first painted pixel. The sliced one has to
    /// keep its full 200 by 200, because its borders are measured from the edges.
    /// </summary>
    [Fact]
    public void SpritesAreTrimmedUnlessSlicedAndComeBackFromTheCacheUnchanged()
    {
        const string Square = """<rect x="10" y="5" width="4" height="3" fill="#f00" fill-opacity=".5"/>""";
        Picture[] pictures = [Paint("loose", Square), Paint("sliced", Square, """data-border="1 2 3 4" data-scale="1" """)];

        // Both renders share one cache folder, so the second can be answered from what the first
        // stored and must pass the same checks.
        foreach (var sprites in new[] { Render(pictures), Render(pictures) })
        {
            var (loose, sliced) = (sprites[0].Raster, sprites[1].Raster);
            Assert.Equal((19, 9, 10, 8), (loose.Left, loose.Top, loose.Width, loose.Height));
            Assert.Equal(0x80000080, loose.Row(1)[1]);
            Assert.Equal((0, 0, 200, 200), (sliced.Left, sliced.Top, sliced.Width, sliced.Height));
            Assert.Equal([1, 2, 3, 4], sprites[1].Border!);
        }
    }

    /// <summary>
    /// Both pictures define an id "own", and each must keep its own colour once one is placed in
    /// the other. At two pixels a unit, x="50" puts the inner picture at column 100, so column 105
    /// shows its green and row 105 its shared fill.
    /// </summary>
    [Fact]
    public void APlacedSpriteKeepsItsOwnIdsAndFollowsChangesToTheSharedDefinitions()
    {
        Picture[] pictures =
        [
            Paint("outer", Flat("own", "#f00") + """<rect width="200" height="200" fill="url(#own)"/><use href="#inner" x="50"/>"""),
            Paint("inner", Flat("own", "#0f0") + """
                <rect width="9" height="9" fill="url(#own)"/><rect y="50" width="9" height="9" fill="url(#shared)"/>
                """),
        ];

        var outer = Render(pictures, Flat("shared", "#00f"))[0].Raster;
        Assert.Equal((Red, Green, Blue), (outer.Row(5)[5], outer.Row(5)[105], outer.Row(105)[105]));
        // Only the shared definition differs here, and the cache folder is the same. A cache that
        // looked at the picture's own source alone would still answer blue.
        Assert.Equal(Green, Render(pictures, Flat("shared", "#0f0"))[0].Raster.Row(105)[105]);
    }

    /// <summary>
    /// The filter moves a half-opaque square from columns 0 to 19 to columns 100 to 119. Scale 1
    /// without trimming makes pixels and units agree, so column 10 must be empty and column 115,
    /// far outside the square's first place, must have an alpha near 128.
    /// </summary>
    [Fact]
    public void AFilterSeesItsChildrenAsDrawnAndIsNotCutShort()
    {
        var raster = Render([Paint("moved", """
            <filter id="move" filterUnits="userSpaceOnUse" x="0" y="0" width="200" height="200"><feOffset dx="100"/></filter>
            <g filter="url(#move)"><rect width="20" height="20" fill="#f00" opacity=".5"/></g>
            """, """data-scale="1" data-trim="false" """)])[0].Raster;

        Assert.Equal(0u, raster.Row(10)[10]);
        Assert.InRange(raster.Row(10)[115] >> 24, 126u, 129u);
    }

    /// <summary>
    /// In turn: malformed markup, a link to nothing, a border of two numbers, a scale out of range,
    /// and a name that the first picture already has. In the last case the blame must fall on the
    /// second picture, which is why only that one gets the culprit's path.
    /// </summary>
    [Theory]
    [InlineData("broken", "<rect", "")]
    [InlineData("broken", """<use href="#missing"/>""", "")]
    [InlineData("broken", "", """data-border="1 2" """)]
    [InlineData("broken", "", """data-scale="11" """)]
    [InlineData("sound", "", "")]
    public void ABrokenSourceOrATakenNameIsBlamedOnItsFile(string name, string body, string attributes)
    {
        Picture[] pictures = [Paint("sound", ""), Paint(name, body, attributes) with { Source = "culprit.svg" }];

        Assert.Equal("culprit.svg", Assert.Throws<ContentException>(() => Render(pictures)).File);
    }

    /// <summary>
    /// Each sprite is filled with its number, which is also its name, so a pixel on a page tells
    /// whose it is and 0 means nobody's. The fixed seed gives the same sizes in every run, and the
    /// two long sprites reach the widest page in both directions.
    /// </summary>
    [Theory]
    [InlineData(60, 700, 2048)]
    [InlineData(12, 300, 1024)]
    public void EverySpriteLiesWhereTheAtlasSaysInsideAMarginOfItsOwnColour(int count, int largest, int widest)
    {
        // Many sprites fill pages of the full width; a few beside a tall one share a page no wider than they need.
        var random = new Random(1);
        (int Width, int Height)[] sizes =
            [(widest, 30), (30, widest), .. Enumerable.Range(0, count).Select(_ => (random.Next(1, largest), random.Next(1, largest)))];
        var atlas = Atlas.Pack(sizes.Select((size, i) => new RasterSprite(
            Paint($"{i + 1}", ""),
            new Raster(size.Width, size.Height, [.. Enumerable.Repeat((uint)i + 1, size.Width * size.Height)]),
            1, 1, 1, null)));
        atlas.WritePages(folder);

        var index = JsonSerializer.SerializeToElement(atlas.Describe());
        var pages = index.GetProperty("Pages").EnumerateArray().Select(ReadPage).ToArray();
        Assert.Equal(sizes.Length, index.GetProperty("Sprites").GetPropertyCount());
        Assert.All(pages, page => Assert.True(page.Width <= widest && page.Height <= 4096));
        foreach (var sprite in index.GetProperty("Sprites").EnumerateObject())
        {
            int Field(string name) => sprite.Value.GetProperty(name).GetInt32();
            var (page, x, y) = (pages[Field("Page")], Field("X"), Field("Y"));
            Assert.True(x % 4 == 0 && y % 4 == 0 && x + Field("W") <= page.Width && y + Field("H") <= page.Height);
            // The sprite's colour must carry on for 4 pixels on every side, cut off only by the
            // page's edge. A neighbour's number or a 0 within that frame fails the test.
            for (var row = Math.Max(y - 4, 0); row < Math.Min(y + Field("H") + 4, page.Height); row++)
            {
                Assert.False(page.Row(row)[Math.Max(x - 4, 0)..Math.Min(x + Field("W") + 4, page.Width)]
                    .ContainsAnyExcept(uint.Parse(sprite.Name)));
            }
        }
    }

    [Fact]
    public void ASpriteIsMarkedOpaqueOnlyWhenEveryPixelOfItIs()
    {
        // The game draws an opaque sprite without blending, so a single soft pixel must keep it blended.
        uint[] solid = [.. Enumerable.Repeat(Red, 64)];
        // The last pixel has an alpha of 254, one short of opaque, with its red premultiplied to
        // match.
        uint[] soft = [.. solid[..63], 0xFE0000FE];
        var sprites = new[] { solid, soft, new uint[64] }
            .Select((pixels, i) => new RasterSprite(Paint($"{i}", ""), new Raster(8, 8, pixels), 1, 1, 1, null));

        var index = JsonSerializer.SerializeToElement(Atlas.Pack(sprites).Describe()).GetProperty("Sprites");
        Assert.Equal([true, false, false], new[] { "0", "1", "2" }.Select(name => index.GetProperty(name).GetProperty("Opaque").GetBoolean()));
    }

    /// <summary>
    /// The middle covers pixels 8 to 15 each way. A soft pixel at 5 or 19, which is 3 or 4 pixels
    /// outside, still spoils it, while one at 2 or 22 is out of reach. A clearX of -1 adds no soft
    /// pixel besides the corners.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, true)]
    [InlineData(12, 12, false)]
    [InlineData(5, 12, false)]
    [InlineData(12, 19, false)]
    [InlineData(2, 12, true)]
    [InlineData(12, 22, true)]
    public void ANineSliceMiddleIsOpaqueWhenEveryPixelThatSamplingItMayReachIs(int clearX, int clearY, bool opaque)
    {
        // A plate's middle is drawn without blending even though its rounded corners are clear, so nothing soft may lie within
        // the filter's reach of its cuts (the borders are 8 pixels of 24).
        var pixels = Enumerable.Repeat(Red, 24 * 24).ToArray();
        foreach (var corner in new[] { 0, 23, 24 * 23, (24 * 24) - 1 })
        {
            pixels[corner] = 0;
        }

        if (clearX >= 0)
        {
            pixels[(clearY * 24) + clearX] = 0x80000080;
        }

        RasterSprite[] sprites =
        [
            new(Paint("sliced", ""), new Raster(24, 24, pixels), 24, 24, 1, [8, 8, 8, 8]),
            new(Paint("plain", ""), new Raster(24, 24, pixels), 24, 24, 1, null),
        ];

        var index = JsonSerializer.SerializeToElement(Atlas.Pack(sprites).Describe()).GetProperty("Sprites");
        Assert.Equal(opaque, index.GetProperty("sliced").GetProperty("MiddleOpaque").GetBoolean());
        // The clear corners keep the sprite as a whole from being opaque, and the same pixels
        // without borders have no middle to mark.
        Assert.False(index.GetProperty("sliced").GetProperty("Opaque").GetBoolean());
        Assert.False(index.GetProperty("plain").GetProperty("MiddleOpaque").GetBoolean());
    }

    private static Picture Paint(string name, string body, string attributes = "") =>
        Picture.Paint("test", name, 200, 200, body, attributes);

    /// <summary>
    /// A gradient with the same colour at both ends paints flat, yet is still reached by its id,
    /// which is what the tests on ids need.
    /// </summary>
    private static string Flat(string id, string colour) => Draw.Vertical(id, colour, colour);

    /// <summary>
    /// The linker and the cache are new on each call but the cache folder stays, so a second call
    /// within a test meets the first one's results.
    /// </summary>
    private RasterSprite[] Render(Picture[] pictures, string shared = "")
    {
        var definitions = Path.Combine(folder, "defs.svg");
        File.WriteAllText(definitions, Paint("defs", $"<defs>{shared}</defs>").Svg);
        var (linker, cache) = (new SvgLinker(definitions, pictures), new RasterCache(Path.Combine(folder, "cache")));
        return [.. pictures.Select(picture => RasterSprite.Render(picture, linker, cache))];
    }

    /// <summary>
    /// A page file is a zlib stream of bare pixels, so its size has to come from the atlas
    /// description. ReadExactly throws if the file holds fewer pixels than that.
    /// </summary>
    private Raster ReadPage(JsonElement entry)
    {
        var (width, height) = (entry.GetProperty("Width").GetInt32(), entry.GetProperty("Height").GetInt32());
        var page = new Raster(width, height, new uint[width * height]);
        using var stream = new ZLibStream(
            File.OpenRead(Path.Combine(folder, entry.GetProperty("File").GetString()!)), CompressionMode.Decompress);
        stream.ReadExactly(page.Bytes);
        return page;
    }
}

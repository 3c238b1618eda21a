using Brindlemoor.Desktop;

namespace Brindlemoor.Engine.Tests;

/// <summary>What opaque quads drawn later hide is left out, and only what they surely cover, pixel by pixel.</summary>
public class OccluderTests
{
    private static readonly Rect Square = new(-50, -50, 100, 100);

    public static TheoryData<string, bool> Covers => new()
    {
        // what is drawn over the square, and whether the square is left out
        { "an opaque square", true },
        { "a blended square", false },
        { "two opaque halves that meet", true },
        { "two opaque halves with a pixel between", false },
        { "an opaque square that is turned", false },
        { "an opaque square whose edge runs through the pixels' centres", false },
        { "an opaque square drawn before it", false },
        { "an opaque square too small to look at", false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void AQuadIsLeftOutOnlyWhenOpaqueQuadsAfterItCoverAllOfItsPixels(string cover, bool hidden) => HeadlessGame.Bare(_ =>
    {
        Screen.Resize(720, 1080);
        var pixels = new PixelTexture(4, 4);
        var place = cover == "an opaque square too small to look at" ? new Rect(0, 0, 6, 6) : Square;
        List<(Quad Quad, bool Opaque)> list = [(Quad(pixels, place), false)];
        switch (cover)
        {
            case "an opaque square": list.Add((Quad(pixels, place), true)); break;
            case "a blended square": list.Add((Quad(pixels, place), false)); break;
            case "two opaque halves that meet": list.AddRange([(Quad(pixels, place with { Width = 40 }), true), (Quad(pixels, new Rect(-10, -50, 60, 100)), true)]); break;
            case "two opaque halves with a pixel between": list.AddRange([(Quad(pixels, place with { Width = 40 }), true), (Quad(pixels, new Rect(-9, -50, 59, 100)), true)]); break;
            case "an opaque square that is turned": list.Add((Quad(pixels, place) with { Across = new Vector2(200, 0.001f) }, true)); break;
            case "an opaque square whose edge runs through the pixels' centres": list.Add((Quad(pixels, place with { X = -49.5f }), true)); break;
            case "an opaque square drawn before it": list.Insert(0, (Quad(pixels, place), true)); break;
            case "an opaque square too small to look at": list.Add((Quad(pixels, place), true)); break;
        }

        var first = cover == "an opaque square drawn before it" ? 1 : 0;
        var occluders = Find(list);
        Assert.Equal(hidden, occluders.IsHidden(first));
        Assert.All(Enumerable.Range(first + 1, list.Count - first - 1), i => Assert.False(occluders.IsHidden(i)));
    });

    [Fact]
    public void ABoardOfTilesThatMeetHidesWhatLiesWhollyBeneathIt() => HeadlessGame.Bare(_ =>
    {
        Screen.Resize(720, 1080);
        var pixels = new PixelTexture(4, 4);

        // The table's own layout: a backdrop, glows, and seven columns of tiles whose edges lie off the pixels' edges, one of
        // them through the pixels' centres.
        List<(Quad Quad, bool Opaque)> list =
        [
            (Quad(pixels, new Rect(-360, -540, 720, 1080)), true),
            (Quad(pixels, new Rect(-20, -20, 40, 40)), false),
            (Quad(pixels, new Rect(-140, -20, 40, 40)), false),
            (Quad(pixels, new Rect(280, -20, 40, 40)), false),
        ];
        for (var column = 0; column < 7; column++)
        {
            for (var row = 0; row < 7; row++)
            {
                list.Add((Quad(pixels, new Rect(-295.3f + (column * 84.4f), -316.4f + (row * 84.4f), 84.4f, 84.4f)), true));
            }
        }

        // The glow in the middle lies under the tiles; the next crosses the column whose edge runs through pixels'
        // centres, which no tile surely covers, and the last lies partly beside the board.
        var occluders = Find(list);
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(occluders.IsHidden));
    });

    private static Occluders Find(List<(Quad Quad, bool Opaque)> list)
    {
        var occluders = new Occluders();
        occluders.Find([.. list.Select(item => item.Quad)], [.. list.Select(item => item.Opaque)], new HeldLayer());
        return occluders;
    }

    private static Quad Quad(Texture texture, Rect place) =>
        new(texture, place.Min, new Vector2(place.Width, 0), new Vector2(0, place.Height), Vector2.Zero, Vector2.One, uint.MaxValue, Rect.Centered(Vector2.Zero, Screen.Size));
}

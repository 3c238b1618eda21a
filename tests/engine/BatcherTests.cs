/*
 * Checks when Batcher lets an opaque quad join a blended batch and when it starts an opaque one.
 * Each case adds a blended square, perhaps a big opaque one, and then the quad in question, and
 * compares the number of batches and the blended area.
 */
using Brindlemoor.Desktop;

namespace Brindlemoor.Engine.Tests;

/// <summary>Opaque quads skip blending, but a small one isn't worth a draw call of its own.</summary>
public class BatcherTests
{
    /// <summary>
    /// A 20 by 20 square is 400 pixels. A total of 800 means the second square was blended too, and
    /// 400 that only the first was.
    /// </summary>
    public static TheoryData<string, int, float> Cases => new()
    {
        // what follows a blended square of the same page, the batches, and the pixels blended
        { "a small opaque square", 1, 2 * 20 * 20 },
        { "a big opaque square", 2, 20 * 20 },
        { "a small opaque square after an opaque one", 2, 20 * 20 },
        { "a small opaque square that is tinted through", 1, 2 * 20 * 20 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASmallOpaqueQuadJoinsABlendedBatchRatherThanStartingOne(string then, int batches, float blended) => HeadlessGame.Bare(_ =>
    {
        Screen.Resize(720, 1080);
        var (batcher, pixels) = (new Batcher(), new PixelTexture(4, 4));
        batcher.Begin(Screen.Size);
        batcher.Add(null!, Quad(pixels, new Rect(-300, -300, 20, 20), uint.MaxValue));
        if (then == "a small opaque square after an opaque one")
        {
            batcher.Add(null!, Quad(pixels, new Rect(0, 300, 100, 100), uint.MaxValue), opaque: true);
        }

        // The quad is always added as opaque, so in the tinted case only the tint's alpha of 0x80
        // can tell the batcher that it must blend.
        var (size, tint) = then switch
        {
            "a big opaque square" => (100, uint.MaxValue),
            "a small opaque square that is tinted through" => (20, 0x80FFFFFFu),
            _ => (20, uint.MaxValue),
        };
        batcher.Add(null!, Quad(pixels, new Rect(100, -300, size, size), tint), opaque: true);

        Assert.Equal(batches, batcher.Batches.Length);
        Assert.Equal(blended, batcher.BlendedPixels, 0.01f);
        Assert.Equal(batches == 2, batcher.AddedOpaque);
    });

    /// <summary>
    /// The edges run straight along the axes and the texture is used whole, so the area drawn is
    /// simply width times height.
    /// </summary>
    private static Quad Quad(Texture texture, Rect place, uint tint) =>
        new(texture, place.Min, new Vector2(place.Width, 0), new Vector2(0, place.Height), Vector2.Zero, Vector2.One, tint, Rect.Centered(Vector2.Zero, Screen.Size));
}

/*
 * Compares two drawn pictures that differ by one change and checks which places are marked for
 * repainting. Each case builds a picture of five squares and a text, alters the quads or the text
 * run, builds a second picture and has CompareWith collect the damaged boxes. Those boxes are then
 * tested against the places of the squares, the new place and the text.
 */
using Brindlemoor.Desktop;

namespace Brindlemoor.Engine.Tests;

/// <summary>The kept picture is repainted where the new one differs from it, and only there.</summary>
public class RepaintTests
{
    // Five squares in a row, apart, and a text that lies between the second and the third.
    private static readonly Rect[] Places = [.. Enumerable.Range(0, 5).Select(i => new Rect((i * 100) - 250, 0, 50, 50))];
    /// <summary>
    /// The row spans y 0 to 50, this place 200 to 250 and the text -200 to -160, so a tight box
    /// round one can't touch another.
    /// </summary>
    private static readonly Rect Elsewhere = new(-250, 200, 50, 50);
    private static readonly Rect Words = new(-250, -200, 400, 40);

    public static TheoryData<string, int[], bool> Changes => new()
    {
        // change, the squares whose places must be repainted (5 is the new place), whether the text's must be
        { "nothing", [], false },
        { "moved", [2, 5], false },
        { "inserted", [5], false },
        { "removed", [3], false },
        { "retexelled", [4], false },
        { "swapped", [1, 2], false },
        { "recoloured text", [], true },
        { "text under another square", [], true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OnlyWhatChangedIsRepainted(string change, int[] repainted, bool text) => HeadlessGame.Bare(_ =>
    {
        // Must come first, since Square takes its clip from the screen's size.
        Screen.Resize(720, 1080);
        // The last square has a texture of its own, so uploading it must leave the other four
        // alone.
        var (pixels, ownPixels, layout) = (new PixelTexture(4, 4), new PixelTexture(4, 4), new TextLayout());
        var quads = Places.Select((place, i) => Square(i == 4 ? ownPixels : pixels, place)).ToList();
        var run = new TextRun(layout, Matrix3x2.Identity, Color.White, Color.Clear, Words, 2);
        var before = Picture(quads, [(run, Words)]);

        switch (change)
        {
            case "moved": quads[2] = Square(pixels, Elsewhere); break;
            // The count rises with the insertion so that the text stays between the same two
            // squares; left at 2, the text would slip beneath the second square and need
            // repainting too.
            case "inserted": (quads, run) = ([quads[0], Square(pixels, Elsewhere), .. quads[1..]], run with { QuadsBefore = 3 }); break;
            case "removed": quads.RemoveAt(3); break;
            case "retexelled": ownPixels.Upload(); break;
            // Both places must be repainted although the squares don't overlap: a change of order
            // alone counts.
            case "swapped": (quads[1], quads[2]) = (quads[2], quads[1]); break;
            case "recoloured text": run = run with { Tint = Color.Black }; break;
            case "text under another square": run = run with { QuadsBefore = 3 }; break;
        }

        var damage = new RepaintedParts();
        Picture(quads, [(run, Words)]).CompareWith(before, damage);
        var targets = Places.Append(Elsewhere).ToArray();
        for (var i = 0; i < targets.Length; i++)
        {
            var hit = damage.Boxes.ToArray().Any(box => box.Overlaps(targets[i]));
            Assert.True(hit == repainted.Contains(i), $"{change}: square {i} repainted {hit}");
            // Touching a place isn't enough: a single box must contain the whole of it.
            Assert.True(!hit || damage.Boxes.ToArray().Any(box => box.Intersection(targets[i]) == targets[i]), $"{change}: square {i} in part");
        }

        Assert.Equal(text, damage.Boxes.ToArray().Any(box => box.Overlaps(Words)));
    });

    private static Quad Square(Texture texture, Rect place) =>
        new(texture, place.Min, new Vector2(place.Width, 0), new Vector2(0, place.Height), Vector2.Zero, Vector2.One, uint.MaxValue, Rect.Centered(Vector2.Zero, Screen.Size));

    // The renderer adds the bounds while it batches; here each quad covers its own box.
    private static DrawnPicture Picture(List<Quad> quads, (TextRun Run, Rect Bounds)[] texts)
    {
        var list = new DrawList();
        list.Quads.AddRange(quads);
        list.Texts.AddRange(texts.Select(text => text.Run));
        var picture = new DrawnPicture();
        picture.Take(list);
        // The corner opposite is found by adding both edges, which gives the true bounds only for
        // quads that aren't turned, as here.
        picture.QuadBounds.AddRange(quads.Select(quad => Rect.Between(quad.Corner, quad.Corner + quad.Across + quad.Up)));
        picture.TextBounds.AddRange(texts.Select(text => text.Bounds));
        return picture;
    }
}

using Brindlemoor.Desktop;

namespace Brindlemoor.Engine.Tests;

/// <summary>
/// What stands still beneath a full dim is kept as a layer of its own, while drawing it first and the rest over it gives the
/// list's own picture: nothing left out may lie under what joined.
/// </summary>
public class HeldLayerTests
{
    // A 16:9 window round a portrait picture: a backdrop, a board and a dim cover the picture, a spark lies on the board and
    // a lamp hangs in the bar beside the picture.
    private static readonly Rect Picture = new(-360, -540, 720, 1080);
    private static readonly Rect Spark = new(-100, -100, 40, 40);
    private static readonly Rect Lamp = new(-800, 0, 100, 200);

    public static TheoryData<string, bool, bool, bool> Motions => new()
    {
        // what moves once the layer is kept, whether a layer is kept after that, whether the lamp is in it, and whether it
        // was composed again
        { "nothing", true, true, false },
        { "the lamp beside the picture", true, false, true },
        { "a spark beside the picture, which dies out", true, true, false },
        { "the spark under the dim", false, false, false },
        { "the backdrop itself", false, false, false },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void WhatStandsStillBeneathTheDimIsKeptUnlessSomethingMovesUnderIt(string motion, bool kept, bool lampJoined, bool composedAgain) =>
        HeadlessGame.Bare(_ =>
        {
            Screen.Resize(1920, 1080);
            var (pixels, layer) = (new PixelTexture(4, 4), new HeldLayer());
            var (before, now, list) = (new DrawnPicture(), new DrawnPicture(), new DrawList());
            var (window, composed) = (Rect.Centered(Vector2.Zero, Screen.Size), 0);
            for (var picture = 0; picture < HeldLayer.StillPictures + 3; picture++)
            {
                var moves = picture > HeldLayer.StillPictures ? motion : "nothing";
                list.Quads.Clear();
                list.Quads.Add(Square(pixels, Moved(Lamp, moves == "the lamp beside the picture" ? picture : 0), window));
                if (motion.StartsWith("a spark beside", StringComparison.Ordinal) && moves == "nothing")
                {
                    list.Quads.Add(Square(pixels, Moved(Lamp, picture) with { Y = -300 }, window));
                }

                list.Quads.Add(Square(pixels, Moved(Picture, moves == "the backdrop itself" ? picture : 0), Picture));
                list.Quads.Add(Square(pixels, Picture, Picture));
                list.Quads.Add(Square(pixels, Moved(Spark, moves == "the spark under the dim" ? picture : 0), Picture));
                list.Quads.Add(Square(pixels, new Rect(-2000, -2000, 4000, 4000), Picture));
                list.HeldQuads = list.Quads.Count;
                now.Take(list);
                layer.Plan(list, now, before);
                composed += layer.Composing ? 1 : 0;
                (before, now) = (now, before);
            }

            Assert.Equal(kept, layer.IsKept);
            Assert.Equal(kept, layer.QuadJoins(list.Quads.Count - 1));
            Assert.Equal(lampJoined, layer.QuadJoins(0));
            Assert.Equal(composedAgain ? 2 : 1, composed);
        });

    private static Rect Moved(Rect place, int steps) => place with { X = place.X + (steps * 3) };

    private static Quad Square(Texture texture, Rect place, Rect clip) =>
        new(texture, place.Min, new Vector2(place.Width, 0), new Vector2(0, place.Height), Vector2.Zero, Vector2.One, uint.MaxValue, clip);
}

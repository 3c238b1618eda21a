namespace Brindlemoor.Game;

/// <summary>Lights the cells of a taught match and shows the drag. It stands on the gem to move, which goes to the right.</summary>
public static class SwapHighlighter
{
    private const float Cell = BoardScene.TileUnits;
    private const float Darkness = 0.6f;

    /// <summary>The gem goes between two others, across its path.</summary>
    public static Node IntoTheMiddle() =>
        Highlighter("HighlighterT",
            Celebration.VeilAround(2 * Cell, 3 * Cell, Darkness).At(Cell / 2, 0),
            Shade(0, 1),
            Shade(0, -1),
            Outline().At(Cell, 0).Rotated(90));

    /// <summary>The gem joins the end of a pair that lies in its path.</summary>
    public static Node AlongTheLine() =>
        Highlighter("HighlighterLong", Celebration.VeilAround(4 * Cell, Cell, Darkness).At(1.5f * Cell, 0), Outline().At(2 * Cell, 0));

    private static Node Highlighter(string name, params ReadOnlySpan<Node> lighting)
    {
        var drag = new KeyCurve((0, 0), (0.2f, 0), (0.65f, 1), (1, 1));
        var presence = new KeyCurve((0, 0), (0.12f, 1), (0.85f, 1), (1, 0));
        var hand = Group("Hand", Image("hand_pointer").At(16, -46))
            .Having(new Upright())
            .Having(new PositionTweener { To = Vector3.UnitX * Cell, Curve = drag, Duration = 1.3f, Repeat = Repeat.Loop })
            .Having(new AlphaTweener { Curve = presence, Duration = 1.3f, Repeat = Repeat.Loop })
            .Guiding();
        return Group(name, lighting).With(Image("tile_select"), hand).FadingIn(0.7f).Inactive();
    }

    private static Node Shade(int x, int y) => Image("white", Cell, Cell).Tinted(Theme.Ink.Faded(Darkness)).At(x * Cell, y * Cell);

    private static Node Outline() => Image("line_spotlight", (3 * Cell) + 30, Cell + 30).Twinkling(0.55f, 1);

    private sealed class Upright : Component
    {
        protected override void LateUpdate() => Node.Rotation = -Node.Parent!.Rotation;
    }
}

namespace Brindlemoor.Engine;

/// <summary>A picture from the atlas that fills its node's box, nine-sliced if the picture has borders.</summary>
public class Sprite : Visual
{
    private bool followsImage;

    public Sprite(string name = "") => SpriteName = name;

    /// <summary>Empty for no picture. A node that was given no size of its own takes each picture's natural size.</summary>
    public string SpriteName
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            followsImage = Node is not null && (Node.Size == Vector2.Zero || (followsImage && Node.Size == Image?.Size));
            Image = string.IsNullOrEmpty(value) ? null : Atlas.Named(value);
            if (followsImage)
            {
                TakeNaturalSize();
            }
        }
    }

    public AtlasImage? Image { get; private set; }

    /// <summary>Fits the picture inside the box instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Leaves out the middle of a nine-slice: empty pixels cost as much to draw as full ones.</summary>
    public bool Hollow { get; set; }

    /// <summary>Repeats the picture at its natural size.</summary>
    public bool Tiled { get; set; }

    /// <summary>The share of the width that is drawn, from the left: a progress bar.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>The part of the picture that is shown, in fractions from its bottom left.</summary>
    public Rect Window { get; set; } = Rect.Unit;

    /// <summary>Scrolls the picture within the box, in fractions of it, wrapping round.</summary>
    public Vector2 Scroll { get; set; }

    public void TakeNaturalSize() => Node.Size = Image?.Size ?? Node.Size;

    protected override void OnAttach()
    {
        followsImage = Node.Size == Vector2.Zero;
        if (followsImage)
        {
            TakeNaturalSize();
        }
    }

    protected internal override void Draw(in Brush brush)
    {
        if (Image is not { } image || Fill <= 0)
        {
            return;
        }

        var size = KeepAspect ? image.Size * Math.Min(Node.Size.X / image.Size.X, Node.Size.Y / image.Size.Y) : Node.Size;
        var box = Rect.Centered(Vector2.Zero, size);
        var fill = Maths.Clamp01(Fill);
        if (image.Border != Vector4.Zero)
        {
            DrawSliced(brush, image, box with { Width = box.Width * fill });
        }
        else if (Tiled || Scroll != Vector2.Zero)
        {
            DrawRepeated(brush, image, box, Tiled ? image.Size : size);
        }
        else
        {
            brush.Draw(image, Window with { Width = Window.Width * fill }, box with { Width = box.Width * fill }, Tint(brush));
        }
    }

    private void DrawSliced(in Brush brush, AtlasImage image, Rect box)
    {
        var (low, high) = (new Vector2(image.Border.X, image.Border.W), new Vector2(image.Border.Z, image.Border.Y));

        // Borders give way when the box is too small for them.
        var squeeze = Vector2.Min(Vector2.One, box.Size / Vector2.Max(low + high, new Vector2(1e-3f)));
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, low / image.Size, Vector2.One - (high / image.Size), Vector2.One];
        ReadOnlySpan<Vector2> edges = [box.Min, box.Min + (low * squeeze), box.Max - (high * squeeze), box.Max];
        var tint = Tint(brush);
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x += Hollow && y == 1 ? 2 : 1)
            {
                brush.Draw(image, Cell(cuts, x, y), Cell(edges, x, y), tint, opaquePart: x == 1 && y == 1 && image.MiddleOpaque);
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> lines, int x, int y) =>
            Rect.Between(new Vector2(lines[x].X, lines[y].Y), new Vector2(lines[x + 1].X, lines[y + 1].Y));
    }

    private void DrawRepeated(in Brush brush, AtlasImage image, Rect box, Vector2 tile)
    {
        var first = box.Min - (new Vector2(Maths.Repeat(Scroll.X, 1), Maths.Repeat(Scroll.Y, 1)) * tile);
        var tint = Tint(brush);
        for (var y = first.Y; y < box.Top && tile.Y > 0; y += tile.Y)
        {
            for (var x = first.X; x < box.Right && tile.X > 0; x += tile.X)
            {
                var whole = new Rect(x, y, tile.X, tile.Y);
                var shown = whole.Intersection(box);
                brush.Draw(image, Rect.Between((shown.Min - whole.Min) / tile, (shown.Max - whole.Min) / tile), shown, tint);
            }
        }
    }
}

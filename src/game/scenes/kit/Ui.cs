namespace Brindlemoor.Game;

/// <summary>The words that scenes are written in. Each gives a blueprint node; each modifier gives its node back.</summary>
public static partial class Ui
{
    public static Node Group(string name, params ReadOnlySpan<Node> children) => new Node(name).With(children);

    /// <summary>A group as big as its parent, so that its children can anchor to the same edges.</summary>
    public static Node Layer(string name, params ReadOnlySpan<Node> children) => Group(name, children).Stretched();

    /// <summary>A group laid out for the design width, which shrinks when its parent is narrower.</summary>
    public static Node Fitted(string name, params ReadOnlySpan<Node> children) =>
        Group(name, children).Having(new ShrinkToParent(Theme.DesignWidth));

    /// <summary>A camera that shows the portrait picture, whatever the window's shape.</summary>
    public static Node PictureCamera(string name, int order, params ReadOnlySpan<Node> children) =>
        Group(name, children).Having(new Camera { Order = order }).Having(new ClampCameraToRatio());

    public static Node Column(params ReadOnlySpan<Node> children) => Group("Column", children).Having(new StackLayout { Gap = Theme.Gap });

    public static Node Row(params ReadOnlySpan<Node> children) =>
        Group("Row", children).Having(new StackLayout { Horizontal = true, Gap = Theme.Gap });

    public static Node Grid(int columns, float cellWidth, float cellHeight, params ReadOnlySpan<Node> children) =>
        Group("Grid", children).Having(new GridLayout { Columns = columns, Cell = new Vector2(cellWidth, cellHeight) });

    public static Node Space(float size) => new Node("Space").Sized(size, size);

    /// <summary>A recessed column that sets a part of a popup apart.</summary>
    public static Node Well(params ReadOnlySpan<Node> children) =>
        Column(children).Named("Well").Backed("panel_inset").Padded(20, 18).AtLeast(Theme.ContentWidth, 0).Spaced(10);

    /// <summary>A window of that size onto a column that may be longer.</summary>
    public static Node Scroller(float width, float height, Node content) =>
        Group("Scroller", content).Sized(width, height).Having(new Panel { Clips = true }).Having(new ScrollView(content)).Blocking();

    public static Node Image(string sprite) => new Node(sprite).Having(new Sprite(sprite));

    /// <summary>The picture stretched, or nine-sliced, to that size.</summary>
    public static Node Image(string sprite, float width, float height) => new Node(sprite).Sized(width, height).Having(new Sprite(sprite));

    /// <summary>The picture fitted into a square.</summary>
    public static Node Icon(string sprite, float size = 48) =>
        new Node(sprite).Sized(size, size).Having(new Sprite(sprite) { KeepAspect = true });

    public static Node Divider() => Image("divider", Theme.ContentWidth - 60, 12);

    /// <summary>A popup's illustration, afloat in front of slowly turning rays.</summary>
    public static Node Showpiece(Node picture, float height = 200) =>
        Group("Showpiece",
            Image("rays", height * 1.9f, height * 1.9f).Tinted(Theme.Gold.Faded(0.3f)).Glowing().Spinning(12),
            Group("Float", picture).Bobbing(5),
            Sparkles(height * 1.5f, height)).Sized(Theme.ContentWidth, height);

    public static Node Sparkles(float width, float height, float rate = 5) => new Node("Sparkles").Having(new Particles("sparkle")
    {
        Rate = rate,
        Area = new Vector2(width, height),
        Speed = (0, 10),
        Size = (16, 36),
        Spin = (-60, 60),
        Life = (0.7f, 1.2f),
        Fade = (0.4f, 0.5f),
        Color = Theme.Cream,
        Additive = true,
        RealTime = true,
    });

    /// <summary>A bar whose child "Fill" shows the progress; see <see cref="BindFill{TPart, TWhole}"/>.</summary>
    public static Node ProgressBar(float width, float height = 24, string fill = "bar_fill") =>
        Image("bar_back", width, height).With(Image(fill, width, height).Named("Fill"));
}

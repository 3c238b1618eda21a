namespace Brindlemoor.Game;

public static partial class Ui
{
    private const float LineBox = 1.25f;

    /// <summary>One line in a box of that width; it shrinks when it is longer.</summary>
    public static Node Text(string text, TextStyle style, float width = Theme.ContentWidth) =>
        new Node("Text").Sized(width, style.Size * LineBox).Having(new Label
        {
            Text = text,
            Face = style.Face,
            FontSize = style.Size,
            Color = style.Color,
            Outline = style.Outline,
            Capitals = style.Capitals,
        });

    public static Node Heading(string text = "", float size = 40, float width = Theme.ContentWidth) =>
        Text(text, Theme.Heading with { Size = size }, width);

    public static Node Caption(string text = "", float width = Theme.ContentWidth) => Text(text, Theme.Caption, width);

    /// <summary>A paragraph that wraps, and is as high as its lines.</summary>
    public static Node Body(string text = "", float width = Theme.ContentWidth, float maxHeight = 320) =>
        Text(text, Theme.Body, width).Wrapping(maxHeight);

    /// <summary>An icon and a big number side by side. Bind the number with <see cref="BindNumber"/>.</summary>
    public static Node Amount(string icon, float size = 44, float maxWidth = 380) =>
        Row(Icon(icon, size * 1.2f), Heading("", size).Hugging(maxWidth)).Spaced(size / 5).Named("Amount");

    /// <summary>A well to type in; its <see cref="TextField"/> is on the node that this gives.</summary>
    public static Node Field(float width = Theme.ContentWidth, int maxLength = 64, bool secret = false)
    {
        var text = Text("", Theme.Strong, width - 48).Aligned(TextAlign.Left);

        // Only the middle of the picture: squeezed this thin, the whole of it would blend with its neighbours in the atlas.
        var caret = Image("white", 2, 30).Tinted(Theme.Gold).Set<Sprite>(sprite => sprite.Window = new Rect(0.5f, 0.5f, 0.01f, 0.01f));
        var field = new TextField(text.Get<Label>()!, caret) { MaxLength = maxLength, Secret = secret };
        return Image("field", width, 60).Named("Field").With(text, caret).Blocking().Having(field);
    }

    public static Node Aligned(this Node node, TextAlign align) => node.Set<Label>(label => label.Align = align);

    /// <summary>The text's box becomes as wide as the text, for use in a row.</summary>
    public static Node Hugging(this Node node, float maxWidth = Theme.ContentWidth) => node.Set<Label>(label => label.AutoWidth = maxWidth);

    /// <summary>The text wraps, and its box becomes as high as its lines.</summary>
    public static Node Wrapping(this Node node, float maxHeight) =>
        node.Set<Label>(label => (label.Wraps, label.AutoHeight) = (true, maxHeight));

    /// <summary>For other people's text: colour marks are drawn as they stand.</summary>
    public static Node Literal(this Node node) => node.Set<Label>(label => label.ObeysMarks = false);
}

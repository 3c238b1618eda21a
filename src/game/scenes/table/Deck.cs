namespace Brindlemoor.Game;

/// <summary>The console under the board. Betting and the round each have one, and they take turns.</summary>
public static class Deck
{
    public const float Y = -426;

    /// <summary>How far the side columns stand from the middle.</summary>
    public const float Side = 218;

    public static readonly Vector3 InPlace = new(0, Y, 0);
    public static readonly Vector3 Away = new(0, -800, 0);

    public static Node Build(string name, params ReadOnlySpan<Node> content) =>
        TableLivery.Part("deck").Sized(664, 160).Named(name).With(content).At(0, Y).Blocking();

    /// <summary>A recessed display with its caption above the value.</summary>
    public static Node Meter(string caption, Node value, float width, float height, float captionSize = 15) =>
        Image("panel_inset", width, height).Named(caption).With(
            Text(caption, Theme.Caption with { Size = captionSize }, width - 20).At(0, (height / 2) - (captionSize * 1.1f)),
            value.At(0, -10));
}

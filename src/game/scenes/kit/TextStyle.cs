namespace Brindlemoor.Game;

public sealed record TextStyle(Typeface Face, float Size, Color Color)
{
    public Color Outline { get; init; }
}

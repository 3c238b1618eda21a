namespace Brindlemoor.Game;

public sealed record TextStyle(Typeface Face, float Size, Color Color)
{
    public Color Outline { get; init; }

    /// <summary>Drawn in capitals, whatever the case of the text.</summary>
    public bool Capitals { get; init; }
}

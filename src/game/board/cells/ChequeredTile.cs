namespace Brindlemoor.Game;

/// <summary>A tile with two looks that alternate, which lets the eye follow rows and columns.</summary>
public sealed class ChequeredTile(string even, string odd) : Sprite(even)
{
    public void ShowFor(Board cell)
    {
        if ((cell.X + cell.Y) % 2 == 1)
        {
            SpriteName = odd;
        }
    }
}

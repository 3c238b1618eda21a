/*
 * Clears a row outward from the stripe, which is formed when linkedCubesY holds at least three
 * cubes.
 */
namespace Brindlemoor.Game;

/// <summary>The stripe that clears its row.</summary>
public sealed class HorizontalPiece : StripePiece
{
    public override bool performPower(int[]? arrayRef)
    {
        if (arrayRef is [var x, var y])
        {
            Blasts.Announce(PlayFx.ARROWFX, animType.ARROWH, x, y);
            // Row starts at distance 1, so the stripe's own cell goes separately, for no score.
            Blasts.Destroy(x, y, 0, 0);
            Blasts.Row(x, y, Blasts.TableScore);
        }

        return false;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY) =>
        ConvertIf(linkedCubesY.Count >= 3, xPos, yPos);
}

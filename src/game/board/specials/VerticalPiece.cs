/*
 * Clears a column outward from the stripe, while HoldRefill keeps isBeingDelayed set on the
 * column's cells until the blast has reached the farther end.
 */
namespace Brindlemoor.Game;

/// <summary>The stripe that clears its column.</summary>
public sealed class VerticalPiece : StripePiece
{
    public override bool performPower(int[]? arrayRef)
    {
        if (arrayRef is not [var x, var y])
        {
            return false;
        }

        Blasts.Announce(PlayFx.ARROWFX, animType.ARROWV, x, y);
        Blasts.Destroy(x, y, 0, 0);
        Blasts.Column(x, y, Blasts.TableScore);
        if (gm.Rows > 1)
        {
            // The hold lasts one step longer than the blast: with 9 rows and y = 2, the farther
            // end is 6 cells away and is reached after 0.6 seconds, so the hold is 0.7.
            gm.StartRoutine(HoldRefill(x, (Math.Max(y, gm.Rows - 1 - y) + 1) * Blasts.StepSeconds));
        }

        return false;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY) =>
        ConvertIf(linkedCubesX.Count >= 3, xPos, yPos);

    // Otherwise pieces would fall into the column while the blast is still running along it.
    private IEnumerator HoldRefill(int x, float seconds)
    {
        Hold(true);
        yield return Wait.Seconds(seconds);
        Hold(false);

        void Hold(bool held)
        {
            for (var y = 0; y < gm.Rows; y++)
            {
                gm.board[x, y].isBeingDelayed = held;
            }
        }
    }
}

/*
 * Turns a power number and a cell into one of the Blasts shapes, without looking at what the cell
 * holds. OnCreate must have fetched the GameManager from the same node first, since the blasts run
 * on it.
 */
namespace Brindlemoor.Game;

/// <summary>Sets off a power by number at any cell, without a special piece there.</summary>
public sealed class Powers : Component
{
    private GameManager gm = null!;

    [TestsOnly]
    public void validatePower(int power, int[] pos)
    {
        // NONE leaves before pos is read, so it needs no cell; a number outside the enum plays the
        // sound but clears nothing.
        if ((PowerType)power == PowerType.NONE)
        {
            return;
        }

        var (blasts, x, y) = (new Blasts(gm), pos[0], pos[1]);
        gm.audioScript.playSound(PlayFx.SPECIALMATCH);
        switch ((PowerType)power)
        {
            case PowerType.POWH:
                blasts.Announce(PlayFx.ARROWFX, animType.ARROWH, x, y);
                // No piece starts this blast, so it begins at distance 0 to take the chosen cell
                // as well.
                blasts.Row(x, y, Blasts.FlatScore, from: 0);
                break;
            case PowerType.POWV:
                blasts.Announce(PlayFx.ARROWFX, animType.ARROWV, x, y);
                blasts.Column(x, y, Blasts.FlatScore, from: 0);
                break;
            case PowerType.POWT:
                blasts.Square(x, y, reach: 1, Blasts.FlatScore, centreScore: Blasts.FlatScore);
                break;
            case PowerType.POW5:
                // Colour is itself a routine and does nothing until started, whereas the other
                // shapes start their own.
                gm.StartRoutine(blasts.Colour(x, y, gem: null, specialsToo: true));
                break;
            case PowerType.POW6:
                blasts.WholeBoard(x, y);
                break;
        }
    }

    [Dormant]
    public void LargeBlast(int[] pos) =>
        new Blasts(gm).Square(pos[0], pos[1], reach: 2, Blasts.FlatScore, centreScore: Blasts.FlatScore);

    protected override void OnCreate() => gm = Node.Get<GameManager>()!;
}

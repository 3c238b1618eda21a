/*
 * Ties the treasure kind to WinningConditions, which decides whether one may spawn and keeps the
 * list that each created treasure joins once.
 */
namespace Brindlemoor.Game;

/// <summary>A treasure, to be brought down to a goal cell.</summary>
public sealed class TreasurePiece : PowerlessPiece
{
    private WinningConditions wc = null!;

    public override PieceDefinition? chanceToSpawnThis() => wc.canSpawnTreasure() ? this : null;

    public override void onPieceCreated(GamePiece gp)
    {
        if (!wc.treasureList.Contains(gp))
        {
            wc.treasureList.Add(gp);
        }
    }

    public override void onPieceDestroyed(GamePiece gp) =>
        Blasts.Announce(PlayFx.TREASURECOLLECTED, animType.TREASURECOLLECTED, gp.master.X, gp.master.Y);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Spawning and listing both go through wc, so OnCreate has to run before either.
        wc = gm.Node.Get<WinningConditions>()!;
    }
}

namespace Brindlemoor.Game;

/// <summary>Keeps a far-reaching effect from spilling out over the backdrop.</summary>
public sealed class ClippedToGrid : Component
{
    protected override void OnStart()
    {
        Node.Order = BoardOrder.Effects;
        Node.SetParent(GameManager.Instance.PieceLayer, keepWorldPosition: true);
    }
}

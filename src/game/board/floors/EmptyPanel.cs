namespace Brindlemoor.Game;

/// <summary>A hole: it keeps no piece, but lets them pass while there is room below.</summary>
public class EmptyPanel : OpenPanel
{
    public override bool allowsGravity(BoardPanel bp) => bp.durability >= 0;

    public override bool isSwitchable(BoardPanel bp) => false;

    public override bool isFillable(BoardPanel bp) => false;
}

namespace Brindlemoor.Game;

/// <summary>The base of the floors that block everything until matches beside them, or powers, wear them away.</summary>
public abstract class SolidPanel : PanelDefinition
{
    public override void splashDamage(BoardPanel bp) => bp.durability--;

    public override bool allowsGravity(BoardPanel bp) => false;

    public override bool isMatchable(BoardPanel bp) => false;

    public override bool isSwitchable(BoardPanel bp) => false;

    public override bool isDestructible(BoardPanel bp) => false;

    public override bool isStealable(BoardPanel bp) => false;

    public override bool isSolid(BoardPanel bp) => true;
}

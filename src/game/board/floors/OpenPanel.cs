/*
 * Lets everything happen to the piece and blocks nothing, so a derived floor overrides only what
 * it forbids. A hit still costs durability through the inherited gotHit, but silently unless
 * playAudioVisuals is overridden.
 */
namespace Brindlemoor.Game;

/// <summary>The base of the floors that stay out of their piece's way.</summary>
public abstract class OpenPanel : PanelDefinition
{
    public override bool allowsGravity(BoardPanel bp) => true;

    public override bool isMatchable(BoardPanel bp) => true;

    public override bool isSwitchable(BoardPanel bp) => true;

    public override bool isDestructible(BoardPanel bp) => true;

    public override bool isStealable(BoardPanel bp) => true;

    public override bool isFillable(BoardPanel bp) => true;

    public override bool isSolid(BoardPanel bp) => false;

    public override void playAudioVisuals(BoardPanel bp)
    {
    }
}

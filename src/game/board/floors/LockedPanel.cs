namespace Brindlemoor.Game;

/// <summary>A lock: the piece can be matched but not swapped.</summary>
public sealed class LockedPanel : OpenPanel
{
    public override bool isSwitchable(BoardPanel bp) => false;

    public override void playAudioVisuals(BoardPanel bp) => ShowHit(bp, PlayFx.LOCKP, animType.LOCKHIT);
}

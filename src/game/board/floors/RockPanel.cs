namespace Brindlemoor.Game;

/// <summary>A rock in place of a piece.</summary>
public sealed class RockPanel : SolidPanel
{
    public override bool isFillable(BoardPanel bp) => false;

    public override void playAudioVisuals(BoardPanel bp) => ShowHit(bp, PlayFx.ROCKP, animType.ROCKHIT);
}

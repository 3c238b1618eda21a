namespace Brindlemoor.Game;

/// <summary>A mark that matches on the cell wear away.</summary>
public sealed class ShadedPanel : OpenPanel
{
    public override void playAudioVisuals(BoardPanel bp) => ShowHit(bp, PlayFx.SHADEDP, animType.SHADEHIT);
}

namespace Brindlemoor.Game;

/// <summary>Ice that holds its piece fast.</summary>
public sealed class FrostPanel : SolidPanel
{
    public override bool isFillable(BoardPanel bp) => true;

    public override void playAudioVisuals(BoardPanel bp) => ShowHit(bp, PlayFx.ICEP, animType.ICEHIT);
}

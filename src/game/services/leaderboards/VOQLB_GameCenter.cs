namespace Brindlemoor.Game;

/// <summary>The provider for a score service that this platform lacks: its board lives in the local history alone.</summary>
public sealed class VOQLB_GameCenter(string board) : VOQLeaderboards.Provider(board)
{
    public override bool GetScores() => false;

    public override bool SubmitHighScore(long score) => false;

    public override bool IsMe(VOQLeaderboards.PlayerRec rec) => false;
}

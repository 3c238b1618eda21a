/*
 * Reports scores for a signed-in player and fetches none, so GetScores returns false and
 * CombineLeaderboards counts no fetch for it. SubmitHighScore returns true before the outcome is
 * known; the callback then ends the report with OnSubmitDone or OnSubmitFailed.
 */
namespace Brindlemoor.Game;

/// <summary>Reports scores to the device's game service, which shows them on a screen of its own.</summary>
public sealed class VOQLB_GPGameServices(string board) : VOQLeaderboards.Provider(board)
{
    public override bool GetScores() => false;

    [Dormant]
    public void OnLoadScoresFailed() => GetScoresComplete();

    public override bool SubmitHighScore(long score)
    {
        if (!Services.GameService.IsSignedIn)
        {
            return false;
        }

        Services.GameService.ReportScore(m_lbName, score, reported =>
        {
            if (reported)
            {
                OnSubmitDone(m_lbName);
                return;
            }

            Debug.LogError($"Submit failed: {m_lbName}: ");
            OnSubmitFailed("err");
        });
        return true;
    }

    public override bool IsMe(VOQLeaderboards.PlayerRec rec) =>
        Services.GameService.IsSignedIn && rec.id == Services.GameService.UserId;
}

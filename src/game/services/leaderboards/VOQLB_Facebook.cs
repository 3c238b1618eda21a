/*
 * Fetches and posts scores through VOQFacebook for a logged-in player. Both operations return
 * false at once when nobody is logged in, and otherwise true, with the result arriving in a
 * callback. Fetched entries become records through AddNewRec, which may also raise the local best,
 * and GetScoresComplete then closes the fetch.
 */
namespace Brindlemoor.Game;

/// <summary>The scores on the social network, which keeps only one board for the game.</summary>
public sealed class VOQLB_Facebook : VOQLeaderboards.Provider
{
    private static VOQLB_Facebook? ms_single;

    public VOQLB_Facebook(string board) : base(board)
    {
        if (ms_single != null)
        {
            Debug.LogError("INVALID.. fb only supports 1 leaderboard");
        }

        ms_single = this;
    }

    public override bool GetScores()
    {
        if (!VOQFacebook.Instance.IsLoggedIn())
        {
            return false;
        }

        VOQFacebook.Instance.getScores(OnScores);
        return true;
    }

    /// <summary>Posts the player's best, because the network keeps whichever score came last.</summary>
    public override bool SubmitHighScore(long score)
    {
        if (!VOQFacebook.Instance.IsLoggedIn())
        {
            return false;
        }

        // With a best of 900, a new score of 500 posts 900 again.
        VOQFacebook.Instance.postScore(Math.Max(score, VOQLeaderboards.Instance.GetMyHighscore(m_lbName)), error =>
        {
            if (error != null)
            {
                Debug.LogError("FB score post failed: " + error);
            }

            OnSubmitDone(m_lbName);
        });
        return true;
    }

    public override bool IsMe(VOQLeaderboards.PlayerRec rec) => rec.id == VOQFacebook.Instance.CurrentUser?.m_id;

    private void OnScores(string? error, List<object?>? scores)
    {
        if (error != null)
        {
            Debug.LogError("FB scores err: " + error);
        }
        else
        {
            Debug.Log("FB scores received", "FB");
        }

        // Ranks follow the order of the reply. Entries that are not dictionaries are dropped
        // before numbering, so they leave no gaps.
        foreach (var (place, entry) in (scores ?? []).OfType<Dictionary<string, object?>>().Index())
        {
            AddNewRec(new VOQLeaderboards.PlayerRec(this)
            {
                rank = place + 1,
                displayName = entry.SafeGetStringAtPath("user/name"),
                id = entry.SafeGetStringAtPath("user/id"),
                score = entry.SafeGet("score") as long? ?? 0,
            });
        }

        // Reached after an error too, with no records added; otherwise the board's count of open
        // fetches would stay too high.
        GetScoresComplete();
    }
}

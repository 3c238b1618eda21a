/*
 * Gathers one board's records from its providers, using m_onlineUpdateCount to know when all are
 * in. CombineLeaderboards adds one for itself and one for each provider that starts a fetch, and
 * HandleScoresDone takes one off for each that ends. At zero the list is sorted and m_UpdatesDone
 * is raised. Two fetches count up to 3, then down to 0.
 */
namespace Brindlemoor.Game;

// Collects the records of a board's providers into one list, best first.
public sealed partial class VOQLeaderboards
{
    /// <summary>Seconds after which unfinished fetches are given up on.</summary>
    [Dormant]
    private const float MAX_WAIT = 5;

    [Dormant]
    private readonly HashSet<string> m_debugLBs = [];
    private readonly Dictionary<string, List<PlayerRec>?> m_leaderboards = [];
    private int m_onlineUpdateCount;
    [Dormant]
    private double m_onlineUpdateTimestamp;

    public bool IsUpdating => m_onlineUpdateCount > 0;

    public static int ComparePlayerRecs(PlayerRec x, PlayerRec y) => y.score.CompareTo(x.score);

    [Dormant]
    public void CombineLeaderboards(string boardid, bool bFriendsOnly = false)
    {
        if (IsUpdating && Clock.Time - m_onlineUpdateTimestamp > MAX_WAIT)
        {
            SetOnlineUpdateCount("Force resetting to 0", -m_onlineUpdateCount);
        }
        else if (IsUpdating)
        {
            Debug.LogError(
                $"ERR: leaderboard online activity is happening, you're trying to do too much shit at once. {m_onlineUpdateCount}");
        }
        else if (m_onlineUpdateCount < 0)
        {
            SetOnlineUpdateCount("Reset negative", -m_onlineUpdateCount);
        }

        SetOnlineUpdateCount("Wrap combine LB", 1);
        Debug.Log("Filling leaderboard: " + boardid, "LB");
        Clear(boardid);
        // Add is true only the first time, so a board gets one debug provider. Its constructor
        // registers it, which must happen before the loop below walks the list.
        if (VOQMiscTools.IsQABuild() && m_debugLBs.Add(boardid))
        {
            _ = new VOQLB_Debug(boardid);
        }

        foreach (var provider in ProvidersOf(boardid))
        {
            if (provider.GetScores())
            {
                SetOnlineUpdateCount("Provider Update: " + provider.GetType().Name, 1);
            }
        }

        HandleScoresDone(boardid);
    }

    public void HandleScoresDone(string lb)
    {
        SetOnlineUpdateCount("HandleScoresDone", -1);
        if (IsUpdating)
        {
            return;
        }

        // The list is null after Clear if no record came in, and there is then nothing to sort.
        m_leaderboards.GetValueOrDefault(lb)?.Sort(ComparePlayerRecs);
        Debug.Log("Calling updated done " + lb, "LB");
        m_UpdatesDone?.Invoke();
        Debug.Log("Done Calling updated done", "LB");
    }

    public void SetOnlineUpdateCount(string tag, int diff)
    {
        m_onlineUpdateCount += diff;
        // Only increases renew the time, so MAX_WAIT runs from the latest start, not from the
        // latest answer.
        if (diff > 0)
        {
            m_onlineUpdateTimestamp = Clock.Time;
        }

        Debug.Log($"UpdateOnlineCount {tag}: {m_onlineUpdateCount}", "LB");
    }

    public void InsertScore(string lb, PlayerRec newRec) =>
        (m_leaderboards[lb] = m_leaderboards.GetValueOrDefault(lb) ?? []).Add(newRec);

    [Dormant]
    public void Clear(string boardid) => m_leaderboards[boardid] = null;
}

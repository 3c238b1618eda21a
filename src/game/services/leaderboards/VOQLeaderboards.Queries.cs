namespace Brindlemoor.Game;

// Windows on a merged board. Each is null for a board that hasn't been merged.
public sealed partial class VOQLeaderboards
{
    [Dormant]
    public List<PlayerRec>? GetTop(string lb, int n) => GetNAroundRecord(lb, 0, n);

    public List<PlayerRec>? GetNAroundRecord(string lb, int idx, int n) =>
        m_leaderboards.GetValueOrDefault(lb)?.Skip(Math.Max(0, idx - n / 2)).Take(n).ToList();

    public List<PlayerRec>? GetNAroundScore(string lb, int n, long score)
    {
        if (m_leaderboards.GetValueOrDefault(lb) is not { } records)
        {
            Debug.LogError("Could not find leaderboard: " + lb);
            return null;
        }

        return GetNAroundRecord(lb, records.TakeWhile(record => record.score > score).Count(), n);
    }

    [TestsOnly]
    public List<PlayerRec>? GetNAroundMe(string lb, int n)
    {
        if (FindMe(lb) is >= 0 and var mine)
        {
            return GetNAroundRecord(lb, mine, n);
        }

        Debug.Log($"my score: {GetMyHighscore(lb)}", "LB");
        return GetNAroundScore(lb, n, GetMyHighscore(lb));
    }

    public int FindMe(string lb) => m_leaderboards.GetValueOrDefault(lb)?.FindIndex(record => record.IsMe) ?? -1;

    /// <summary>The next record to beat; null when there is none.</summary>
    [Dormant]
    public PlayerRec? FindNextClosestScore(string leaderboard, long score) =>
        m_leaderboards.GetValueOrDefault(leaderboard)?.Where(record => record.score > score).MinBy(record => record.score);

    /// <summary>The search for the next record keeps no position, so there is nothing to reset.</summary>
    [Dormant]
    public void StartOverClosestScores()
    {
    }

    [Dormant]
    public void DebugShowScores(string lbid)
    {
        if (m_leaderboards.GetValueOrDefault(lbid) is not { } records)
        {
            Debug.LogError($"No lb \"{lbid}\" found");
            return;
        }

        foreach (var (place, record) in records.Index())
        {
            Debug.Log($"{place + 1}. {record.displayName}  :  {record.score}", "LB");
        }
    }
}

/*
 * Sends a score to the providers of a board and keeps the player's best scores in the player
 * record. SubmitHighScore stores the score first, then asks each provider; a provider that accepts
 * must answer with one SubmitDone or SubmitFailed. Those calls lower a shared count, and
 * m_SubmitsDone is raised when it reaches zero.
 */
namespace Brindlemoor.Game;

/// <summary>Named boards, each served by any number of providers, and the player's own best scores on them.</summary>
public sealed partial class VOQLeaderboards : Singleton<VOQLeaderboards>
{
    public const int m_numLastHighScores = 5;

    public UpdateDoneDelegate? m_UpdatesDone;
    public UpdateDoneDelegate? m_SubmitsDone;

    private readonly Dictionary<string, List<Provider>> m_leaderboardProviders = [];
    /// <summary>
    /// Shared by all boards, so overlapping submits are announced together, once the last of them
    /// is answered.
    /// </summary>
    private int m_submitCount;

    public delegate void UpdateDoneDelegate();

    public bool IsSubmitting => m_submitCount > 0;

    public static string GetLBKey(string board, int i) => $"lb_{board}_{i.ToStringInvariant()}";

    public bool SubmitHighScore(string leaderboard, long score)
    {
        AddHighScore(leaderboard, score);

        // Each report is counted before it starts, since a provider may finish at once. One more holds the round open.
        m_submitCount++;
        foreach (var provider in ProvidersOf(leaderboard))
        {
            m_submitCount++;
            if (!provider.SubmitHighScore(score))
            {
                m_submitCount--;
            }
        }

        // Releases the extra hold. If nothing else is counted, as on a board without providers,
        // the round is announced here.
        SubmitDone(leaderboard);
        return true;
    }

    public void SubmitDone(string lb)
    {
        // Stops at zero, so a surplus report can't leave a negative count that would hide a later
        // submit.
        m_submitCount = Math.Max(m_submitCount - 1, 0);
        Debug.Log($"Submit done: {lb} count: {m_submitCount}", "LB");
        AnnounceIfAllSubmitted();
    }

    public void SubmitFailed(string err)
    {
        m_submitCount = Math.Max(m_submitCount - 1, 0);
        Debug.LogError($"Submit FAILED: {err} count: {m_submitCount}");
        AnnounceIfAllSubmitted();
    }

    public long GetMyHighscore(string leaderboard) => Slot(leaderboard, 0).AsLong();

    [Dormant]
    public long GetMyHighscore(int leaderboard) => GetMyHighscore(leaderboard.ToStringInvariant());

    /// <summary>The best scores, highest first; unused places hold 0.</summary>
    public long[] GetHighScoresHistory(string lb) => [.. Enumerable.Range(0, m_numLastHighScores).Select(i => Slot(lb, i).AsLong())];

    public void AddHighScore(string leaderboard, long score)
    {
        var carried = score;
        for (var i = 0; i < m_numLastHighScores; i++)
        {
            var slot = Slot(leaderboard, i);
            // The first held score not above the new one gives up its place, and the rest move
            // down by one: 35 added to 50, 40, 30, 20, 10 gives 50, 40, 35, 30, 20. A tie is
            // stored again.
            if (slot.AsLong() is var held && held <= score)
            {
                slot.SetValue(carried);
                carried = held;
            }
        }
    }

    private static QuilNode Slot(string board, int i) => VOQPlayer.Instance.PlayerExtra[GetLBKey(board, i)];

    private List<Provider> ProvidersOf(string board) =>
        m_leaderboardProviders.TryGetValue(board, out var providers) ? providers : m_leaderboardProviders[board] = [];

    private void AnnounceIfAllSubmitted()
    {
        if (!IsSubmitting)
        {
            m_SubmitsDone?.Invoke();
        }
    }
}

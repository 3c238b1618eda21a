/*
 * Keeps achievement progress and leaderboard scores in memory and in one JSON file. The file is
 * read once, at construction; after that the tables in memory answer the queries, and an accepted
 * report changes them and rewrites the whole file through Save. Reports are refused until SignIn
 * has been called, and the callbacks run before the reporting method returns. The Show methods
 * only queue a request for a screen.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>A game service with one user, who always gets in, and whose results stay in a file.</summary>
public sealed class LocalGameService(string path, ModalQueue modals) : IGameService
{
    private const int ScoresKept = 10;

    private readonly Results results = SafeFile.ReadJson(path, Read) ?? new Results([], []);

    public bool IsSignedIn { get; private set; }

    public string UserId => "local";

    public void SignIn(Action<bool>? done)
    {
        IsSignedIn = true;
        done?.Invoke(true);
    }

    public void ReportProgress(string achievementId, double percent, Action<bool>? done)
    {
        var succeeded = IsSignedIn;
        // Progress is capped at 100 and written only when it rises. With 40 stored, a report of
        // 130 stores 100, while a report of 30 writes nothing and still succeeds.
        if (IsSignedIn && Math.Min(percent, 100) is var reached && reached > Progress(achievementId))
        {
            results.Progress[achievementId] = reached;
            succeeded = Save();
        }

        done?.Invoke(succeeded);
    }

    public void ReportScore(string board, long score, Action<bool>? done)
    {
        var succeeded = IsSignedIn;
        if (IsSignedIn)
        {
            // Equal scores each keep a place. Once ten are held, a lower one falls off the end,
            // yet the file is still written and the result is that of the write.
            results.Scores[board] = [.. Scores(board).Append(score).OrderDescending().Take(ScoresKept)];
            succeeded = Save();
        }

        done?.Invoke(succeeded);
    }

    public double Progress(string achievementId) => results.Progress.GetValueOrDefault(achievementId);

    public IReadOnlyList<long> Scores(string board) => results.Scores.GetValueOrDefault(board) ?? [];

    public void ShowAchievements() => modals.Show(new AchievementsRequest());

    public void ShowLeaderboards() => modals.Show(new LeaderboardsRequest());

    /// <summary>
    /// A missing section reads as an empty table and a null number as 0, so a file that holds only
    /// one of the two sections still loads.
    /// </summary>
    private static Results Read(JsonNode json) => new(
        Members(json["achievements"]).ToDictionary(member => member.Key, member => (double?)member.Value ?? 0),
        Members(json["scores"]).ToDictionary(member => member.Key, member => ReadScores(member.Value)));

    private static JsonObject Members(JsonNode? json) => json?.AsObject() ?? [];

    private static long[] ReadScores(JsonNode? json) => json?.AsArray().Select(score => (long?)score ?? 0).ToArray() ?? [];

    /// <summary>
    /// Both tables go out each time, so a value whose write failed is included in the next save.
    /// </summary>
    private bool Save()
    {
        var achievements = new JsonObject();
        foreach (var (id, percent) in results.Progress)
        {
            achievements[id] = percent;
        }

        var scores = new JsonObject();
        foreach (var (board, best) in results.Scores)
        {
            scores[board] = new JsonArray([.. best.Select(score => (JsonNode)score)]);
        }

        return SafeFile.Write(path, new JsonObject { ["achievements"] = achievements, ["scores"] = scores }.ToString());
    }

    private sealed record Results(Dictionary<string, double> Progress, Dictionary<string, long[]> Scores);
}

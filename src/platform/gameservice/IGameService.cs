namespace Brindlemoor.Platform;

/// <summary>The device's achievements and leaderboards. Reports fail until the user has signed in.</summary>
public interface IGameService
{
    bool IsSignedIn { get; }

    string UserId { get; }

    void SignIn(Action<bool>? done);

    /// <summary>100 is complete. Progress never goes back.</summary>
    void ReportProgress(string achievementId, double percent, Action<bool>? done);

    void ReportScore(string board, long score, Action<bool>? done);

    /// <summary>0 to 100.</summary>
    double Progress(string achievementId);

    /// <summary>The best reported scores, highest first.</summary>
    IReadOnlyList<long> Scores(string board);

    void ShowAchievements();

    void ShowLeaderboards();
}

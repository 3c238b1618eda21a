namespace Brindlemoor.Game;

/// <summary>Collects unlocked achievements for a display, from the moment that one asks for the instance.</summary>
public sealed class VOQAchievementTracker : Singleton<VOQAchievementTracker>
{
    private readonly List<VOQAchievements.AchievementDef> m_recentlyAchieved = [];

    public void NotifyUnlocked(VOQAchievements.AchievementDef achievement) => m_recentlyAchieved.Add(achievement);

    [Dormant]
    public VOQAchievements.AchievementDef[] GetRecentlyAchieved() => [.. m_recentlyAchieved];

    [Dormant]
    public void ClearRecent() => m_recentlyAchieved.Clear();
}

namespace Brindlemoor.Game;

/// <summary>For achievements that are earned by doing a thing once.</summary>
public static class AchievementExtensions
{
    public static void AddUnlessUnlocked(this VOQAchievements.AchievementDef achievement)
    {
        if (!achievement.IsUnlocked())
        {
            achievement.Add(1);
        }
    }
}

namespace Brindlemoor.Game;

/// <summary>
/// Counters with a threshold. They are read from the player record when it becomes current and written at each save.
/// </summary>
public static partial class VOQAchievements
{
    private const string Channel = "ACH";

    private static readonly List<AchievementDef> ms_achievementData = [];

    /// <summary>Whether progress is reported to the device's game service.</summary>
    public static bool IsGameServicesOn { get; set; }

    public static bool IsGameCircleOn { get; set; }

    [TestsOnly]
    public static List<AchievementDef> GetAchievements() => ms_achievementData;

    public static void RefreshAchievements() => ms_achievementData.ForEach(achievement => achievement.RefreshValue());

    [Dormant]
    public static void ResetAchievements() => ms_achievementData.ForEach(achievement => achievement.ResetValue());

    public static void SaveOutAchievementData() => ms_achievementData.ForEach(achievement => achievement.SaveValue());

    public static void LoadAchievements()
    {
        // The player record is the authority; nothing is read back from the game service.
    }

    [Dormant]
    public static void ResubmitAchievements()
    {
        foreach (var achievement in ms_achievementData.Where(achievement => achievement.IsUnlocked()))
        {
            achievement.SubmitAchievement();
        }
    }

    /// <summary>Moves counts that older versions kept in the preferences into the record.</summary>
    [Dormant]
    public static void CheckBackwardsCompat()
    {
        foreach (var achievement in ms_achievementData)
        {
            if (Services.Preferences.GetInt(achievement.DataString) is var count and > 0)
            {
                VOQPlayer.Instance.PlayerExtra[achievement.DataString].SetValue(count);
                achievement.RefreshValue();
            }
        }
    }

    [Dormant]
    public static void DebugUnlockAll() => ms_achievementData.ForEach(achievement => achievement.DebugUnlock());

    [Dormant]
    public static void OnscreenLogIt() =>
        ms_achievementData.ForEach(achievement => OnscreenLog.LogData(achievement.m_id, achievement.GetCurrentVal()));
}

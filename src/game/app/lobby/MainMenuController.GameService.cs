/*
 * Opens the platform's leaderboard and achievement screens for a signed-in player, on builds that
 * have them, and shows alerts when the service fails.
 */
namespace Brindlemoor.Game;

public partial class MainMenuController
{
    /// <summary>An Amazon build has no leaderboard or achievement screen, so it shows no buttons for them.</summary>
    public static bool HasGameServiceScreens => !M3_GameInfo.IsAmazon;

    public void OnLeaderboardButtonPressed()
    {
        // Being signed out is reported with an alert here, whereas the achievements button does
        // nothing.
        if (!Services.GameService.IsSignedIn)
        {
            ShowGooglePlayGameServicesFailed("");
        }
        else if (HasGameServiceScreens)
        {
            Services.GameService.ShowLeaderboards();
        }
    }

    public void OnAchievementsPressed()
    {
        // The internet check comes last, so it runs just when the screen could otherwise open.
        if (HasGameServiceScreens && Services.GameService.IsSignedIn && GameAlerts.RequireInternet())
        {
            Services.GameService.ShowAchievements();
        }
    }

    public void ShowGooglePlayGameServicesFailed(string err) => GameAlerts.Show(M3_Strings.m_gpgsFail, err);

    [Dormant]
    public void OnGameCenterFailed() => GameAlerts.Show(M3_Strings.m_failedGamecenter, M3_Strings.m_failedGamecenterDesc);
}

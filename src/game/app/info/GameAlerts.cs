namespace Brindlemoor.Game;

/// <summary>The system alerts that only ask to be acknowledged.</summary>
public static class GameAlerts
{
    public static void Show(string title, string message = "") =>
        VOQDorvik.Instance.ShowAlertWithTitleMessageOneButton(title, message, M3_Strings.m_OKText);

    public static void ShowNoInternet() => Show(M3_Strings.m_noInternet, M3_Strings.m_noInternetDesc);

    /// <summary>Whether the device is online. If it is not, the player is told.</summary>
    public static bool RequireInternet()
    {
        if (VOQMiscTools.CheckInternet())
        {
            return true;
        }

        ShowNoInternet();
        return false;
    }
}

namespace Brindlemoor.Game;

/// <summary>The system alerts that only ask to be acknowledged.</summary>
public static class GameAlerts
{
    public static void Show(string title, string message = "") =>
        VOQDorvik.Instance.ShowAlertWithTitleMessageOneButton(title, message, M3_Strings.m_OKText);

    /// <summary>An acknowledgement of something that the player gained or tried to, with a picture of it.</summary>
    public static void ShowPictured(string picture, string title, string message = "") =>
        Services.Dialogs.ShowPicturedAlert(picture, title, message, M3_Strings.m_OKText);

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

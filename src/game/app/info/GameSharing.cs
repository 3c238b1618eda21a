namespace Brindlemoor.Game;

/// <summary>Posts a player's success to the social network, with a link to the game.</summary>
public static class GameSharing
{
    public static void Share(string headline, string caption)
    {
        if (!GameAlerts.RequireInternet())
        {
            return;
        }

        var site = Services.Settings["webSiteAddress"];
        VOQFacebook.Instance.ShowShareDialog(new()
        {
            ["link"] = site,
            ["name"] = headline,
            ["description"] = M3_Strings.m_shareCaption,
            ["caption"] = caption,
            ["picture"] = site + "/images/Icon.png",
        });
    }
}

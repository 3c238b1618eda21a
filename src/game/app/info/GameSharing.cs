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
        }, Confirm);
    }

    // The dialog closes on its own once the post is up, so a toast says that it went.
    private static void Confirm(SocialResult result)
    {
        if (result is { Cancelled: false, Error: "", Raw.Length: > 0 })
        {
            Toast.Show("icon_share", "Shared!", "Your friends can see it on their feed");
        }
    }
}

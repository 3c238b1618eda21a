namespace Brindlemoor.Game;

/// <summary>The player's social sign-in as the screens see it, and the commands of their social buttons.</summary>
public sealed partial class VOQ_SocialContext : DataContext
{
    private const string OtherNetwork = "Facebook";

    private readonly LocalizedString m_strOffline = new("OFFLINE");
    private readonly LocalizedString m_strSiginErr = new("SIGN IN FAILED");

    // A login that was closed before anything went wrong has no error of its own to show.
    private readonly LocalizedString strSignInDropped = new("You didn't sign in. You can try again at any time from the menu.");
    [Dormant]
    private readonly LocalizedString m_inviteMsg = new("_FBINVITE_MSG");
    [Dormant]
    private readonly LocalizedString m_inviteTitle = new("_FBINVITE_TITLE");

    [Observable]
    public partial string PlayerPic { get; set; }

    [Observable]
    public partial string FBName { get; set; }

    [Observable]
    public partial bool IsOnline { get; set; }

    [Observable]
    [Dormant]
    public partial bool IsFBNotAllowedOrSignedIn { get; }

    /// <summary>Whether the backend account has a social id, which outlasts a log-out from the social network.</summary>
    [Observable]
    public partial bool IsFBSignedIn { get; set; }

    /// <summary>
    /// Whether the lobby can name the player: the account is linked and the social network knows who is signed in.
    /// Signing out of the social network keeps the link, and the game stays connected to its server.
    /// </summary>
    [Observable]
    public partial bool IsFBUserKnown { get; }

    partial void OnIsFBSignedInSet()
    {
        IsFBNotAllowedOrSignedInProperty.Value = IsFBSignedIn;
        UpdateUserKnown();
    }

    public void Init()
    {
        Localization.Add("_FBINVITE_TITLE", "Invite your friends");
        Localization.Add("_FBINVITE_MSG", "The lanterns are lit and the gems are spinning. Come and join me at Brindlemoor!");

        // These texts name a network that the game doesn't use: the player signs in to our own, so English reads its
        // name, and the texts stay as they are written, for the table's keys.
        foreach (var text in (ReadOnlySpan<LocalizedString>)[M3_Strings.m_messageString, M3_Strings.m_fbOut, M3_Strings.m_fbOutDesc])
        {
            Localization.Add(text.Key, text.Key.Replace(OtherNetwork, SocialDialog.NetworkName, StringComparison.Ordinal));
        }
        VOQFacebook.m_onChangedLoginEvent += FBSignInChanged;
        VOQMetroBridge.m_OnWindowActivated += OnMetroApplicationActivated;
    }

    public void FBSignIn()
    {
        if (GameAlerts.RequireInternet())
        {
            VOQAnalytics.LogEvent("MM_FBConnect");
            VOQFacebook.Instance.LoginWithRequestedPermissions(FBSignInResult, "public_profile", "");
        }
    }

    public void FBSignOut() => VOQFacebook.Instance.Logout();

    [Dormant]
    public void FBInviteFriends()
    {
        if (GameAlerts.RequireInternet())
        {
            VOQFacebook.Instance.SendAppRequests(null, m_inviteTitle, m_inviteMsg, "default");
        }
    }

    public void FBSignInResult(bool bSuccess, string res)
    {
        if (!bSuccess)
        {
            Services.Dialogs.ShowPicturedAlert(
                Icons.FriendsApart, m_strSiginErr, string.IsNullOrEmpty(res) ? strSignInDropped : res, Localization.Get("OK"));
        }
    }

    public void FBSignInChanged()
    {
        IsFBSignedIn = VOQServiceManager.Exists && VOQServiceManager.Instance.IsCurrentUserFBConnected();
        FBName = VOQFacebook.Instance.CurrentUser?.m_name ?? m_strOffline;
        PlayerPic = VOQFacebook.Instance.PictureURL;
        UpdateUserKnown();
    }

    // A profile logged in over an account that is linked to another one, as a switch cut off on its way leaves it, is not
    // the player of the progress shown, and the lobby mustn't name it.
    private void UpdateUserKnown() => IsFBUserKnownProperty.Value = IsFBSignedIn
        && VOQServiceManager.Exists && VOQServiceManager.Instance.IsLinkedSocialUser(VOQFacebook.Instance.CurrentUser?.m_id);

    public void OnMetroApplicationActivated() => IsOnline = VOQMetroBridge.Instance.IsOnTheInternet;
}

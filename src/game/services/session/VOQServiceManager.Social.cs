namespace Brindlemoor.Game;

// A social login is linked to the current account, or leads to the account that it is linked to already.
public sealed partial class VOQServiceManager
{
    private bool m_bFBEnabled;
    private int m_retries;
    private int userInfoFailures;

    /// <summary>The social id whose login or link is under way.</summary>
    private string _fbDoubleBlockHack = "";

    private static string StoredSocialId => User?.Get<string>("fbid") ?? "";

    public void EnableFBUsers()
    {
        if (!m_bFBEnabled)
        {
            m_bFBEnabled = true;
            VOQFacebook.m_onChangedLoginEvent += OnFBLoginChanged;
        }
    }

    public bool IsCurrentUserFBConnected() => StoredSocialId.Length > 0;

    /// <summary>Whether the social user is the one that the current account is linked to.</summary>
    public bool IsLinkedSocialUser(string? socialId) => socialId is { Length: > 0 } && socialId == StoredSocialId;

    public void OnFBLoginChanged() => OnFBLoginChanged(false);

    public void OnFBLoginChanged(bool bForceChangeFBUser)
    {
        var social = VOQFacebook.Instance;
        if (social.CurrentUser is not { m_id: var socialId } || !social.IsLoggedIn())
        {
            OnSocialUserMissing();
            return;
        }

        var storedId = StoredSocialId;
        if (storedId == socialId && !m_sessionInvalid)
        {
            CallSignInComplete(true, false);
            return;
        }

        if (_fbDoubleBlockHack == socialId)
        {
            ServiceTrouble.Report("Blocking double loginasync!", "Sys.BlockDoubleLogin");
            return;
        }

        _fbDoubleBlockHack = socialId;
        OnStartFetchingUser?.Invoke();
        Debug.Log($"checking changed fb login of: {socialId} vs hollin fbid of {(storedId == "" ? "null" : storedId)}", "parse");
        StartSocialSignIn(socialId, social.AuthToken ?? "", link: !bForceChangeFBUser && storedId == "" && User != null);
    }

    // The server links the account when it answers the link, but the account's own copy of the id goes out with its
    // next save, which a process that dies straight after the link never sends. The profile's login outlasts that, so
    // the next launch asks again: the server already holds the link, and only confirms it. The first answer may have
    // paid the welcome's gift already, which the record tells; if it never came, this is the first the record hears of it.
    private void RelinkKeptSocialLogin()
    {
        if (_fbDoubleBlockHack.Length > 0 || Services.Social.CurrentToken is not { } token)
        {
            return;
        }

        if (IsCurrentUserFBConnected())
        {
            GoOnToKeptProfilesAccount(token.UserId);
            return;
        }

        var user = User;
        VOQTaskManager.RunTask(Services.Backend.LinkSocialAsync(token.UserId, token.Text, Clock.UtcNow), _ =>
        {
            if (User != user || user is null || IsCurrentUserFBConnected())
            {
                return;
            }

            user["fbid"] = token.UserId;
            if (MainMenuController.Exists)
            {
                MainMenuController.Instance.OfferSignInGift(atOnce: false);
            }

            VOQ_SocialControl.Instance.m_context.FBSignInChanged();
            OZMService.Instance.RemoteSave();
        }, error =>
        {
            // The profile is another account's: the sign-in that logged it in was cut off on its way to that account,
            // and goes on there, as it would have.
            if (HasCode(error, BackendError.AlreadyLinked) && User == user && !IsCurrentUserFBConnected())
            {
                OnFBLoginChanged(true);
                return;
            }

            ServiceTrouble.Report("Failed to link the kept social login: ", "Social.RelinkFailed", ExtractHollinExceptionErr(error));
        });
    }

    // A switch from one profile's account to another's that was cut off on its way leaves the other profile logged in over
    // the account that was left. It goes on to that profile's account, as it would have, once the profile is known: in the
    // frame of the launch's fetch when the launch has heard who it is already, so that the lobby stays held meanwhile.
    private void GoOnToKeptProfilesAccount(string socialId)
    {
        if (IsLinkedSocialUser(socialId))
        {
            return;
        }

        if (VOQFacebook.Instance.CurrentUser?.m_id == socialId)
        {
            OnFBLoginChanged(true);
            return;
        }

        var user = User;
        VOQFacebook.Instance.GetLoggedInUserInfo((known, _) =>
        {
            if (known && User == user && _fbDoubleBlockHack.Length == 0 && VOQFacebook.Instance.CurrentUser?.m_id == socialId
                && !IsLinkedSocialUser(socialId))
            {
                OnFBLoginChanged(true);
            }
        });
    }

    public void OnHollinSignInFailed()
    {
        if (++m_retries >= kServiceRetries)
        {
            CallSignInComplete(false, false);
            return;
        }

        VOQAnalytics.LogEvent("Social.ServiceLoginRetry");
        OnFBLoginChanged(false);
    }

    private void StartSocialSignIn(string socialId, string token, bool link)
    {
        Debug.Log(link ? "Trying to link FB to anon user" : "Trying log in as fb user", "FB");
        Task<BackendUser> signIn;
        try
        {
            signIn = link
                ? Services.Backend.LinkSocialAsync(socialId, token, Clock.UtcNow)
                : Services.Backend.LogInWithSocialAsync(socialId, token, Clock.UtcNow);
        }
        catch (Exception failure)
        {
            _fbDoubleBlockHack = "";
            Debug.LogError("failed to sign in: " + failure.Message);
            OnHollinSignInFailed();
            return;
        }

        VOQTaskManager.RunTask(signIn, OnHollinSignedIn, OnSocialSignInFailed);
    }

    private void OnSocialSignInFailed(Exception? error)
    {
        var text = error == null ? "unknown" : ExtractHollinExceptionErr(error);
        _fbDoubleBlockHack = "";
        if (text.Contains("this auth is already used"))
        {
            OnFBLoginChanged(true);
            return;
        }

        Debug.LogError("Failed to login facebook user! " + text);
        if (m_sessionInvalid && HasCode(error, BackendError.BadSocialToken))
        {
            OnDoneFetchingUser?.Invoke();
            AskPlayerToSignIn();
            return;
        }

        OnHollinSignInFailed();
    }

    private void OnSocialUserMissing()
    {
        if (VOQFacebook.Instance.IsLoggedIn())
        {
            ServiceTrouble.Report("FB log out, something went wrong getting user info", "Social.FBNoUserInfo");
            VOQFacebook.Instance.GetLoggedInUserInfo((success, _) => OnUserInfoAnswered(success));
        }

        if (User == null)
        {
            m_successfullySignedInObjId = "";
            m_onSignoutCompleteEvent?.Invoke();
        }
    }

    private void OnUserInfoAnswered(bool success)
    {
        userInfoFailures = success ? 0 : userInfoFailures + 1;
        if (userInfoFailures < kServiceRetries)
        {
            OnFBLoginChanged();
            return;
        }

        userInfoFailures = 0;
        VOQFacebook.Instance.Logout();
        ServiceTrouble.Report("FB log out, something went wrong getting user info, with retries", "Social.FBNoUserInfoWithRetries");
    }
}

/*
 * Logs the user in and out, and asks the network who they are. LoginWithRequestedPermissions opens
 * the client's login, OnLoginResult keeps the token, and GetLoggedInUserInfo then fetches the name
 * and id, which set CurrentUser and are written to the player's record. RestoreKeptLogin joins the
 * same path at launch with a token that the client still holds. When the network gives no usable
 * answer, the record's name and id stand in, if they belong to the token.
 */
namespace Brindlemoor.Game;

// Logging in and out, and finding out who the user is.
public sealed partial class VOQFacebook
{
    private Action<bool, string>? m_loginAction;
    private string? m_pendingWritePermissions;

    public bool IsLoggingIn => m_loginAction != null;

    private static QuilNode Record => VOQPlayer.Instance.m_playerData;

    /// <param name="action">Gets true and the access token, or false and the error text.</param>
    public bool LoginWithRequestedPermissions(Action<bool, string>? action, string permissions, string? writePermissions)
    {
        Debug.Log("VOQFacebook:LoginWithRequestedPermissions", "FB");
        if (!m_initialized)
        {
            Log.Warning("Calling LoginWithRequestedPermissions before Init");
            return false;
        }

        (m_loginAction, m_pendingWritePermissions) = (action, writePermissions);
        Client.LogInToRead(permissions.Split(','), OnLoginResult);
        return true;
    }

    public void Logout()
    {
        Debug.Log("VOQFacebook:Logout", "FB");
        if (!m_initialized)
        {
            Debug.LogWarning("Calling Logout before Init", "FB");
            return;
        }

        // All of this is cleared before the event, because listeners such as OnFBLoginChanged read
        // the user and the login state at once. The name and id in the record stay.
        CurrentUser = null;
        m_authToken = null;
        Client.LogOut();
        m_onChangedLoginEvent?.Invoke();
    }

    public void GetLoggedInUserInfo(Action<bool, UserInfo?>? action)
    {
        Debug.Log("VOQFacebook:GetLoggedinUserInfo", "FB");
        // Logout sets the token to null, so a reply that arrives afterwards no longer matches, and
        // the caller's callback isn't run for it.
        var askedWith = m_authToken;
        GraphRequest("/me", HttpMethodType.GET, new() { ["fields"] = "id,name,apprequests.fields(id,data,from)" }, action,
            (success, response, userDelegate) =>
            {
                // An answer about a login that has ended since must not bring its user back.
                if (askedWith == m_authToken)
                {
                    HandleGetLoggedInUserInfoResponse(success, response, userDelegate);
                }
            });
    }

    private static bool Succeeded(SocialResult result) => result is { Error.Length: 0, Cancelled: false, Raw.Length: > 0 };

    private static string ReasonOf(SocialResult result) =>
        result.Error.Length > 0 ? result.Error : result.Raw.Length > 0 ? result.Raw : "empty response";

    /// <summary>The user whom the record remembers, if the login is theirs.</summary>
    private static UserInfo? SavedUser()
    {
        // The id must equal the token's, or a record written for one profile would name the user
        // of another.
        var (name, id) = (Record["fbname"].AsString(), Record["fbid"].AsString());
        return name.Length > 0 && id == Client.CurrentToken?.UserId ? new UserInfo(name, id) : null;
    }

    // Nothing has changed for the backend, so the login event stays silent.
    private void RestoreKeptLogin()
    {
        if (Client.CurrentToken is not { } token)
        {
            return;
        }

        m_authToken = token.Text;
        // The record answers at once, so a known player has a CurrentUser while the request below
        // is still under way.
        CurrentUser = SavedUser();
        GetLoggedInUserInfo((_, _) => VOQ_SocialControl.Instance.m_context.FBSignInChanged());
    }

    private void OnLoginResult(SocialResult result)
    {
        var completion = m_loginAction;
        // Cleared before the callback runs, so that IsLoggingIn is false by then and a login
        // started from the callback keeps its own action.
        m_loginAction = null;
        if (!Succeeded(result) || Client.CurrentToken is not { } token)
        {
            Log.Info("fbAuthFailed error:" + ReasonOf(result));
            completion?.Invoke(false, result.Error);
            return;
        }

        m_authToken = token.Text;
        Debug.Log("Received an access token", "FB");
        VOQAnalytics.LogEvent("Social.FB_LoggedIn");
        // The caller hears of the token before the user is known; the login event waits for the
        // answer to the request below.
        completion?.Invoke(true, token.Text);
        GetLoggedInUserInfo((_, _) => m_onChangedLoginEvent?.Invoke());
        if (m_pendingWritePermissions is { Length: > 0 } writePermissions)
        {
            // The publish login comes back to this same method, so the pending permissions are
            // cleared first, or it would ask for them again without end.
            m_pendingWritePermissions = null;
            Client.LogInToPublish(writePermissions.Split(','), OnLoginResult);
        }
    }

    private void HandleGetLoggedInUserInfoResponse(bool success, Dictionary<string, object?>? response, object? userDelegate)
    {
        var (name, id) = (response.SafeGetString("name"), response.SafeGetString("id"));
        var isGood = success && name.Length > 0 && id.Length > 0;
        // A failed answer falls back to the remembered user, and only when there is none does the
        // login end below. The callback gets false in both cases.
        CurrentUser = isGood ? new UserInfo(name, id) : SavedUser();
        if (isGood)
        {
            Record["fbname"].SetValue(name);
            Record["fbid"].SetValue(id);
            VOQPlayer.Instance.SetDirty();
            // This has to follow the setting of CurrentUser, on which HandleApprequests stores the
            // list.
            if (response.SafeGet("apprequests") is Dictionary<string, object?> requests)
            {
                HandleApprequests(true, requests, null);
            }
        }
        else if (CurrentUser == null)
        {
            Logout();
        }

        (userDelegate as Action<bool, UserInfo?>)?.Invoke(isGood, CurrentUser);
    }
}

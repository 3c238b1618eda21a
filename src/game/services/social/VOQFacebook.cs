/*
 * Holds the state that logins, requests and sharing have in common: the token, the current user,
 * the app id and whether Init has been called. Init must come first, as requests, logins and
 * log-outs are refused with a warning until then. It starts the client, and InitCallback then
 * picks up a login that the client has kept.
 */
namespace Brindlemoor.Game;

/// <summary>The game's one gateway to the social network.</summary>
public sealed partial class VOQFacebook : AutoCreatedSingleton<VOQFacebook>
{
    /// <summary>Raised once the user behind a new login is known, and on every log-out.</summary>
    public static Action? m_onChangedLoginEvent;

    [Dormant]
    private static string _debugAuthToken = "INVALID";

    /// <summary>
    /// Empty before the first login and null after a log-out; GraphRequest sends no token in either
    /// case.
    /// </summary>
    private string? m_authToken = "";
    private bool m_initialized;
    private string m_appID = "";

    [Dormant]
    public static string DebugAuthToken
    {
        get => _debugAuthToken;
        set
        {
            _debugAuthToken = value;
            if (Exists)
            {
                Instance.m_authToken = value;
            }
        }
    }

    public string? AuthToken => m_authToken;

    /// <summary>
    /// Can be null while IsLoggedIn is true, because the client has its token before the network
    /// has said whose it is. OnSocialUserMissing handles that state by asking again.
    /// </summary>
    public UserInfo? CurrentUser { get; set; }

    public bool PublishPermissionsGiven { get; set; }

    [Dormant]
    public bool DebugIsLoggedIn
    {
        get => CurrentUser != null;
        set => CurrentUser = value ? new UserInfo("TEST GUY", "") : null;
    }

    public string PictureURL => CurrentUser == null ? "" : GetPictureURL();

    private static ISocialNetwork Client => Services.Social;

    /// <summary>The address of the logged-in user's picture, whichever id is asked for.</summary>
    public string GetPictureURL() => Client.CurrentToken is { } token
        ? $"{Client.BaseAddress}/{Uri.EscapeDataString(token.UserId)}/picture?access_token={Uri.EscapeDataString(token.Text)}"
        : "";

    public void Init(string appId, string clientToken)
    {
        Debug.Log($"VOQFacebook:Init( {appId} )", "FB");
        if (m_initialized)
        {
            Debug.LogWarning("Init already called!", "FB");
            return;
        }

        m_appID = appId;
        // Set before the client has answered, so that a second Init in the meantime is turned
        // away.
        m_initialized = true;
        // A client that is already running needs no second start, so the callback is run directly.
        if (Client.IsInitialized)
        {
            InitCallback();
            return;
        }

        Client.Initialize(appId, clientToken, InitCallback, OnHidePello);
    }

    public void InitCallback()
    {
        if (!Client.IsInitialized)
        {
            Debug.LogError("Failed to Initialize the Facebook SDK");
            return;
        }

        Client.ActivateApp();
        m_initialized = true;
        RestoreKeptLogin();
    }

    public void OnHidePello(bool isGameShown)
    {
        if (isGameShown)
        {
            VOQTime.UnPause();
        }
        else
        {
            VOQTime.Pause();
        }
    }

    public bool IsLoggedIn()
    {
        Debug.Log("VOQFacebook:IsLoggedIn", "FB");
        if (!m_initialized)
        {
            Debug.LogWarning("Calling IsLoggedIn before Init", "FB");
            return false;
        }

        Debug.Log(Client.IsLoggedIn ? "isLoggedIn: True" : "isLoggedIn: False", "FB");
        return Client.IsLoggedIn;
    }
}

namespace Brindlemoor.Game;

/// <summary>The session with the backend: who is signed in, and the calls that every online feature shares.</summary>
public sealed partial class VOQServiceManager : MonoSingleton<VOQServiceManager>
{
    public const int kServiceRetries = 3;

    public static string appId = "";
    public static string appApiKey = "";
    public static string appUrl = "";

    /// <summary>Raised with whether the sign-in succeeded, and whether the user's data has just come from the server.</summary>
    public static Action<bool, bool>? m_onSignInCompleteEvent;
    public static Action? m_onSignoutCompleteEvent;
    public static Action? OnStartFetchingUser;
    public static Action? OnDoneFetchingUser;

    private bool m_sessionInvalid;
    private string m_successfullySignedInObjId = "";

    public bool IsInitialized { get; private set; }

    /// <summary>True from the server's rejection of the session until the next successful sign-in.</summary>
    public bool IsSessionInvalid => m_sessionInvalid;

    /// <summary>The backend user's object id; empty when there is no user.</summary>
    public string UserId => User?.ObjectId ?? "";

    private static BackendUser? User => Services.Backend.CurrentUser;

    public static void SetAPIKeys(string id, string apikey, string url) => (appId, appApiKey, appUrl) = (id, apikey, url);

    public void CallSignInComplete(bool bSuccess, bool bRefreshedUser)
    {
        if (bSuccess)
        {
            m_sessionInvalid = false;
        }

        OnDoneFetchingUser?.Invoke();
        if (!bSuccess || User == null)
        {
            m_successfullySignedInObjId = "";
            m_onSignInCompleteEvent?.Invoke(false, bRefreshedUser);
            return;
        }

        if (UserId == m_successfullySignedInObjId)
        {
            Debug.Log("Avoided repeat successful sign in call", "parse");

            // A session renewed after the launch's fetch was refused brings the server's values all the same.
            if (bRefreshedUser)
            {
                OZMService.Instance.OnSessionRenewed();
            }

            return;
        }

        m_successfullySignedInObjId = UserId;
        m_onSignInCompleteEvent?.Invoke(true, bRefreshedUser);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (appId.Length > 0)
        {
            VOQHollinInitializer.SetKeys(appId, appApiKey, appUrl);
            Node.Create("HollinInitializeBehaviour").Add<VOQHollinInitializer>();
        }
    }

    protected override void OnStart() => StartRoutine(StartSession());

    private IEnumerator StartSession()
    {
        yield return null;
        IsInitialized = true;
        _ = Services.Backend.FetchConfigAsync();
        VOQDevicePerf.Instance.GetPerfData();
        if (User is { } keptUser)
        {
            RefreshKeptUser(keptUser);
        }
    }

    // The kept user stays signed in whatever the server says: the game has to start without it too.
    private void RefreshKeptUser(BackendUser user)
    {
        if (!VOQMiscTools.CheckInternet())
        {
            CallSignInComplete(true, false);
            return;
        }

        OnStartFetchingUser?.Invoke();
        VOQTaskManager.RunTask(Services.Backend.FetchAsync(user), _ =>
        {
            CallSignInComplete(true, true);
            RelinkKeptSocialLogin();
        }, error =>
        {
            ServiceTrouble.Report("FAILED TO SYNC HOLLIN USER: ", "Sys.FailedHollinUserSync", ExtractHollinExceptionErr(error));
            CallSignInComplete(true, false);
        });
    }
}

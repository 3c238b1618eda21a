namespace Brindlemoor.Game;

/// <summary>Keeps the player's progress in step with the backend, and asks it for jackpots and redeem codes.</summary>
public sealed partial class OZMService : AutoCreatedSingleton<OZMService>
{
    private const int Coins = 0;
    private const int LuckTokens = 1;

    /// <summary>The online field of each currency.</summary>
    public static readonly string[] currencyKeys = ["chips", "ltokens"];

    private static BackendUser? User => Services.Backend.CurrentUser;

    /// <summary>The backend user, unless the current record is somebody else's, as it is after a failed sign-in.</summary>
    private static BackendUser? RecordOwner => User is { } user && PlayerIdOf(user.ObjectId) == VOQPlayer.Instance.PID ? user : null;

    private static VOQServiceManager Session => VOQServiceManager.Instance;

    private static QuilNode Record => VOQPlayer.Instance.m_playerData;

    private static GamePlayer.PlayerContext Player => GamePlayer.Instance.m_context;

    public static void Initialize()
    {
        CreateInstance();
        var settings = Services.Settings;
        if (VOQMiscTools.IsQABuild() && !VOQMiscTools.DebugTestProd())
        {
            VOQServiceManager.SetAPIKeys(settings["backendStagingApplicationId"], settings["backendStagingClientKey"], "/apistaging/");
            return;
        }

        VOQServiceManager.SetAPIKeys(settings["backendApplicationId"], settings["backendClientKey"], "/api/");
    }

    /// <summary>The id of the local record that belongs to an account.</summary>
    public static string PlayerIdOf(string objectId) => TextHash.Of(objectId).ToStringInvariant();

    protected override void OnCreate()
    {
        base.OnCreate();
        VOQServiceManager.m_onSignInCompleteEvent += OnSignedIn;
        VOQServiceManager.m_onSignoutCompleteEvent += OnSignedOut;
        APISlice = Services.Preferences.GetInt(SlicePreference, 1);
        VOQCurrencyIAPManager.OnCurrencyIAPSuccess += OnBoughtCurrency;
        KeepChangesWhileAway();
    }

    protected override void OnStart() => StartRoutine(StartSession());

    private IEnumerator StartSession()
    {
        yield return null;
        Debug.Log("Starting VOQServiceManager", "parse");
        try
        {
            Node.Add<VOQServiceManager>();
        }
        catch (Exception failure)
        {
            ServiceTrouble.Report("failed to create servicemanager:", "Sys.ServiceErr",
                VOQServiceManager.ExtractHollinExceptionErr(failure));
            VOQAnalytics.PushEvents();
            yield break;
        }

        yield return null;
        yield return null;
        Session.EnableFBUsers();
        if (User == null)
        {
            VOQStoreRegistry.CreateInstance();
        }
    }
}

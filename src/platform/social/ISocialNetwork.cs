namespace Brindlemoor.Platform;

/// <summary>The social network's sign-in and dialogs. Every callback runs on the main thread, exactly once.</summary>
public interface ISocialNetwork
{
    /// <summary>Raised for each analytics event reported to the network, with its value if it has one.</summary>
    event Action<string, double?>? AppEventLogged;

    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The current login, which is kept between runs and known from the start.</summary>
    SocialToken? CurrentToken { get; }

    /// <summary>Where the game's own requests go, without a closing slash; known once the client is initialised.</summary>
    string BaseAddress { get; }

    /// <param name="onReady">Called once the server's address is known.</param>
    /// <param name="onGameShown">Called with false when a dialog covers the game, and with true when the last has closed.</param>
    void Initialize(string appId, string clientToken, Action? onReady, Action<bool>? onGameShown);

    void ActivateApp();

    void LogInToRead(IEnumerable<string> permissions, Action<SocialResult> onResult);

    void LogInToPublish(IEnumerable<string> permissions, Action<SocialResult> onResult);

    void LogOut();

    /// <summary>Lets the player pick friends to send a request to. The result's "to" lists their ids.</summary>
    /// <param name="recipients">The only friends to offer, already ticked; null for all.</param>
    void ShowAppRequest(string title, string message, string data, IEnumerable<string>? recipients, Action<SocialResult>? onResult);

    void ShowShare(SocialPost post, Action<SocialResult>? onResult = null);

    void LogAppEvent(string name, double? value = null);

    void LogPurchase(double amount);
}

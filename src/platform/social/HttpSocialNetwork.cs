/*
 * Keeps the login and opens the social dialogs, which call back into this class for their
 * requests. The token is read from its file on construction, replaced by KeepToken after a sign-in
 * and cleared by LogOut. Each dialog passes through Show, which counts the open ones to tell the
 * game when it is covered and hands over the result. Initialize supplies the callback for that, so
 * dialogs shown earlier don't report covering the game.
 */
namespace Brindlemoor.Platform;

/// <summary>The client of the stand-in social network on the game's own server.</summary>
public sealed partial class HttpSocialNetwork : ISocialNetwork
{
    private readonly Task<Uri?> serverAddress;
    private readonly ServerLink link;
    private readonly CredentialFile keptToken;
    private readonly Action<ModalRequest> show;
    private Action<bool>? onGameShown;
    /// <summary>
    /// Goes up once in Show and down once in Finished, which a dialog raises a single time.
    /// </summary>
    private int openDialogs;

    /// <param name="show">Puts a dialog on the screen.</param>
    public HttpSocialNetwork(Task<Uri?> serverAddress, string credentialsFolder, Action<ModalRequest> show)
    {
        (this.serverAddress, this.show) = (serverAddress, show);
        link = new ServerLink(serverAddress);
        keptToken = new CredentialFile(credentialsFolder, "social.json");
        CurrentToken = keptToken.Read(ReadToken);
    }

    public event Action<string, double?>? AppEventLogged;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentToken != null;

    public SocialToken? CurrentToken { get; private set; }

    // With no server, port 0 makes the game's requests fail at once, as they would offline.
    public string BaseAddress => serverAddress is { IsCompletedSuccessfully: true, Result: { } server }
        ? server.AbsoluteUri.TrimEnd('/')
        : "http://127.0.0.1:0";

    public void Initialize(string appId, string clientToken, Action? onReady, Action<bool>? onGameShown)
    {
        this.onGameShown = onGameShown;
        // The continuation runs whether or not the address was found, so onReady comes even
        // offline, when BaseAddress falls back to port 0. NextFrame keeps BecomeReady from running
        // inside the continuation itself.
        NetworkActivity.Track(serverAddress.ContinueWith(_ => Dispatch.NextFrame(BecomeReady), TaskScheduler.Default));

        void BecomeReady()
        {
            IsInitialized = true;
            onReady?.Invoke();
        }
    }

    public void ActivateApp() => LogAppEvent("app_activated");

    public void LogAppEvent(string name, double? value = null) => AppEventLogged?.Invoke(name, value);

    public void LogPurchase(double amount) => LogAppEvent("purchase", amount);

    // Always asks, even with a token in hand: the game signs in again when the server no longer knows that token.
    public void LogInToRead(IEnumerable<string> permissions, Action<SocialResult> onResult) =>
        Show(new SocialSignInRequest(this), onResult);

    // The stand-in has no permissions: whoever is signed in may publish.
    public void LogInToPublish(IEnumerable<string> permissions, Action<SocialResult> onResult)
    {
        // With a token in hand the result is delivered before this method returns, and no dialog
        // opens.
        if (CurrentToken is { } token)
        {
            onResult(SocialSignInRequest.ResultFor(token));
            return;
        }

        LogInToRead(permissions, onResult);
    }

    public void LogOut()
    {
        if (IsLoggedIn)
        {
            // Must come before the token is cleared: the revoking request takes it from
            // CurrentToken while its path is being built.
            RevokeToken();
        }

        CurrentToken = null;
        keptToken.Write(null);
    }

    public void ShowAppRequest(string title, string message, string data, IEnumerable<string>? recipients,
        Action<SocialResult>? onResult) =>
        Show(IsLoggedIn
            ? new FriendPickerRequest(this, title, message, data, recipients)
            : new SocialSignedOutRequest("Sign in from the lobby to invite your friends."), onResult);

    public void ShowShare(SocialPost post, Action<SocialResult>? onResult = null) =>
        Show(IsLoggedIn
            ? new SharePreviewRequest(this, post)
            : new SocialSignedOutRequest("Sign in from the lobby to share with your friends."), onResult);

    internal void KeepToken(SocialToken token)
    {
        CurrentToken = token;
        // The names must match those that ReadToken looks for, or the login can't be restored at
        // the next start.
        keptToken.Write(new() { ["id"] = token.UserId, ["token"] = token.Text });
    }

    private void Show(SocialDialog dialog, Action<SocialResult>? onResult)
    {
        // Subscribed before the dialog is shown, so that no ending can be missed.
        dialog.Finished += result =>
        {
            // With two dialogs open, the first to close takes the count from 2 to 1 and the game
            // stays covered; the second takes it to 0. The game is told before onResult runs, so a
            // callback that opens another dialog covers it again in the right order.
            if (--openDialogs == 0)
            {
                onGameShown?.Invoke(true);
            }

            onResult?.Invoke(result);
        };
        if (openDialogs++ == 0)
        {
            onGameShown?.Invoke(false);
        }

        show(dialog);
    }
}

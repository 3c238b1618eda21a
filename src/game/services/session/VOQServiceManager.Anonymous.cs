namespace Brindlemoor.Game;

// Every device has an account of its own, whose name and password follow from the device id.
public sealed partial class VOQServiceManager
{
    private bool isLoggingInAnonymously;

    public void LoginAnonymous()
    {
        // Every rejected call asks for a login. Two at once would both sign up, and the loser would sign the player out.
        if (isLoggingInAnonymously)
        {
            return;
        }

        isLoggingInAnonymously = true;
        var deviceId = VOQMiscTools.GetUniqueID();
        if (User != null)
        {
            Debug.LogWarning("Trying to GenerateNonsocial with active current user!");
        }

        VOQTaskManager.RunTask(Services.Backend.LogInAsync(deviceId, PasswordOf(deviceId)), OnAnonymousLoginDone,
            error => OnAnonymousLoginFailed(deviceId, error));
    }

    [Dormant]
    public void Logout()
    {
        if (VOQFacebook.Instance.IsLoggedIn())
        {
            VOQFacebook.Instance.Logout();
        }

        LoginAnonymous();
    }

    private static string PasswordOf(string deviceId) => VOQCrypt.Md5Sum(deviceId + VOQCrypt.ms_applicationHash);

    private void OnAnonymousLoginDone(BackendUser? user)
    {
        isLoggingInAnonymously = false;
        OnHollinSignedIn(user);
    }

    private void OnAnonymousLoginFailed(string deviceId, Exception? error)
    {
        if (error == null)
        {
            Debug.LogError("Unknown error logging in generic user");
            FailAnonymousLogin();
            return;
        }

        var text = ExtractHollinExceptionErr(error);
        Debug.LogError("Failed to login generic user! " + text);
        if (!text.Contains("Invalid username"))
        {
            FailAnonymousLogin();
            return;
        }

        // Retrying would only ask the player again.
        if (OZMService.Instance.HoldsBackSignUp())
        {
            isLoggingInAnonymously = false;
            CallSignInComplete(false, false);
            return;
        }

        var email = $"{deviceId}@{Services.Settings["placeholderEmailDomain"]}";
        VOQTaskManager.RunTask(Services.Backend.SignUpAsync(deviceId, PasswordOf(deviceId), email), OnAnonymousLoginDone, failure =>
        {
            Debug.LogError("Failed to sign up generic user! " + ExtractHollinExceptionErr(failure));
            FailAnonymousLogin();
        });
    }

    // A server that fails or refuses the sign-in may be mended or reconfigured at any time, so every failure is tried
    // again as a lost connection is; meanwhile the player goes on with the record that they had.
    private void FailAnonymousLogin()
    {
        isLoggingInAnonymously = false;
        CallSignInComplete(false, false);
        AwaitServer();
    }
}

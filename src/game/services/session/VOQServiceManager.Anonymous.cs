namespace Brindlemoor.Game;

// Every device has an account of its own, whose name and password follow from the device id.
public sealed partial class VOQServiceManager
{
    public void LoginAnonymous()
    {
        var deviceId = VOQMiscTools.GetUniqueID();
        if (User != null)
        {
            Debug.LogWarning("Trying to GenerateNonsocial with active current user!");
        }

        VOQTaskManager.RunTask(Services.Backend.LogInAsync(deviceId, PasswordOf(deviceId)), OnHollinSignedIn,
            error => OnAnonymousLoginFailed(deviceId, error));
    }

    public void Logout()
    {
        if (VOQFacebook.Instance.IsLoggedIn())
        {
            VOQFacebook.Instance.Logout();
        }

        LoginAnonymous();
    }

    private static string PasswordOf(string deviceId) => VOQCrypt.Md5Sum(deviceId + VOQCrypt.ms_applicationHash);

    private void OnAnonymousLoginFailed(string deviceId, Exception? error)
    {
        if (error == null)
        {
            Debug.LogError("Unknown error logging in generic user");
            CallSignInComplete(false, false);
            return;
        }

        var text = ExtractHollinExceptionErr(error);
        Debug.LogError("Failed to login generic user! " + text);
        if (!text.Contains("Invalid username"))
        {
            FailAnonymousLogin(error);
            return;
        }

        var email = $"{deviceId}@{Services.Settings["placeholderEmailDomain"]}";
        VOQTaskManager.RunTask(Services.Backend.SignUpAsync(deviceId, PasswordOf(deviceId), email), OnHollinSignedIn, failure =>
        {
            Debug.LogError("Failed to sign up generic user! " + ExtractHollinExceptionErr(failure));
            FailAnonymousLogin(failure);
        });
    }

    private void FailAnonymousLogin(Exception error)
    {
        CallSignInComplete(false, false);
        if (HasCode(error, BackendError.NoConnection) || HasCode(error, BackendError.TimedOut))
        {
            AwaitServer();
        }
    }
}

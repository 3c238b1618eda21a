namespace Brindlemoor.Game;

// A device that couldn't reach the server to sign in plays on its local record, and signs in once the server is back.
public sealed partial class VOQServiceManager
{
    /// <summary>How long the game leaves an unreachable server alone.</summary>
    public const float RetrySeconds = 15;

    private bool IsSignedInOrOnTheWay => m_successfullySignedInObjId.Length > 0 || _fbDoubleBlockHack.Length > 0;

    // Signing in replaces the player record, which must not happen under a round or an open popup.
    private static bool IsQuietMoment => MainMenuController.Exists && MainMenuController.Instance.IsAtRest;

    private void AwaitServer()
    {
        StopRoutine(nameof(KnockLater));
        StartRoutine(KnockLater(), nameof(KnockLater));
    }

    // A failed sign-in shows an alert and a failed greeting doesn't, so the greeting goes first.
    private IEnumerator KnockLater()
    {
        yield return Wait.RealSeconds(RetrySeconds);
        while (!IsQuietMoment)
        {
            yield return null;
        }

        if (m_successfullySignedInObjId.Length == 0)
        {
            VOQTaskManager.RunTask(Services.Backend.CallAsync<string>("hello"), _ => SignInLate(), _ => AwaitServer());
        }
    }

    private void SignInLate()
    {
        if (IsSignedInOrOnTheWay || !IsQuietMoment)
        {
            AwaitServer();
            return;
        }

        OnStartFetchingUser?.Invoke();
        LoginAnonymous();
    }
}

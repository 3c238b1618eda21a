namespace Brindlemoor.Game;

// A device that couldn't reach the server to sign in plays on its local record, and signs in once the server is back.
public sealed partial class VOQServiceManager
{
    /// <summary>How long the game leaves an unreachable server alone.</summary>
    public const float RetrySeconds = 15;

    private bool IsSignedInOrOnTheWay => m_successfullySignedInObjId.Length > 0 || _fbDoubleBlockHack.Length > 0;

    // Signing in may replace the player record, which must not happen under a round or an open popup. A record of
    // the device's own account, with no social profile, is the one that the sign-in leads back to, so its retries also
    // run at a table between rounds: a player who never leaves the table would otherwise never sign in again.
    private static bool IsQuietMoment => MainMenuController.Exists && MainMenuController.Instance.IsAtRest
        || (IsBetweenRounds && VOQPlayer.Instance.PID is not ("" or "0") && VOQPlayer.Instance.PlayerData["fbid"].AsString().Length == 0);

    private static bool IsBetweenRounds => GameTable.Exists && !GameTable.Instance.m_context.IsPlaying
        && InGameMenuViewControl.Exists && InGameMenuViewControl.Instance.IsBetting
        && MainMenuController.Exists && MainMenuController.Instance.IsClearOverTable;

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

        // The lobby covers itself while it waits; a table goes on taking bets, which a cover would swallow.
        if (MainMenuController.Exists && MainMenuController.Instance.IsAtRest)
        {
            OnStartFetchingUser?.Invoke();
        }

        LoginAnonymous();
    }
}

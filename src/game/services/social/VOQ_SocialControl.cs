/*
 * Copies the backend's linked-account state into the social context: once when the session service
 * is ready, then after each completed sign-in or sign-out.
 */
namespace Brindlemoor.Game;

/// <summary>Owns the social context, and keeps its signed-in flag in step with the backend session.</summary>
public sealed class VOQ_SocialControl : AutoCreatedSingleton<VOQ_SocialControl>
{
    public readonly VOQ_SocialContext m_context = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_context.Init();
        VOQServiceManager.m_onSignInCompleteEvent += (_, _) => FollowSession();
        VOQServiceManager.m_onSignoutCompleteEvent += () => m_context.IsFBSignedIn = false;
    }

    protected override void OnStart() => StartRoutine(AwaitSession());

    private IEnumerator AwaitSession()
    {
        while (!VOQServiceManager.Exists || !VOQServiceManager.Instance.IsInitialized)
        {
            yield return null;
        }

        FollowSession();
    }

    /// <summary>
    /// Reads Instance without a check, so it may run only after AwaitSession's wait or from the
    /// service's own event.
    /// </summary>
    private void FollowSession() => m_context.IsFBSignedIn = VOQServiceManager.Instance.IsCurrentUserFBConnected();
}

namespace Brindlemoor.Game;

// How a sign-in ends, and how it is renewed when the server no longer knows the session.
public sealed partial class VOQServiceManager
{
    public void OnHollinSignedIn(BackendUser? user)
    {
        // Only a sign-in that showed the server the social token may claim the social id.
        var socialId = _fbDoubleBlockHack;
        _fbDoubleBlockHack = "";
        if (User is not { } current)
        {
            Debug.LogError("WTF happened?! null user on signed in");
            CallSignInComplete(false, false);
            return;
        }

        var isNewLink = socialId.Length > 0 && socialId != StoredSocialId;
        var isFirstLink = isNewLink && StoreSocialId(current, socialId);

        if (VOQMiscTools.IsQABuild())
        {
            foreach (var key in current.Keys)
            {
                Debug.Log($"   {key}: {current[key]}", "parse");
            }
        }

        var isSameAccount = current.ObjectId == m_successfullySignedInObjId;
        CallSignInComplete(true, true);

        // Only now is the account's own record the current one: a sign-in to another account has switched to it, and the
        // gift is that account's, not owed in the record that was left.
        if (isFirstLink && MainMenuController.Exists)
        {
            MainMenuController.Instance.OfferSignInGift(atOnce: true);
        }

        // A link keeps the account, so the sign-in event stays silent about it.
        if (isNewLink && isSameAccount)
        {
            VOQ_SocialControl.Instance.m_context.FBSignInChanged();
            OZMService.Instance.OnSocialLinked();
        }
    }

    public IEnumerator HandleSessionInvalid()
    {
        yield return null;
        Debug.LogError("Invalid hollin token handle");
        m_sessionInvalid = true;
        if (!IsCurrentUserFBConnected())
        {
            LoginAnonymous();
        }
        else if (VOQFacebook.Instance.CurrentUser?.m_id != StoredSocialId)
        {
            AskPlayerToSignIn();
        }
        else if (_fbDoubleBlockHack.Length == 0)
        {
            // The social login still stands, so the player needn't type a password.
            OnFBLoginChanged();
        }
    }

    private static void AskPlayerToSignIn()
    {
        if (!VOQFacebook.Instance.IsLoggingIn)
        {
            VOQ_SocialControl.Instance.m_context.FBSignIn();
        }
    }

    /// <summary>Whether this is the account's first link, which earns the sign-in gift.</summary>
    private static bool StoreSocialId(BackendUser user, string socialId)
    {
        var isFirstLink = StoredSocialId.Length == 0;
        user["fbid"] = socialId;
        ServiceTrouble.Report("FAIL: online stored fbid does not match locally logged on user!",
            "Mismatched fbid online and logged in");
        return isFirstLink;
    }
}

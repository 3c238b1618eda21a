/*
 * SignInPhase2 starts a routine that offers an owed sign-in gift, restarts the pending redemption,
 * and checks referrals and app requests. It can run again, as when a social id is linked, so two
 * flags keep the referral and request checks from repeating.
 */
namespace Brindlemoor.Game;

// Once a run, after signing in: collect the rewards for invited friends, and answer the invitations received.
public sealed partial class OZMService
{
    private bool bReferralsChecked;
    private bool bAppRequestsChecked;

    public void SignInPhase2()
    {
        VOQStoreRegistry.CreateInstance();
        StartRoutine(SignInPhase2Impl());
    }

    /// <summary>The current account has gained a social id, and with it perhaps invitations.</summary>
    public void OnSocialLinked()
    {
        RemoteSave();
        SignInPhase2();
    }

    private static void OfferReferralReward(int total)
    {
        if (total > 0 && MainMenuController.Exists)
        {
            MainMenuController.Instance.OpenPlayerReferralSuccessPanel(total);
            Player.P_OnlineCoinsReward = total;
        }
    }

    private IEnumerator SignInPhase2Impl()
    {
        if (MainMenuController.Exists && Session.IsCurrentUserFBConnected())
        {
            MainMenuController.Instance.OfferOwedSignInGift();
        }

        // Stopped first so that a repeated sign-in phase doesn't leave two retry loops running.
        StopRoutine(nameof(RetryPendingRedemption));
        StartRoutine(RetryPendingRedemption(), nameof(RetryPendingRedemption));
        if (!bReferralsChecked)
        {
            // Set before the call, so another pass can't start a second check while the answer is
            // pending.
            bReferralsChecked = true;
            VOQReferralManager.CheckForReferrals(OfferReferralReward);
        }

        var social = VOQFacebook.Instance;
        // Being logged in can come before the profile does, so this waits frame by frame, and
        // stops on a logout or when another pass has done the check.
        while (!bAppRequestsChecked && Services.Social.IsLoggedIn && social.CurrentUser == null)
        {
            yield return null;
        }

        // Tested again after the wait. Without a login the flag stays false, so a later link can
        // still fetch the requests.
        if (bAppRequestsChecked || !social.IsLoggedIn())
        {
            yield break;
        }

        bAppRequestsChecked = true;
        social.CheckForAppRequests(success =>
        {
            if (success && VOQReferralManager.ProcessFBRequests())
            {
                RemoteSave();
            }
        });
    }
}

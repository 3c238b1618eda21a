/*
 * Passes word of who invited whom through Facebook app requests. SendReferrals puts the sender's
 * backend id into a small JSON payload, so it needs a signed-in user and waits in a routine until
 * there is one. On the receiving side, ProcessFBRequests hands each request's payload to Accept
 * while the account's "refDone" mark is still unset, and deletes the request whether or not it
 * counted. Accept saves a referral record that names the sender.
 */
namespace Brindlemoor.Game;

/// <summary>Sends invitations that name their sender, and leaves word on the backend when one was accepted.</summary>
public static partial class VOQReferralManager
{
    private const string ReferralClass = "FBReferral";
    private const string InvitationType = "ref";

    public static int m_defaultReward = 1;
    public static string m_ReferralString = "Invite friends to play";
    public static string m_messageString = "Come play this great game with me!";

    /// <summary>
    /// The default applies only when the test value is missing or empty. Text that doesn't parse as
    /// an integer gives 0: "5" yields 5, "abc" yields 0.
    /// </summary>
    public static int RewardForReferral => VOQABTestManager.Instance.GetTestValue("ReferralBonus") switch
    {
        null or "" => m_defaultReward,
        var tuned => tuned.TryParseInteger(out int reward) ? reward : 0,
    };

    private static string UserId => Services.Backend.CurrentUser?.ObjectId ?? "";

    [Dormant]
    public static void SetDefaultReward(int defaultReward) => m_defaultReward = defaultReward;

    public static void SendReferrals()
    {
        if (UserId.Length == 0)
        {
            // Stopping the earlier wait first keeps repeated calls from piling up, so one sign-in
            // sends one request.
            VOQServiceManager.Instance.StopRoutine(nameof(SendOnceSignedIn));
            VOQServiceManager.Instance.StartRoutine(SendOnceSignedIn(), nameof(SendOnceSignedIn));
            return;
        }

        var data = GenericJson.Serialize(new Dictionary<string, string> { ["sender"] = UserId, ["type"] = InvitationType });
        VOQFacebook.Instance.SendAppRequests(null, m_ReferralString, m_messageString, data);
    }

    [Dormant]
    public static void FBReauthComplete(bool bSuccess)
    {
        if (bSuccess)
        {
            SendReferrals();
        }
    }

    /// <summary>Clears the player's invitations. True the first time for an account, the only time that they count.</summary>
    public static bool ProcessFBRequests()
    {
        if (Services.Backend.CurrentUser is not { } user)
        {
            ServiceTrouble.Report("Got FB requests, but no hollin user?!", "Sys.ErrorReferralNoHollinUser");
            return false;
        }

        var isFirstTime = user.Get<int>("refDone") <= 0;
        if (isFirstTime)
        {
            user["refDone"] = 1;
        }

        // Without a Facebook user or requests nothing is looped over, but the account is already
        // marked and a first call still returns true.
        foreach (var request in VOQFacebook.Instance.CurrentUser?.m_requests ?? [])
        {
            if (isFirstTime)
            {
                Accept(request.data);
            }

            request.Delete();
        }

        return isFirstTime;
    }

    public static void InsertReferral(string uid)
    {
        Debug.Log("Inserting referral received.");
        _ = Services.Backend.SaveAsync(new BackendObject(ReferralClass) { ["consumed"] = 0, ["referrer"] = uid });
    }

    private static void Accept(string data)
    {
        Debug.Log("invitation from " + data, "FB");
        var invitation = GenericJson.ParseObject(data);
        var sender = invitation.SafeGetString("sender");
        // Requests of another type, without a sender, or sent by this same account leave no
        // referral.
        if (invitation.SafeGetString("type") == InvitationType && sender.Length > 0 && sender != UserId)
        {
            InsertReferral(sender);
        }
    }

    private static IEnumerator SendOnceSignedIn()
    {
        while (UserId.Length == 0)
        {
            yield return null;
        }

        SendReferrals();
    }
}

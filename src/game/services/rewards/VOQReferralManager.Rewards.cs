namespace Brindlemoor.Game;

// A referral is paid for once it has been deleted. From then until it is collected, the player record remembers it.
public static partial class VOQReferralManager
{
    private static int UnpaidReward
    {
        get => VOQPlayer.Instance.m_playerData["unpaidReferrals"].AsInt();
        set
        {
            VOQPlayer.Instance.m_playerData["unpaidReferrals"].SetValue(value);
            VOQPlayer.Instance.SetDirty();
        }
    }

    /// <summary>Calls back with all the coins that wait to be collected, unless the query fails.</summary>
    public static void CheckForReferrals(Action<int> OnResult)
    {
        if (UserId.Length == 0)
        {
            OnResult(0);
            return;
        }

        VOQTaskManager.RunTask(Services.Backend.FindAsync(new BackendQuery(ReferralClass).WhereEqual("referrer", UserId)),
            results => HandleReferralResult(results, OnResult), error => Debug.LogError("FAIL - FBReferral: " + error?.Message));
    }

    public static void HandleReferralResult(IEnumerable<BackendObject>? results, Action<int> OnResult)
    {
        if (results != null)
        {
            ClaimNext(new Queue<BackendObject>(results), OnResult);
        }
    }

    /// <summary>To be called in the frame in which the coins are credited.</summary>
    public static void MarkRewardPaid() => UnpaidReward = 0;

    private static void ClaimNext(Queue<BackendObject> referrals, Action<int> OnResult)
    {
        while (referrals.TryDequeue(out var referral))
        {
            Debug.Log("got referral " + referral.ObjectId);
            if (referral.Get<int>("consumed") != 0)
            {
                continue;
            }

            VOQTaskManager.RunTask(Services.Backend.DeleteAsync(referral), () =>
            {
                UnpaidReward += RewardForReferral;
                ClaimNext(referrals, OnResult);
            }, error =>
            {
                Debug.LogError("FAIL - FBReferral: " + error?.Message);
                ClaimNext(referrals, OnResult);
            });
            return;
        }

        OnResult(UnpaidReward);
    }
}

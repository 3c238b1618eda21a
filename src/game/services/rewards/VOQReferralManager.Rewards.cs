namespace Brindlemoor.Game;

// A referral is paid for once it has been deleted. From then until it is collected, the player record remembers it.
public static partial class VOQReferralManager
{
    private const float ClaimRetrySeconds = 2;

    private static int UnpaidReward
    {
        get => VOQPlayer.Instance.m_playerData["unpaidReferrals"].AsInt();
        set
        {
            VOQPlayer.Instance.m_playerData["unpaidReferrals"].SetValue(value);
            VOQPlayer.Instance.SetDirty();
        }
    }

    /// <summary>A claim whose answer hasn't come: the referral's id and the name of the copy that claimed it.</summary>
    private static string PendingClaim
    {
        get => VOQPlayer.Instance.m_playerData["claimingReferral"].AsString();
        set
        {
            VOQPlayer.Instance.m_playerData["claimingReferral"].SetValue(value);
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
            ClaimNext(new Queue<BackendObject>([.. UnansweredClaim(), .. results]), OnResult);
        }
    }

    /// <summary>To be called in the frame in which the coins are credited.</summary>
    public static void MarkRewardPaid() => UnpaidReward = 0;

    // The server answers a repeated claim alike only to the copy that made it, so the copy is made again under its name.
    private static IEnumerable<BackendObject> UnansweredClaim() =>
        PendingClaim.Split(' ') is [{ Length: > 0 } id, { Length: BackendObject.WriterLength } writer]
            ? [new BackendObject(ReferralClass, id) { Writer = writer }]
            : [];

    private static void ClaimNext(Queue<BackendObject> referrals, Action<int> OnResult)
    {
        while (referrals.TryDequeue(out var referral))
        {
            Debug.Log("got referral " + referral.ObjectId);
            if (referral.Get<int>("consumed") != 0)
            {
                continue;
            }

            Claim(referral, referrals, OnResult, attempt: 1);
            return;
        }

        OnResult(UnpaidReward);
    }

    private static void Claim(BackendObject referral, Queue<BackendObject> rest, Action<int> OnResult, int attempt)
    {
        // The claim is its own record's. Once another account's record has taken its place, the answer is left alone: the
        // claimant's record keeps the claim, and its next check asks again under the same copy's name and is answered alike.
        var claimant = VOQPlayer.Instance.PID;

        // On the disk before the server can take the claim, so that an answer lost with the process is asked for again.
        PendingClaim = $"{referral.ObjectId} {referral.Writer}";
        VOQPlayer.Instance.SaveNow();
        VOQTaskManager.RunTask(Services.Backend.DeleteAsync(referral), () =>
        {
            if (VOQPlayer.Instance.HasSwitchedFrom(claimant))
            {
                return;
            }

            PendingClaim = "";
            UnpaidReward += RewardForReferral;
            ClaimNext(rest, OnResult);
        }, error =>
        {
            if (VOQPlayer.Instance.HasSwitchedFrom(claimant))
            {
                return;
            }

            if (VOQServiceManager.IsLostAnswer(error))
            {
                if (attempt < VOQServiceManager.kServiceRetries)
                {
                    VOQServiceManager.Instance.StartRoutine(ClaimAgain(referral, rest, OnResult, attempt + 1, claimant));
                    return;
                }

                // The server may have taken the claim, so it stays in the record for the next launch to ask again; the next
                // claim would put itself in its place, and a claim taken but forgotten is paid nowhere. The rest wait too.
                Debug.LogError("FAIL - FBReferral: " + error?.Message);
                OnResult(UnpaidReward);
                return;
            }

            if (VOQServiceManager.HasCode(error, BackendError.ObjectNotFound))
            {
                // Claimed already: by this claim's other copy, whose answer came.
                PendingClaim = "";
                Debug.Log("referral gone: " + referral.ObjectId);
            }
            else
            {
                Debug.LogError("FAIL - FBReferral: " + error?.Message);
            }

            ClaimNext(rest, OnResult);
        });
    }

    private static IEnumerator ClaimAgain(
        BackendObject referral, Queue<BackendObject> rest, Action<int> OnResult, int attempt, string claimant)
    {
        yield return Wait.RealSeconds(ClaimRetrySeconds);
        if (!VOQPlayer.Instance.HasSwitchedFrom(claimant))
        {
            Claim(referral, rest, OnResult, attempt);
        }
    }
}

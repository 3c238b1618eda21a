namespace Brindlemoor.Game;

// A code being spent is kept in the player record until the server has answered. If the answer is lost, the server has
// spent the code all the same and answers the same player's next try as the first, so entering it again grants it once.
public sealed partial class OZMService
{
    private const string PendingRedeemKey = "pendingRedeem";
    private const string PendingGrantKey = "pendingRedeemGrant";
    private const string PendingWriterKey = "pendingRedeemWriter";

    private bool spendingCode;

    private static BackendObject? PendingRedemption(string code)
    {
        if (PendingText(PendingRedeemKey) != code)
        {
            return null;
        }

        // The server answers a repeat only to the copy of the code that spent it, so the copy keeps its name.
        var writer = PendingText(PendingWriterKey);
        var redemption = writer.Length == BackendObject.WriterLength
            ? new BackendObject("Redeem", code) { Writer = writer }
            : new BackendObject("Redeem", code);
        foreach (var (key, value) in VOQPlayer.ParseDataLine(PendingText(PendingGrantKey), ";", "="))
        {
            if (RedeemFields.Contains(key) && long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            {
                redemption[key] = number;
            }
        }

        return redemption;
    }

    // A code whose answer an earlier launch never heard is spent again by itself, as a pending referral claim is: the
    // server answers the same copy alike, so it grants once whether or not the first try got through. It waits for a
    // quiet lobby, where the alert that tells of the grant can't be swept away with the launch's popups.
    private IEnumerator RetryPendingRedemption()
    {
        while (!MainMenuController.Exists || !MainMenuController.Instance.IsAtRest)
        {
            yield return null;
        }

        if (!spendingCode && PendingRedemption(PendingText(PendingRedeemKey)) is { ObjectId.Length: > 0 } pending)
        {
            Spend(pending, byItself: true);
        }
    }

    private static void RememberRedemption(BackendObject redemption)
    {
        var record = VOQPlayer.Instance.PlayerData;
        record[PendingRedeemKey].SetValue(redemption.ObjectId ?? "");
        record[PendingWriterKey].SetValue(redemption.Writer);
        record[PendingGrantKey].SetValue(string.Concat(RedeemFields
            .Where(redemption.Has)
            .Select(key => $"{key}={redemption.Get<long>(key).ToStringInvariant()};")));

        // On the disk before the code is spent: a crash while the answer is on its way must not forget it.
        VOQPlayer.Instance.SaveNow();
    }

    private static string PendingText(string key) =>
        VOQPlayer.Instance.PlayerData.TryGetValue(key, out var value) ? value.AsString() : "";

    private static void ForgetRedemption()
    {
        var record = VOQPlayer.Instance.PlayerData;
        if (PendingText(PendingRedeemKey).Length > 0)
        {
            record[PendingRedeemKey].SetValue("");
            record[PendingGrantKey].SetValue("");
            record[PendingWriterKey].SetValue("");
            VOQPlayer.Instance.SetDirty();
        }
    }
}

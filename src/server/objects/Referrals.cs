using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>
/// Who may record a referral. A player's id travels in every invitation, so naming a referrer proves nothing: the
/// referrer's social profile must really have invited the caller's, and each invited account pays each referrer once.
/// </summary>
internal sealed class Referrals(Database database, Accounts accounts, Func<string, string, bool> wasInvited)
{
    /// <summary>Must run in the transaction that stores the referral.</summary>
    public void Admit(string invitedId, JsonObject fields)
    {
        var referrerId = fields["referrer"].AsText() ?? throw Refusal.WrongType("referrer");
        var invitedProfile = accounts.SocialIdOf(invitedId);
        var referrerProfile = accounts.SocialIdOf(referrerId);
        if (referrerId == invitedId || invitedProfile == null || referrerProfile == null || invitedProfile == referrerProfile)
        {
            throw Refusal.NotAllowed("Only a player whom the referrer invited can refer them.");
        }

        if (!wasInvited(referrerProfile, invitedProfile))
        {
            throw Refusal.NotAllowed("The referrer never invited this player.");
        }

        // One invitation pays once, whichever accounts come to hold its two profiles: an account that links another
        // profile frees its old one for a new account, which would otherwise refer, or be referred by, the same one again.
        var invitation = InvitationOf(invitedProfile);
        var inviter = InvitationOf(referrerProfile);
        var isPaid = database.Value<string>("SELECT invited FROM referrals WHERE invited = @1 AND referrer IN (@2, @3)",
            invitation, referrerId, inviter) != null;
        if (isPaid || database.Run("INSERT OR IGNORE INTO referrals VALUES (@1, @2)", invitedId, referrerId) == 0)
        {
            throw Refusal.NotAllowed("This player has referred that one already.");
        }

        database.Run("INSERT INTO referrals VALUES (@1, @2)", invitation, referrerId);
        database.Run("INSERT INTO referrals VALUES (@1, @2)", invitation, inviter);
    }

    // Account ids are the server's own, and never hold a space.
    private static string InvitationOf(string profile) => "profile " + profile;
}

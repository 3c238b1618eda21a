namespace Brindlemoor.Game;

// The ceremony of a high-roller upgrade raises the tier at its climax, seconds after the player accepted. The accepted
// tier is in the record from the moment of the answer, so that a quit or a kill during the ceremony can't take it back;
// the next launch grants it.
public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        private const string OwedTierKey = "owedHighRollerTier";

        /// <summary>Books the tier that was offered, as it is accepted.</summary>
        public void OweHighRollerTier()
        {
            Record[OwedTierKey].SetValue(HighRollerNextTierNumber.ToStringInvariant());
            VOQPlayer.Instance.SetDirty();
        }

        /// <summary>The ceremony's climax: the offered tier is the player's, and no longer owed.</summary>
        public void RaiseToOfferedHighRollerTier()
        {
            HighRollerTier = HighRollerNextTierNumber;
            ForgetOwedHighRollerTier();
        }

        private void GrantOwedHighRollerTier()
        {
            if (!Record.TryGetValue(OwedTierKey, out var owed))
            {
                return;
            }

            // Only a row of the sheet can have been offered, but the sheet may be a download, which a launch applies only
            // after it has paid what was owed. So a tier past the rows in hand stays owed until a sheet that has it is
            // applied: forgotten, the tier accepted would be lost; granted, one that no sheet has, from a damaged or edited
            // record, would read as the first row and cost the player the bonus of the tier they hold, and the account
            // would keep it for good.
            var tier = owed.AsInt();
            if (tier >= m_highRollerTiers.Count)
            {
                return;
            }

            Debug.Log($"Granting a high-roller tier that was accepted but never reached: {tier}", "Player");
            HighRollerTier = Math.Max(HighRollerTier, tier);
            ForgetOwedHighRollerTier();
        }

        private static void ForgetOwedHighRollerTier()
        {
            Record.DeleteKey(OwedTierKey);
            VOQPlayer.Instance.SetDirty();
        }
    }
}

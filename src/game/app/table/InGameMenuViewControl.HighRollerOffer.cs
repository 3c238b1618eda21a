/*
 * Decides between rounds whether the player is shown a tier offer, and holds the calling routine
 * until it is answered. The highest tier in reach is looked up and dropped if that same tier was
 * offered within the waiting time. Otherwise the offer is noted in the preferences, its texts are
 * put on the player context and the panel opens.
 */
namespace Brindlemoor.Game;

public sealed partial class InGameMenuViewControl
{
    private const string LastAskTierKey = "lastHRAskTier";
    private const string LastAskDateKey = "lastHRAskDate";

    /// <summary>Offers the highest tier that the player qualifies for, and waits for the answer.</summary>
    public IEnumerator CheckAndOfferHighRollerStatus()
    {
        if (HighestTierWithinReach() is not { } tier || WasOfferedLately(tier))
        {
            yield break;
        }

        // Flushed as the offer shows: a launch that ends under it would otherwise put it straight back at the next.
        Services.Preferences.SetString(LastAskDateKey, StoredTime.Write(Clock.UtcNow));
        Services.Preferences.SetInt(LastAskTierKey, tier);
        Services.Preferences.Flush();
        DescribeOffer(tier);
        Lobby.OpenHighRollerAskPanel();
        Player.HighRollerShowNextTierOffer = true;
        // The flag is polled once a frame with no time limit, so whatever answers the offer has to
        // clear it or the betting panel won't come back.
        while (Player.HighRollerShowNextTierOffer)
        {
            yield return null;
        }

        Lobby.CloseHighRollerAskPanel();
        yield return null;
    }

    /// <summary>
    /// Searches from the top down, so the first match is the highest. With five tiers and a player
    /// on tier 1, indexes 4, 3 and 2 are tried. The second bound keeps the index valid if the
    /// current tier is negative.
    /// </summary>
    private static int? HighestTierWithinReach()
    {
        var tiers = Player.m_highRollerTiers;
        for (var i = tiers.Count - 1; i > Player.HighRollerTier && i >= 0; i--)
        {
            if (tiers[i].m_coinsToUnlock <= Player.P_Currency && tiers[i].m_levelToUnlock <= Player.P_Level)
            {
                return i;
            }
        }

        return null;
    }

    /// <summary>
    /// Only the last tier offered is remembered, so a different one is never held back. A date that
    /// reads as null counts as not asked.
    /// </summary>
    private static bool WasOfferedLately(int tier)
    {
        if (tier != Services.Preferences.GetInt(LastAskTierKey, 0)
            || StoredTime.Read(Services.Preferences.GetString(LastAskDateKey)) is not { } asked)
        {
            return false;
        }

        // A positive test value replaces the usual wait in seconds; zero, as when none is found,
        // or a negative one doesn't.
        var wait = 0;
        VOQABTestManager.Instance.TryGetTestValueAsInt("HighRollerCfg", ref wait);
        return (Clock.UtcNow - asked).TotalSeconds < (wait > 0 ? wait : M3_GameInfo.secondsBetweenHighRollerOffers);
    }

    private static void DescribeOffer(int tier)
    {
        var row = Player.m_highRollerTiers[tier];
        var hasTexts = tier < M3_Strings.m_highRollerTierNames.Count;
        Player.HighRollerNextTierName = hasTexts ? (string)M3_Strings.m_highRollerTierNames[tier] : "Error";
        Player.HighRollerNextTierDescription = hasTexts
            ? VOQMiscTools.StringFormat(
                M3_Strings.m_highRollerTierDescriptions[tier],
                row.m_dailyRewardBonusScalar,
                row.m_IAPBonusCoinsScalar,
                row.m_minBet.ToString("N0", CultureInfo.InvariantCulture),
                row.MinMaxBet.ToString("N0", CultureInfo.InvariantCulture))
            : "Desc Error";
        Player.HighRollerNextTierNumber = tier;
    }
}

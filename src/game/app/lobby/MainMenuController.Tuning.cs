/*
 * Takes over tuned values when the A/B test manager calls OnNewABTestData, which StartUp
 * registers. An exception is logged and goes no further; whatever was assigned before it stays,
 * and m_ABDataReceived is set either way.
 */
namespace Brindlemoor.Game;

public partial class MainMenuController
{
    public int m_minLevelForOffers = 3;

    private bool m_ABDataReceived;

    public void OnNewABTestData()
    {
        try
        {
            ApplyTuning(VOQABTestManager.Instance);
            if (Node.ActiveInHierarchy)
            {
                VOQTime.WaitForRealtimeSeconds(this, 0.1f, CheckForActiveSale);
            }
        }
        catch (Exception failure)
        {
            VOQAnalytics.LogException(failure, "MM.OnNewABTestData");
        }

        m_ABDataReceived = true;
    }

    private void ApplyTuning(VOQABTestManager tuning)
    {
        Model.RewardForReferral = VOQReferralManager.RewardForReferral;
        StorePreference(SocSkipPreference, tuning.GetTestValue("SocialReqLaunches", kDefaultSocSkip));
        Model.RewardForSignin = tuning.GetTestValue("SocialSignInReward", Model.RewardForSignin);
        tuning.TryGetTestValueAsInt("OffersMinLevel", ref m_minLevelForOffers);
        // Without this group the luck limits and the continue cost stay as they are.
        if (tuning.GetTestData("LuckOfferCfg") is not { } luck)
        {
            return;
        }

        VOQABTestManager.TryGetFloatValue(luck, "minROI", ref M3_GameInfo.m_minROIForLuckOffer);
        VOQABTestManager.TryGetFloatValue(luck, "maxROI", ref M3_GameInfo.m_maxROIForLuckOffer);
        VOQABTestManager.TryGetIntValue(luck, "minLevel", ref M3_GameInfo.m_minLevelForLuckOffer);
        // Starts from the default rather than the cost in force, so an earlier tuned cost isn't
        // carried over. A result of 0 or less leaves the model's cost alone.
        var cost = MainMenuModelView.Model.DefaultContinueLuckCost;
        VOQABTestManager.TryGetIntValue(luck, "continueCost", ref cost);
        if (cost > 0)
        {
            Model.ContinueLuckCost = cost;
        }
    }
}

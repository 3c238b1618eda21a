/*
 * Carries out the lobby's smaller commands: spending luck tokens, autoplay, friend invitations and
 * links. The methods check their condition first and then hand over to the lobby controller, the
 * table or a service. An invitation runs in two steps: OnSendRequest attaches a handler and sends,
 * and FBGameDialogCompleteEvent detaches it and counts the invited friends once the dialog
 * answers.
 */
namespace Brindlemoor.Game;

public sealed partial class MainMenuModelView
{
    public sealed partial class Model
    {
        public void TrySpendLuck()
        {
            Debug.Log("TRY SPEND LUCK", "currency");
            // Holding exactly the cost is enough: at a cost of 5, a player with 5 tokens spends
            // them, and one with 4 gets the luck store instead.
            if (Player.P_LuckToken < ContinueLuckCost)
            {
                MainMenuController.Instance.OpenLuckStorePanel();
                return;
            }

            MainMenuController.Instance.SpendLuck(ContinueLuckCost);
        }

        [Dormant]
        public void ToggleAutoplay() => InGameModelView.InGameModel.ToggleAutoplayOf(CurrentTable);

        [Dormant]
        public void AutoplayOff()
        {
            // ToggleAutoplay flips the state, so calling it with autoplay off would turn it on.
            if (CurrentTable.IsAutoPlay)
            {
                ToggleAutoplay();
            }
        }

        public void OnSendRequest()
        {
            // Asked before anything else, so an attempt without a connection is not logged and
            // attaches no handler.
            if (!GameAlerts.RequireInternet())
            {
                return;
            }

            VOQAnalytics.LogEvent("MM_PlayerReferral.InvitePlayers");

            // A dialog that never opened leaves its handler behind, and the next one would count each friend twice.
            VOQFacebook.m_onDialogResult -= FBGameDialogCompleteEvent;
            VOQFacebook.m_onDialogResult += FBGameDialogCompleteEvent;

            // Both texts have to be in place before SendReferrals is called.
            VOQReferralManager.m_messageString = VOQMiscTools.StringFormat(M3_Strings.m_messageString, VOQMiscTools.Grouped(RewardForSignin));
            VOQReferralManager.m_ReferralString = M3_Strings.m_ReferralString;
            VOQReferralManager.SendReferrals();
        }

        public void FBGameDialogCompleteEvent(bool bSuccess, IDictionary<string, object>? obj)
        {
            // Detached first, whatever the answer, so one request is counted once. A dialog that
            // names three friends under "to" adds 3 to the achievement; a failed one, or one with
            // no list or an empty list, adds nothing.
            VOQFacebook.m_onDialogResult -= FBGameDialogCompleteEvent;
            if (bSuccess && obj is not null && obj.TryGetValue("to", out var to) && to is IList { Count: > 0 } invited)
            {
                M3_Achievements.BFF.Add(invited.Count);
            }
        }

        public void OnPrivacyPolicy() => Services.Links.OpenPage(Services.Settings["privacyPolicyAddress"]);

        public void OnMoreGames() => VOQAnalytics.LogEvent("MM_Menu.MoreGames");

        /// <summary>Lets a tester close an open jackpot draw on the server.</summary>
        [Dormant]
        public void OnTestComplete()
        {
            var winnings = (int)Chance.Value;
            OZMService.Instance.ReportJackpotComplete(true, winnings, 0);
            Debug.Log("TEST: complete jackpot: " + winnings.ToStringInvariant(), "parse");
        }
    }
}

namespace Brindlemoor.Game;

public partial class MainMenuController
{
    private const string ReferralBlocker = "Referral";
    private const int SignInCoinSource = 2;
    private const int ReferralCoinSource = 3;

    private int referralBonus;

    public void OpenFirstTimeFBSignInPanel() => Push(m_firstTimeFBSignInPanel, leaveCurrentOpen: false);

    public void UserCloseFirstTimeFBSignInPanel()
    {
        VOQAnalytics.LogEvent("MM_FirstTimeFB.Close");
        CloseFirstTimeFBSignInPanel();
    }

    public void CloseFirstTimeFBSignInPanel()
    {
        if (IsOpen(m_firstTimeFBSignInPanel))
        {
            Close(m_firstTimeFBSignInPanel);
            TryOpenNotifyScratcherPanel();
        }
    }

    public void OpenFBSignInSuccessPanel()
    {
        Debug.Log("First time signin successful", "FB");

        // The welcome's one question was whether the player had played before: signed in, it has been answered, and
        // left beneath the greeting it would come back asking again, with the back key still held for it.
        CloseFirstTimeWelcomePanel();
        Push(m_firstTimeSignInSuccessfulPanel, leaveCurrentOpen: !IsOnTop(m_firstTimeFBSignInPanel));
    }

    public void UserCloseFBSignInSuccessPanel() => CloseFBSignInSuccessPanel(false);

    public void CloseFBSignInSuccessPanel(bool bNoReward)
    {
        if (!bNoReward && IsOpen(m_firstTimeSignInSuccessfulPanel))
        {
            VOQAnalytics.LogEvent("MM_FBSignInSuccess.Close");
            Player.P_OnlineCoinsReward = Model.RewardForSignin;
            Player.OnCollectOnlineChips(SignInCoinSource);
        }

        Close(m_firstTimeSignInSuccessfulPanel);
        CloseFirstTimeFBSignInPanel();
    }

    public void InviteFriendsMMButtonPressed() => OpenPlayerReferralPanel();

    public void OpenPlayerReferralPanel() => Push(m_playerReferralPanel);

    public void ClosePlayerReferralPanelClick()
    {
        VOQAnalytics.LogEvent("MM_PlayerReferral.Close");
        Close(m_playerReferralPanel);
        TryOpenNotifyScratcherPanel();
    }

    public void OpenPlayerReferralSuccessPanel(int bonus)
    {
        referralBonus = bonus;
        Push(m_playerReferralSuccessPanel);
        Block(ReferralBlocker, true);
    }

    public void ClosePlayerReferralSuccessPanel()
    {
        if (!IsOpen(m_playerReferralSuccessPanel))
        {
            return;
        }

        VOQAnalytics.LogEvent("MM_PlayerReferralSuccess.Close");
        Player.P_OnlineCoinsReward = referralBonus;
        Player.OnCollectOnlineChips(ReferralCoinSource);
        VOQReferralManager.MarkRewardPaid();
        referralBonus = 0;
        Block(ReferralBlocker, false);
        Close(m_playerReferralSuccessPanel);
    }

    /// <summary>Signs out in order to sign in as somebody else.</summary>
    public void OnLogout()
    {
        if (VOQFacebook.Instance.IsLoggedIn())
        {
            VOQFacebook.Instance.Logout();
        }

        Model.Social.FBSignIn();
    }

    public void OnShareLevelUpButton() => GameSharing.Share(
        VOQMiscTools.StringFormat(M3_Strings.m_shareLevelUp, Player.P_Level),
        VOQMiscTools.StringFormat(M3_Strings.m_shareLevelUpDesc, Player.P_Level));

    // These two popups pay as they close, so sweeping them away would lose their coins.
    private void PayWaitingRewards()
    {
        ClosePlayerReferralSuccessPanel();
        if (IsOpen(m_firstTimeSignInSuccessfulPanel))
        {
            UserCloseFBSignInSuccessPanel();
        }
    }
}

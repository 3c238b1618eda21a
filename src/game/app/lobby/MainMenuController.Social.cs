namespace Brindlemoor.Game;

public partial class MainMenuController
{
    private const string ReferralBlocker = "Referral";
    private const int SignInCoinSource = 2;
    private const int ReferralCoinSource = 3;

    // The sign-in gift is the record's from the link on, until Collect pays it: "owed" while the greeting waits, so that a
    // launch that ended under it shows it again, and "paid" after, so that no later link of the account shows it twice.
    private const string SignInGiftKey = "signInGift";
    private const string GiftOwed = "owed";
    private const string GiftPaid = "paid";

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

    private static string SignInGift
    {
        get => VOQPlayer.Instance.m_playerData[SignInGiftKey].AsString();
        set
        {
            VOQPlayer.Instance.m_playerData[SignInGiftKey].SetValue(value);
            VOQPlayer.Instance.SetDirty();
        }
    }

    /// <summary>Greets an account that this record has just seen linked, unless its gift was paid already.</summary>
    /// <param name="atOnce">Over whatever is open, as a link made from the sign-in panel is; else at a quiet lobby.</param>
    public void OfferSignInGift(bool atOnce)
    {
        if (SignInGift == GiftPaid)
        {
            return;
        }

        // On the disk with the link, or a launch that ended under the greeting would never know it had been owed.
        SignInGift = GiftOwed;
        VOQPlayer.Instance.SaveNow();
        if (atOnce)
        {
            OpenFBSignInSuccessPanel();
            return;
        }

        OfferOwedSignInGift();
    }

    /// <summary>Shows again, once the lobby is quiet, the greeting whose gift an earlier launch left uncollected.</summary>
    public void OfferOwedSignInGift()
    {
        if (SignInGift == GiftOwed && !IsRoutineRunning(nameof(GreetAtRest)))
        {
            StartRoutine(GreetAtRest(), nameof(GreetAtRest));
        }
    }

    // The launch's reset would sweep a greeting opened before it, paying the gift unseen.
    private IEnumerator GreetAtRest()
    {
        while (!IsAtRest)
        {
            yield return null;
        }

        if (SignInGift == GiftOwed && !IsOpen(m_firstTimeSignInSuccessfulPanel))
        {
            OpenFBSignInSuccessPanel();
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
            SignInGift = GiftPaid;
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

/*
 * Holds the wording for the feed, alerts, notifications and share posts, together with the timing
 * and coins of the return reminders. Because the English text is the lookup key, rewording an
 * entry means changing its key in the table as well. Numbered placeholders are filled by position,
 * so the callers' arguments and the translations must keep the same numbers. The texts are
 * readonly, while the reminder figures at the end can be changed at run time.
 */
namespace Brindlemoor.Game;

/// <summary>The texts that code shows. Each English text is also its key in the localisation table.</summary>
public static partial class M3_Strings
{
    // The feed, sales and the lobby.
    public static readonly LocalizedString m_saleString = new("Sale on coins just started!");
    public static readonly LocalizedString m_ReferralString = new("Invite friends to play Brindlemoor!");
    /// <summary>
    /// The placeholder takes the number of coins given for signing in.
    /// </summary>
    public static readonly LocalizedString m_messageString =
        new("Play Brindlemoor, and sign in with Facebook to get {0} FREE coins!");
    /// <summary>
    /// In the feed texts {0} is the winner and {1} the coins. The 0,0 format groups thousands and
    /// pads to two digits: 12345 gives 12,345 and 5 gives 05.
    /// </summary>
    public static readonly LocalizedString feedPirateMapString = new("{0} won {1:0,0} with Treasure Maps!");
    public static readonly LocalizedString feedPirateChestString = new("{0} won {1:0,0} with Treasure Chests!");
    public static readonly LocalizedString feedDiamondWinString = new("{0} won {1:0,0} with a Diamond Jackpot!");
    public static readonly LocalizedString feedPurpleWinString = new("{0} won {1:0,0} with a Purple Gem Jackpot!");
    public static readonly LocalizedString feedGreenWinString = new("{0} won {1:0,0} with a Green Gem Jackpot!");
    /// <summary>
    /// Takes a third argument, the combo count, which the other feed texts don't have.
    /// </summary>
    public static readonly LocalizedString feedComboWinString = new("{0} won {1:0,0} with a {2}x Combo!");
    public static readonly LocalizedString anonString = new("A Lucky Player");
    /// <summary>
    /// The #,# format groups thousands and prints no digits for zero: 1500 gives +1,500, but 0
    /// gives a bare plus sign.
    /// </summary>
    public static readonly LocalizedString saleBonusString = new("+{0:#,#}");
    public static readonly LocalizedString saleExpired = new("Expired");
    public static readonly LocalizedString maxBetIncreased = new("Max Bet Up");
    public static readonly LocalizedString modeLockedTitle = new("LOCKED!");
    public static readonly LocalizedString modeLockedContent = new("Reach a higher level to unlock this mode!");
    /// <summary>
    /// The required level comes first and the player's own second; swapping the arguments would
    /// still format without an error. N0 groups thousands and drops decimals.
    /// </summary>
    public static readonly LocalizedString ModeLockedAtLevel = new("It opens at level {0:N0}. You are at level {1:N0}.");

    // Local notifications.
    public static readonly LocalizedString m_notifyReturnTitle = new("Don't miss out on your free coins! Play Brindlemoor now!");
    /// <summary>
    /// Unlike m_notifyReturnTitle, this one needs the coin amount filled in before it is shown.
    /// </summary>
    public static readonly LocalizedString m_notifyReturnTitleRewarded = new("Get {0} free coins, Play now!");
    public static readonly LocalizedString m_notifyTitle = new("Your Brindlemoor fortunes await! Play now!");
    public static readonly LocalizedString m_notifyReady = new("Free coins are ready!");
    public static readonly LocalizedString m_notifyScratchReady = new("Your free Scratcher is ready!");
    public static readonly LocalizedString m_actionText = new("Play Now!");

    // Alerts, prompts and buttons.
    public static readonly LocalizedString m_OKText = new("OK");
    public static readonly LocalizedString m_CancelText = new("Cancel");
    public static readonly LocalizedString m_signInErrText = new("Sign in error");
    public static readonly LocalizedString m_signInErrDesc = new("Please try signing in again.");
    public static readonly LocalizedString m_freeCoinsSuccessMsg = new("You earned {0} free Coins!");
    public static readonly LocalizedString m_redeemFailed = new("Failed to redeem code");
    public static readonly LocalizedString m_redeemSuccess = new("Redeemed code for {0} coins");
    /// <summary>
    /// Takes the coins and then the level, where m_redeemSuccess takes the coins alone.
    /// </summary>
    public static readonly LocalizedString m_redeemSuccess2 = new("Redeemed code for {0} coins and to Level {1}.");
    public static readonly LocalizedString m_luckTokensString = new("Luck Tokens");
    public static readonly LocalizedString m_redeemPrompt = new("Enter redemption code");
    public static readonly LocalizedString m_fbOut = new("Signed out of Facebook");
    public static readonly LocalizedString m_fbOutDesc = new("Sign back into Facebook to continue playing with your account.");
    public static readonly LocalizedString m_supportEmail = new("Please describe the problem you are having:");
    /// <summary>
    /// The two spaces after "Help!" belong to the key, so tidying them here alone would break the
    /// match with the table.
    /// </summary>
    public static readonly LocalizedString m_supportEmailTitle = new("Help!  Brindlemoor Support Request");
    public static readonly LocalizedString m_noInternet = new("No Internet connection");
    public static readonly LocalizedString m_noInternetDesc = new("Please connect to the Internet to use this feature");
    public static readonly LocalizedString m_purchaseCompleted = new("Purchase completed");
    /// <summary>
    /// VOQStoreKitManager_consumeFoundUnconsumedEvent fills in the product's name and shows this
    /// beneath m_purchaseCompleted.
    /// </summary>
    public static readonly LocalizedString m_purchaseCompletedDesc = new("Your purchase of {0} has been completed");
    [Dormant]
    public static readonly LocalizedString m_failedGamecenter = new("Not signed into Game Center");
    [Dormant]
    public static readonly LocalizedString m_failedGamecenterDesc = new("Please sign in with the Game Center app");
    public static readonly LocalizedString m_gpgsFail = new("Couldn't sign into Google Play Game Services");
    /// <summary>
    /// The word stands for the zeros, so the argument is the count of millions: 3 for 3,000,000.
    /// </summary>
    public static readonly LocalizedString m_millions = new("{0} MILLION");
    [Dormant]
    public static readonly LocalizedString m_pushAskTitle = new("May we send you Push Notifications?");
    [Dormant]
    public static readonly LocalizedString m_pushAskMsg =
        new("We will use Push Notifications to notify you of responses to your Support requests, and of Special Events.");
    [Dormant]
    public static readonly LocalizedString m_pushYes = new("Yes");
    [Dormant]
    public static readonly LocalizedString m_pushNo = new("No");

    // Share posts.
    public static readonly LocalizedString m_shareLevelUp = new("Leveled up to level {0}");
    public static readonly LocalizedString m_shareLevelUpDesc = new("I reached level {0} playing Brindlemoor!");
    public static readonly LocalizedString m_shareCaption =
        new("A refreshing combination of Match-3 with Slot Machine gameplay!");
    public static readonly LocalizedString m_shareBigWin = new("Just won a big Jackpot!");
    /// <summary>
    /// A plain {0} adds no thousands separators, so 50000 appears as 50000 unless the caller passes
    /// text that is already formatted.
    /// </summary>
    public static readonly LocalizedString m_shareBigWinDesc = new("Just won a big jackpot worth {0} coins!");

    // When the reminders to come back are due, and the coins that the last three bring.
    public static int m_hoursToNotification = 22;
    /// <summary>
    /// Two days, in hours. The later reminders come after 4, 7, 14 and 30 days: 96, 168, 336 and
    /// 720 hours.
    /// </summary>
    public static int m_hoursToNotification1 = 48;
    public static int m_hoursToNotification2 = 96;
    public static int m_hoursToNotification3 = 168;
    public static int m_hoursToNotification4 = 336;
    public static int m_hoursToNotification5 = 720;
    /// <summary>
    /// The digit ties a reward to its delay: 10000 coins go with the reminder at 168 hours, 25000
    /// with 336 and 50000 with 720. Change one of a pair with the other in mind.
    /// </summary>
    public static int m_reward3 = 10000;
    public static int m_reward4 = 25000;
    public static int m_reward5 = 50000;
}

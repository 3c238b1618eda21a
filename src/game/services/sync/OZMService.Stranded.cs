namespace Brindlemoor.Game;

// The device id names the device's account. When it is lost (deleted, or left behind by a player who moved their saves
// to a new machine) the server knows no account by the new one, and signing up would put an empty record over the
// player's own. A record that belongs to an account is never set aside without a word: the player is told, keeps
// playing it meanwhile, and may move it to a new account.
public sealed partial class OZMService
{
    public static readonly LocalizedString StrandedTitle = new("Account not found");
    public static readonly LocalizedString StrandedText = new(
        "Your progress (level {0}, {1} coins) belongs to an account that this computer can no longer sign in to: the key "
        + "that names it, the file device-id in the game's data folder, is missing. Your progress stays here. If you still "
        + "have that file, put it back and start the game again. Or keep your progress on a new account now.");
    public static readonly LocalizedString StrandedLater = new("Not now");
    public static readonly LocalizedString StrandedMove = new("New account");

    private bool movesStrandedRecord;
    private bool hasAskedAboutStrandedRecord;

    /// <summary>
    /// True when a sign-up of this device would set aside a record that belongs to an account; the player is asked instead,
    /// once a run, and the sign-in fails meanwhile without further retries.
    /// </summary>
    public bool HoldsBackSignUp()
    {
        // A record whose account is the signed-in one goes on as before: it is that account's session that failed, as it
        // does on another server, or the answer is a late one to a login that the sign-up has overtaken.
        if (movesStrandedRecord || Services.ServerLostItsAccounts || VOQPlayer.Instance.PID is "" or LocalPlayerId
            || RecordOwner is not null)
        {
            return false;
        }

        Debug.LogWarning("This device's account is unknown to the server, and the record belongs to another one");

        // This alert says more than the one of a failed sign-in would.
        hasToldOfSignInFailure = true;
        if (!hasAskedAboutStrandedRecord)
        {
            hasAskedAboutStrandedRecord = true;
            AskAboutStrandedRecord();
        }

        return true;
    }

    /// <summary>Tells the player, and asks whether their record goes to a new account.</summary>
    public void AskAboutStrandedRecord()
    {
        VOQDorvikManager.alertButtonClickedEvent -= OnStrandedAnswer;
        VOQDorvikManager.alertButtonClickedEvent += OnStrandedAnswer;
        var text = VOQMiscTools.StringFormat(StrandedText, Player.P_Level, VOQMiscTools.Grouped(Player.P_Currency));
        VOQDorvik.Instance.ShowAlertWithTitleMessageAndTwoButtons(StrandedTitle, text, StrandedLater, StrandedMove);
    }

    /// <summary>Whether the account just signed up is to take over the record, as the player chose.</summary>
    private bool TakesOverStrandedRecord()
    {
        if (!movesStrandedRecord)
        {
            return false;
        }

        movesStrandedRecord = false;
        Debug.Log("The record of an account that this device can't sign in to goes to its new account", "parse");
        return true;
    }

    private void OnStrandedAnswer(string button)
    {
        if (button != StrandedLater && button != StrandedMove)
        {
            return;
        }

        VOQDorvikManager.alertButtonClickedEvent -= OnStrandedAnswer;
        if (button == StrandedMove)
        {
            movesStrandedRecord = true;
            Session.LoginAnonymous();
        }
    }
}

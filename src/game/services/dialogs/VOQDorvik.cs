namespace Brindlemoor.Game;

/// <summary>The game's gateway to the device's dialogs, its mail composer and its local notifications.</summary>
public sealed class VOQDorvik : AutoCreatedSingleton<VOQDorvik>
{
    private const int DialogTheme = 3;
    private const string RewardTag = "reward";
    private const string Channel = "Notification";

    /// <summary>Runs after every clearing of the schedule.</summary>
    public static Action? m_RegisterDefaultNotifications;

    public void ShowAlertWithTitleMessageOneButton(string title, string message, string button) =>
        Services.Dialogs.ShowAlert(title, message, button);

    public void ShowAlertWithTitleMessageAndTwoButtons(string title, string message, string button1, string button2) =>
        Services.Dialogs.ShowAlert(title, message, button1, button2);

    [Dormant]
    public void ShowAlertWithTitleMessageTwoButtons(string title, string message, string[] buttons) =>
        Services.Dialogs.ShowAlert(title, message, [.. buttons.Take(2)]);

    public void ShowTextPrompt(
        string title, string message, string hint, string placeholder, string positiveButton, string negativeButton,
        Action<string>? OnSuccess, string picture = "")
    {
        if (OnSuccess != null)
        {
            VOQDorvikManager.promptCancelled += ForgetPrompt;
            VOQDorvikManager.promptFinishedWithText += text =>
            {
                // Forgotten first, in case the handler asks again.
                ForgetPrompt();
                OnSuccess(text);
            };
        }

        Services.Dialogs.ShowPrompt(title, message, hint, placeholder, positiveButton, negativeButton, picture);
    }

    [Dormant]
    public bool IsEmailAvailable() => true;

    /// <summary>Reports "Sent" at once: a mail program never says what became of a mail. It is always handed plain text.</summary>
    public void ShowMailComposer(string toAddress, string subject, string body)
    {
        Services.Links.ComposeMail(toAddress, subject, body);
        VOQDorvikManager.Instance.handleMailComposerFinishedEvent("Sent");
    }

    public void ScheduleNotification(int secondsFromNow, string title, string subtitle, string extra = "")
    {
        Debug.Log($"{secondsFromNow.ToStringInvariant()} - {title}", Channel);
        Services.Notifications.Schedule(TimeSpan.FromSeconds(secondsFromNow), title, subtitle, extra);
    }

    public void ScheduleNotificationWithRewards(
        int secondsFromNow, string title, string subtitle, int type, int amount) =>
        ScheduleNotification(secondsFromNow, title, subtitle, FormattableString.Invariant($"{RewardTag}|{type}|{amount}"));

    public void ClearNotifications()
    {
        Debug.Log("Clear", Channel);
        Services.Notifications.Clear();
        m_RegisterDefaultNotifications?.Invoke();
    }

    /// <summary>Answers (success, type, amount) for the note that opened the game; not at all if that carried no data.</summary>
    public void CheckForReward(Action<bool, int, int> rewardDelegate)
    {
        if (Services.Notifications.OpenedWith?.Data is not { Length: > 0 } data)
        {
            return;
        }

        if (data.Split('|') is [RewardTag, var typeText, var amountText]
            && typeText.TryParseInteger(out int type) && amountText.TryParseInteger(out int amount) && amount > 0)
        {
            rewardDelegate(true, type, amount);
        }
        else
        {
            rewardDelegate(false, 0, 0);
        }

        // Only now, once the answer has kept what it needs, is the note struck off on disk.
        Services.Notifications.Flush();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Debug.Log($"{nameof(VOQDorvik)} {VOQDorvikManager.Instance}", "etc");
        Services.Dialogs.Theme = DialogTheme;
        Services.Notifications.Clear();
    }

    private static void ForgetPrompt()
    {
        VOQDorvikManager.promptFinishedWithText = null;
        VOQDorvikManager.promptCancelled = null;
    }
}

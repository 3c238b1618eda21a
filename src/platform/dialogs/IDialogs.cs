namespace Brindlemoor.Platform;

/// <summary>Alerts and text prompts. Each call returns at once; the outcome arrives as an event.</summary>
public interface IDialogs
{
    /// <summary>Carries the text of the button.</summary>
    event Action<string>? AlertButtonClicked;

    event Action? AlertCancelled;

    event Action<string>? PromptFinished;

    event Action? PromptCancelled;

    /// <summary>A phone's dialog style. Dialogs drawn in the window always wear the game's own.</summary>
    int Theme { get; set; }

    void ShowAlert(string title, string message, params string[] buttons);

    /// <summary>An alert with a picture above its text, for news that deserves one, such as coins won.</summary>
    void ShowPicturedAlert(string picture, string title, string message, params string[] buttons);

    /// <summary>The hint shows while the field is empty; the field starts out holding <paramref name="text"/>.</summary>
    void ShowPrompt(
        string title, string message, string hint, string text, string confirmButton, string cancelButton, string picture = "");
}

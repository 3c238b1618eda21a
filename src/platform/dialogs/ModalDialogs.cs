/*
 * Queues alerts and prompts as modal requests and turns their outcomes into events. ShowAlert goes
 * through ShowPicturedAlert with no picture, while ShowPrompt queues directly and, unlike alerts,
 * doesn't look for an open copy. The callbacks read the events only when they run, so a handler
 * added while a dialog is open is still called. The events don't say which dialog they belong to.
 */
namespace Brindlemoor.Platform;

/// <summary>Dialogs as modals in the game's window.</summary>
public sealed class ModalDialogs(ModalQueue modals) : IDialogs
{
    public event Action<string>? AlertButtonClicked;

    public event Action? AlertCancelled;

    public event Action<string>? PromptFinished;

    public event Action? PromptCancelled;

    public int Theme { get; set; }

    public void ShowAlert(string title, string message, params string[] buttons) => ShowPicturedAlert("", title, message, buttons);

    public void ShowPicturedAlert(string picture, string title, string message, params string[] buttons)
    {
        // A failure that repeats, such as saving to a full disk, would otherwise bury the player in copies.
        if (modals.Open.OfType<AlertRequest>().Any(open => open.Title == title && open.Message == message))
        {
            // The open copy may be showing or still waiting. Only title and message are compared,
            // so an alert that differs just in picture or buttons is dropped too.
            return;
        }

        modals.Show(new AlertRequest(title, message, buttons)
        {
            Picture = picture,
            Chosen = button => AlertButtonClicked?.Invoke(button),
            Cancelled = () => AlertCancelled?.Invoke(),
        });
    }

    public void ShowPrompt(
        string title, string message, string hint, string text, string confirmButton, string cancelButton, string picture = "") =>
        modals.Show(new PromptRequest(title, message, confirmButton, cancelButton)
        {
            Picture = picture,
            Hint = hint,
            Text = text,
            Confirmed = entered => PromptFinished?.Invoke(entered),
            Cancelled = () => PromptCancelled?.Invoke(),
        });
}

/*
 * Passes dialog outcomes from Services.Dialogs on to static delegates that game code listens to.
 * The first read of Instance creates a persistent node and subscribes its handlers, so no outcome
 * is relayed before then. Later reads reuse that node, which keeps each outcome from being relayed
 * twice.
 */
namespace Brindlemoor.Game;

/// <summary>Relays the outcome of the device's dialogs as events.</summary>
public sealed class VOQDorvikManager : Component
{
    /// <summary>
    /// A plain delegate field, unlike the events below: a listener that assigns with = instead of
    /// += replaces those already there.
    /// </summary>
    public static Action<string>? promptFinishedWithText;
    public static Action? promptCancelled;

    private static VOQDorvikManager? ms_instance;

    /// <summary>Carries the text of the button.</summary>
    public static event Action<string>? alertButtonClickedEvent;

    public static event Action? alertButtonCancelledEvent;

    public static event Action<string>? mailComposerFinished;

    public static VOQDorvikManager Instance => ms_instance ??= Create();

    public void handleAlertButtonClickedEvent(string buttonName) => alertButtonClickedEvent?.Invoke(buttonName);

    public void handleAlertButtonCancelledEvent() => alertButtonCancelledEvent?.Invoke();

    /// <summary>
    /// Despite its name it serves text prompts, being subscribed to PromptFinished in Create.
    /// </summary>
    public void handleAlertWithText(string text) => promptFinishedWithText?.Invoke(text);

    public void handlePromptCancelledEvent() => promptCancelled?.Invoke();

    public void handleMailComposerFinishedEvent(string result) => mailComposerFinished?.Invoke(result);

    private static VOQDorvikManager Create()
    {
        var manager = PersistentNode.With<VOQDorvikManager>(nameof(VOQDorvikManager));
        Services.Dialogs.AlertButtonClicked += manager.handleAlertButtonClickedEvent;
        Services.Dialogs.AlertCancelled += manager.handleAlertButtonCancelledEvent;
        Services.Dialogs.PromptFinished += manager.handleAlertWithText;
        Services.Dialogs.PromptCancelled += manager.handlePromptCancelledEvent;
        return manager;
    }
}

/*
 * Tells a tap from a hold by time. OnPress notes when the press began, and Update, polling while
 * the button is down, starts repeating after startPressThreshold. A release before that runs the
 * command through StartClick instead; both ways end in OnCommand.
 */
namespace Brindlemoor.Game;

/// <summary>Runs its command once for a tap, and again and again while the button is held.</summary>
public class VOQ_WEXOPressHoldBinding : CommandBinding, IPointerListener
{
    private const float startPressThreshold = 0.45f;
    private const float lastCommandThreshold = 0.06f;
    private const float checkClickThreshold = 0.1f;

    private bool isHeldDown;
    private bool triggeringStarted;
    private double startPressTime;
    private double lastCommandTime;
    private double checkClickTimeLast;

    public bool IsRepeating => isHeldDown && triggeringStarted;

    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            StartPressHold();
            return;
        }

        // Once repeating has started, the release must not add one more command.
        if (isHeldDown && !triggeringStarted)
        {
            StartClick();
        }

        CancelHold();
    }

    public void StartPressHold() => (isHeldDown, triggeringStarted, startPressTime) = (true, false, Clock.RealTime);

    /// <summary>
    /// triggeringStarted keeps its value until the next press, which is why IsRepeating tests both
    /// flags.
    /// </summary>
    public void CancelHold() => isHeldDown = false;

    public void StartClick()
    {
        // Two taps within 0.1 seconds run the command once.
        if (Clock.RealTime - checkClickTimeLast >= checkClickThreshold)
        {
            checkClickTimeLast = Clock.RealTime;
            OnCommand();
        }
    }

    public void OnCommand()
    {
        lastCommandTime = Clock.RealTime;
        Command?.Invoke();
    }

    // A button that goes away under the pointer never hears of the release.
    protected override void OnDisable() => CancelHold();

    protected override void Update()
    {
        // Ending the hold here also means that the later release finds isHeldDown false and is not
        // taken for a tap.
        if (isHeldDown && (Node.HiddenInHierarchy || Node.Get<HitArea>() is { Interactable: false }))
        {
            CancelHold();
        }

        if (isHeldDown && Clock.RealTime - startPressTime >= startPressThreshold)
        {
            triggeringStarted = true;
            // Pressed at 10.0, the first repeat comes in the first frame from 10.45 on, the next
            // more than 0.06 seconds later.
            if (Clock.RealTime - lastCommandTime > lastCommandThreshold)
            {
                OnCommand();
            }
        }
    }
}

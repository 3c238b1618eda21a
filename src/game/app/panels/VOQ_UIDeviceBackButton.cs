namespace Brindlemoor.Game;

/// <summary>Lets the back key click this button while it is the most recently enabled one and nothing blocks the key.</summary>
public class VOQ_UIDeviceBackButton : Component
{
    private static readonly List<VOQ_UIDeviceBackButton> ms_backButtonStack = [];
    private static readonly HashSet<string> sBackButtonBlockers = [];

    // A click that hides its panel at once makes the next button the topmost within the same frame.
    private static int handledFrame = -1;

    [TestsOnly]
    public static IReadOnlyCollection<string> Blockers => sBackButtonBlockers;

    public static bool IsBackButtonEnabled
    {
        get
        {
            if (VOQMiscTools.IsQABuild())
            {
                foreach (var blocker in sBackButtonBlockers)
                {
                    Debug.LogWarning("Back blocked by: " + blocker, "system");
                }
            }

            return sBackButtonBlockers.Count == 0;
        }
    }

    public static void SetBackButtonBlocker(string blocker, bool enable) =>
        _ = enable ? sBackButtonBlockers.Add(blocker) : sBackButtonBlockers.Remove(blocker);

    [Dormant]
    public static bool IsWaitingBackButton()
    {
        ms_backButtonStack.RemoveNulls();
        return ms_backButtonStack.Count > 0;
    }

    protected override void OnEnable() => ms_backButtonStack.Add(this);

    protected override void OnDisable() => ms_backButtonStack.Remove(this);

    protected override void Update()
    {
        if (Input.Game.KeyPressed == Key.Escape && !IsBackButtonEnabled)
        {
            return;
        }

        if (Input.Game.KeyReleased == Key.Escape && handledFrame != Clock.Frame && IsBackButtonEnabled
            && ms_backButtonStack[^1] == this && !Node.HiddenInHierarchy)
        {
            handledFrame = Clock.Frame;
            PointerRouter.Click(Node);
        }
    }
}

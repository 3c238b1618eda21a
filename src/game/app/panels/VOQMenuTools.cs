/*
 * Opens and closes panels, sliding the child named "Popup" in from above and back out.
 * ZoomSetActive is the way in: it adds this component when needed and starts a slide. BeginSlide
 * and EndSlide form a pair around the tween, the count of running slides and the back-key blocker,
 * and whatever ends a slide has to go through EndSlide. The static helpers for hit areas and
 * off-screen positions serve the slides too.
 */
namespace Brindlemoor.Game;

/// <summary>Small screen helpers. As a component on a panel it owns that panel's slide and its back-key blockers.</summary>
public partial class VOQMenuTools : Component
{
    private const float SlideInSeconds = 0.5f;
    private const float SlideOutSeconds = 0.2f;
    private const float OffScreenFactor = 1.5f;

    /// <summary>
    /// Shared by all panels; BeginSlide adds one and EndSlide takes it off again.
    /// </summary>
    private static int runningSlides;

    private Tween? slide;
    /// <summary>
    /// Tells EndSlide which blocker to lift and whether the hit areas need switching back on.
    /// </summary>
    private bool closing;

    [TestsOnly]
    public static bool bIsAnimating => runningSlides > 0;

    private Node Popup => Node.Child("Popup")!;

    public static void ZoomSetActive(Node panel, bool bOn)
    {
        // A panel without a "Popup" child is switched at once, since there is nothing to slide.
        // Closing a panel that is already inactive does nothing.
        if (panel.Child("Popup") is null)
        {
            panel.SetActive(bOn);
        }
        else if (bOn)
        {
            // Active before the slide begins; the closing slide does the reverse and deactivates
            // the panel at its end.
            panel.SetActive(true);
            panel.GetOrAdd<VOQMenuTools>().SlideIn();
        }
        else if (panel.ActiveSelf)
        {
            panel.GetOrAdd<VOQMenuTools>().SlideOut();
        }

        if (bOn)
        {
            panel.GetAllInChildren<PushButton>().ForEach(button => button.Refresh());
            panel.GetAllInChildren<GridLayout>().ForEach(Layout.Request);
        }
    }

    [Dormant]
    public static void StopAnimatingPanel(Node panel)
    {
        VOQ_UIDeviceBackButton.SetBackButtonBlocker(panel.Name + ".close", false);
        if (panel.Get<VOQMenuTools>()?.slide is not null)
        {
            panel.SetActive(false);
        }
    }

    /// <summary>Hidden widgets are switched too: hiding keeps the pointer off them by itself.</summary>
    public static void SetColliderEnabled(Node go, bool val) => go.GetAllInChildren<HitArea>().ForEach(area => area.Enabled = val);

    /// <summary>
    /// The distance is half of 1.5 times the view plus the popup's own size. A view 1000 high and a
    /// popup of 400 give 950, well past the 700 at which a centred popup just leaves the view.
    /// </summary>
    public static Vector3 GetOffScreenUp(Node tran) => tran.LocalPosition with { Y = OffScreenDistance(tran).Y };

    public static Vector3 GetOffscreenLeft(Node tran) => tran.LocalPosition with { X = -OffScreenDistance(tran).X };

    public static Vector3 GetOffscreenRight(Node tran) => tran.LocalPosition with { X = OffScreenDistance(tran).X };

    public void OnAnimationFinished() => EndSlide();

    public void DeactivateMe()
    {
        // Ends the slide while the panel is still active. Deactivating it then calls OnDisable,
        // whose EndSlide finds no slide and returns.
        EndSlide();
        Node.SetActive(false);
    }

    /// <summary>
    /// A panel that is switched off in the middle of a slide still gives back its blocker and its
    /// place in the count.
    /// </summary>
    protected override void OnDisable() => EndSlide();

    // In widget units rather than pixels, so that a slide takes the same path in any window.
    private static Vector2 OffScreenDistance(Node tran) =>
        ((OffScreenFactor * (Camera.Of(tran)?.Node.Size ?? Screen.Size)) + tran.Bounds(tran).Size) / 2;

    private void SlideIn()
    {
        // Opening a panel that is still closing ends that slide first, which lifts its ".close"
        // blocker and clears the closing flag.
        EndSlide();
        Tween.CancelAll(Popup);
        Popup.LocalPosition = GetOffScreenUp(Popup);
        BeginSlide(".open", new Vector3(0, 0, Popup.LocalPosition.Z), SlideInSeconds, Ease.OutCirc, OnAnimationFinished);
        SetColliderEnabled(Node, true);
        UiSound.Play("popup_open");
    }

    private void SlideOut()
    {
        // EndSlide moves the popup to its resting place, so the position is saved and restored
        // around it. A popup closed halfway through opening leaves from where it is instead of
        // jumping to the centre.
        var from = Popup.LocalPosition;
        EndSlide();
        Tween.CancelAll(Popup);
        Popup.LocalPosition = from;
        BeginSlide(".close", GetOffScreenUp(Popup), SlideOutSeconds, Ease.InCirc, DeactivateMe);
        // Set after EndSlide above, which would otherwise take the opening slide for a closing one
        // and lift the wrong blocker.
        closing = true;
        // Off while the popup leaves, so its buttons can't be pressed again; EndSlide turns them
        // back on.
        SetColliderEnabled(Node, false);
        UiSound.Play("popup_close");
    }

    /// <summary>
    /// Call EndSlide first: an overwritten slide would never be taken off the count.
    /// </summary>
    private void BeginSlide(string blocker, Vector3 to, float seconds, Ease ease, Action finished)
    {
        VOQ_UIDeviceBackButton.SetBackButtonBlocker(Node.Name + blocker, true);
        runningSlides++;
        slide = Tween.MoveLocal(Popup, to, seconds).Eased(ease).InRealTime().Then(finished);
    }

    /// <summary>However a slide ends, the panel is left fit to be shown again, with or without a slide.</summary>
    private void EndSlide()
    {
        // Makes repeated calls harmless, as finishing, disabling and reopening may all end the
        // same slide.
        if (slide is null)
        {
            return;
        }

        slide.Cancel();
        slide = null;
        runningSlides--;
        VOQ_UIDeviceBackButton.SetBackButtonBlocker(Node.Name + (closing ? ".close" : ".open"), false);
        Popup.LocalPosition = new Vector3(0, 0, Popup.LocalPosition.Z);
        if (closing)
        {
            closing = false;
            SetColliderEnabled(Node, true);
        }
    }
}

namespace Brindlemoor.Game;

/// <summary>Shows the current modal request above everything, and keeps the pointer and the keys from the game meanwhile.</summary>
public sealed class ModalPresenter : Component
{
    private const float FadeSeconds = 0.15f;

    private static Node? modalLayer;

    private ModalRequest? shown;

    /// <summary>A modal is up, or the picture of one that has ended is still fading away.</summary>
    public static bool IsOnScreen => Services.Modals.Current != null || modalLayer is { Children.Count: > 0 };

    protected override void OnEnable()
    {
        modalLayer = Node;
        Services.Modals.Changed += CaptureInput;
        CaptureInput();
    }

    protected override void OnDisable()
    {
        if (modalLayer == Node)
        {
            modalLayer = null;
        }

        Services.Modals.Changed -= CaptureInput;
        Input.Captured = false;
    }

    protected override void Update()
    {
        if (Input.Raw.KeyReleased == Key.Escape && shown is { IsOpen: true })
        {
            shown.Cancel();
        }
    }

    protected override void LateUpdate()
    {
        if (Services.Modals.Current != shown)
        {
            Show(Services.Modals.Current);
        }
    }

    private static void CaptureInput() => Input.Captured = Services.Modals.Current != null;

    // Full from its first frame: one modal that follows another shows at once, over dims that made way for the last.
    private static Node Dim() => Image("white").Named("Dim").Stretched().Tinted(Theme.Ink.Faded(PopupShade.Darkness)).Having(new Shade());

    private static Node Framed(Node view)
    {
        var fillsPicture = view.Get<Anchor>() != null;
        return Layer("Modal", Dim(), fillsPicture ? view : Fitted("Popup", view)).Blocking();
    }

    /// <summary>Only the picture lingers: the request is over, so nothing on it may react or run any more.</summary>
    private static void FadeAway(Node modal)
    {
        // Its dim stays one of the dims while it fades, so that those beneath it don't come back at once.
        foreach (var component in modal.GetAllInChildren<Component>().Where(component => component is not (Visual or Shade)))
        {
            component.StopAllRoutines();
            component.Enabled = false;
        }

        Tween.Fade(modal, 0, FadeSeconds).InRealTime().Then(modal.Destroy);
    }

    private void Show(ModalRequest? request)
    {
        var followsAnother = shown != null;
        shown = request;
        if (request == null)
        {
            Node.Children.ToList().ForEach(FadeAway);
            return;
        }

        Node.DestroyChildren();
        try
        {
            var modal = Framed(ModalViews.For(request) ?? throw new NotSupportedException("It has no view."));
            Node.With(followsAnother ? modal : modal.FadingIn(FadeSeconds));
            UiSound.Play("popup_open");
        }
        catch (Exception failure)
        {
            // Left open, a request that can't be seen would hold the input for good.
            Log.Exception(failure, request.GetType().Name);
            request.Cancel();
            request.Close();
        }
    }
}

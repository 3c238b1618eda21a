namespace Brindlemoor.Game;

/// <summary>Shows the waiting toasts one after another, below the counters that they speak of.</summary>
public sealed class ToastPresenter : Component
{
    private const float SlideSeconds = 0.3f;
    private const float ShownSeconds = 2.6f;

    // Below the counters of the top bar, so that the coins flying to them stay in view.
    private const float Below = 190;

    protected override void Update()
    {
        if (Node.Children.Count == 0 && !App.IsPaused && Toast.TryTake(out var toast))
        {
            StartRoutine(Show(toast.Icon, toast.Title, toast.Text, toast.Sound));
        }
    }

    private IEnumerator Show(string icon, string title, string text, string sound)
    {
        var view = NotificationBanner.Build(icon, title, text).Named("Toast").At(0, -Below).Scaled(0.6f).Having(new SoundOnShow(sound));
        Node.With(Fitted("Top", view).Anchored(0, 1));
        Tween.Scale(view, Vector3.One, SlideSeconds).Eased(Ease.OutBack).InRealTime();
        yield return Wait.RealSeconds(ShownSeconds);
        Tween.Fade(view, 0, SlideSeconds).InRealTime().Then(Node.DestroyChildren);
    }
}

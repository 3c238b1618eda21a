namespace Brindlemoor.Game;

/// <summary>Drops a banner in for each local notification that comes due in play, and stores the schedule as it changes.</summary>
public sealed class NotificationPresenter : Component
{
    private const float SlideSeconds = 0.35f;
    private const float ShownSeconds = 4;

    protected override void Update()
    {
        if (Node.Children.Count == 0 && !App.IsPaused && Services.Notifications.TakeDue() is { } note)
        {
            StartRoutine(Show(note));
        }
    }

    protected override void OnEndOfFrame() => Services.Notifications.Flush();

    // The last frame stores a schedule that the disk refused a moment ago, without waiting for the next try.
    protected override void OnAppQuit() => Services.Notifications.Flush(atOnce: true);

    private IEnumerator Show(LocalNotification note)
    {
        var (outside, inside) = (new Vector3(0, NotificationBanner.Height, 0), new Vector3(0, -NotificationBanner.Height * 0.6f, 0));
        var banner = NotificationBanner.Build(note).At(outside.X, outside.Y);
        Node.With(Fitted("Top", banner).Anchored(0, 1));
        Tween.MoveLocal(banner, inside, SlideSeconds).Eased(Ease.OutBack).InRealTime();
        yield return Wait.RealSeconds(ShownSeconds);
        Tween.MoveLocal(banner, outside, SlideSeconds).InRealTime().Then(Node.DestroyChildren);
    }
}

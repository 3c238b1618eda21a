namespace Brindlemoor.Game;

/// <summary>Shows the waiting toasts one after another, each where it hides nothing that the player needs at that moment.</summary>
public sealed class ToastPresenter : Component
{
    private const float SlideSeconds = 0.3f;
    private const float ShownSeconds = 2.6f;
    private const float PoppedFrom = 0.6f;

    // Below the counters of the top bar, so that the coins flying to them stay in view.
    private const float BelowTheCounters = 190;

    // Over the dimmed screen beneath a popup, clear of the popup's card and title.
    private const float AboveTheBottom = 70;

    // Over the level meter between the two counters, which holds still until the round is paid.
    private const float TagWidth = 200;
    private const float TagAlong = 11;
    private const float TagHeight = 72;
    private const float TagDrop = 38;

    private enum Place
    {
        UnderCounters,
        BelowPopup,
        OverLevel,
    }

    protected override void Update()
    {
        if (Node.Children.Count == 0 && !App.IsPaused && Toast.TryTake(out var toast))
        {
            StartRoutine(Show(toast.Icon, toast.Title, toast.Text, toast.Sound));
        }
    }

    private static Place Where()
    {
        if (Services.Modals.Current != null || (MainMenuController.Exists && MainMenuController.Instance.IsPopupOpen))
        {
            return Place.BelowPopup;
        }

        var isPlaying = GameTable.Exists && GameTable.Instance.m_context.IsPlaying && !GamePlayer.Instance.m_context.P_InMainMenu;
        return isPlaying ? Place.OverLevel : Place.UnderCounters;
    }

    private IEnumerator Show(string icon, string title, string text, string sound)
    {
        var view = Where() switch
        {
            Place.BelowPopup => Fitted("Bottom", Banner(icon, title, text).At(0, AboveTheBottom)).Anchored(0, -1),
            Place.OverLevel => Fitted("Top", Tag(icon, title).At(TagAlong, -TagDrop)).Anchored(0, 1),
            _ => Fitted("Top", Banner(icon, title, text).At(0, -BelowTheCounters)).Anchored(0, 1),
        };
        var toast = view.Children[0].Scaled(PoppedFrom).Having(new SoundOnShow(sound));
        Node.With(view);
        Tween.Scale(toast, Vector3.One, SlideSeconds).Eased(Ease.OutBack).InRealTime();
        yield return Wait.RealSeconds(ShownSeconds);
        Tween.Fade(toast, 0, SlideSeconds).InRealTime().Then(Node.DestroyChildren);
    }

    private static Node Banner(string icon, string title, string text) =>
        NotificationBanner.Build(icon, title, text).Named("Toast");

    // A running round has room for a word, not a banner: the title alone, sized to the meter it covers.
    private static Node Tag(string icon, string title) =>
        Image("panel_gold", TagWidth, TagHeight).Named("Toast").With(
            Row(Icon(icon, 34), Text(title, Theme.Strong, TagWidth - 60).Hugging(TagWidth - 60).Literal()).Spaced(6));
}

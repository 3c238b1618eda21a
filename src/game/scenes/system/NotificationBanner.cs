namespace Brindlemoor.Game;

/// <summary>One local notification, or one of the game's toasts. It takes no clicks, so play goes on beneath it.</summary>
public static class NotificationBanner
{
    public const float Height = 104;

    private const float Width = 640;
    private const float TextWidth = 510;

    public static Node Build(LocalNotification note) => Build("icon_bell", note.Title, note.Text);

    /// <summary>The same banner with another picture, for the game's own short news.</summary>
    public static Node Build(string icon, string title, string text) =>
        Image("panel_gold", Width, Height).Named("Banner").With(
            Row(
                Icon(icon, 60),
                Column(Line(title, Theme.Strong), Line(text, Theme.Caption)).Spaced(2)));

    private static Node Line(string text, TextStyle style) => Text(text, style, TextWidth).Aligned(TextAlign.Left).Literal();
}

namespace Brindlemoor.Game;

/// <summary>One local notification. It takes no clicks, so play goes on beneath it.</summary>
public static class NotificationBanner
{
    public const float Height = 104;

    private const float Width = 640;
    private const float TextWidth = 510;

    public static Node Build(LocalNotification note) =>
        Image("panel_gold", Width, Height).Named("Banner").With(
            Row(
                Icon("icon_bell", 60),
                Column(Line(note.Title, Theme.Strong), Line(note.Text, Theme.Caption)).Spaced(2)));

    private static Node Line(string text, TextStyle style) => Text(text, style, TextWidth).Aligned(TextAlign.Left).Literal();
}

namespace Brindlemoor.Game;

/// <summary>One toast: an icon, a line that says what happened and one that says how much.</summary>
public static class ToastView
{
    public const float Height = 96;

    private const float Width = 560;
    private const float TextWidth = 440;

    public static Node Build(string icon, string title, string text) =>
        Image("panel_gold", Width, Height).Named("Toast").With(
            Row(
                Icon(icon, 60),
                Column(Line(title, Theme.Strong), Line(text, Theme.Caption)).Spaced(2)));

    private static Node Line(string text, TextStyle style) => Text(text, style, TextWidth).Aligned(TextAlign.Left).Literal();
}

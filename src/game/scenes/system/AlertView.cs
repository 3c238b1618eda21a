namespace Brindlemoor.Game;

/// <summary>An alert. Its first button is the affirmative one, and sits on the right.</summary>
public static class AlertView
{
    public static Node Build(AlertRequest alert) =>
        DialogCard.Build(alert, alert.Title, alert.Message, alert.Picture,
            Row([.. alert.Buttons.Select((caption, i) => Choice(alert, caption, i)).Reverse()]));

    private static Node Choice(AlertRequest alert, string caption, int index) =>
        Button(caption, index == 0 ? Theme.Primary : Theme.Quiet).OnClick(() => alert.Choose(caption));
}

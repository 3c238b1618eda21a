namespace Brindlemoor.Game;

/// <summary>What the social network's dialogs share: a line for progress and problems, and the close button.</summary>
public static class SocialCard
{
    private const float StatusHeight = 48;

    public static Node Build(SocialDialog dialog, string title, Node[] content, Node buttons) =>
        Card([.. content, Status(dialog), buttons]).Spaced(14).Titled(title).ClosedBy(dialog);

    /// <summary>Said once, on the sign-in card, where a player first meets the stand-in.</summary>
    public static Node Notice() => Text(SocialDialog.Notice, Theme.Caption with { Size = 17 }, Theme.ContentWidth - 80).Wrapping(50);

    /// <summary>Gives a dialog's card the close button in its corner.</summary>
    public static Node ClosedBy(this Node card, ModalRequest request) =>
        card.With(CloseButton().Anchored(1, 1, -24, -24).OnClick(request.Cancel));

    /// <summary>Runs the action now, and whenever the dialog changes.</summary>
    public static Node Following(this Node node, SocialDialog dialog, Action<Node> show)
    {
        dialog.Changed += () => show(node);
        return node.Do(show);
    }

    public static Node UsableWhile(this Node button, SocialDialog dialog, Func<bool> isUsable) =>
        button.Following(dialog, node => node.Get<HitArea>()!.Interactable = isUsable());

    private static Node Status(SocialDialog dialog) =>
        Group("Status",
                Text("", Theme.Strong with { Size = 18, Color = Theme.Rose }).Wrapping(StatusHeight).Literal()
                    .Following(dialog, problem => problem.Get<Label>()!.Text = dialog.Problem),
                Icon("spinner", 40).Spinning(360).Following(dialog, spinner => spinner.Hidden = !dialog.IsBusy))
            .Sized(Theme.ContentWidth, StatusHeight - 16);
}

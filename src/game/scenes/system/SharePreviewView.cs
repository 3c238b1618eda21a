/*
 * Builds a preview of a post before it is shared. The content and buttons go to SocialCard.Build,
 * which sets the status line between them and adds the title and the corner button that cancels.
 * Share is checked against IsBusy at once and again at each change of the dialog, so the request
 * must raise Changed when IsBusy flips.
 */
namespace Brindlemoor.Game;

/// <summary>A post as the player's friends will see it.</summary>
public static class SharePreviewView
{
    private const float TextWidth = 320;

    public static Node Build(SharePreviewRequest request) =>
        SocialCard.Build(request, "Share the news",
            [
                Caption("This is how your post will look:"),
                Well(
                    Row(
                        Image("panel_gold", 116, 116).With(Icon("gem_diamond", 92)),
                        Column(
                            Line(request.Post.Name, Theme.Strong with { Color = Theme.Gold }),
                            Line(request.Post.Caption, Theme.Body with { Size = 21 })).Spaced(6)),
                    Divider(),
                    Text(request.Post.Description, Theme.Body with { Size = 21 }, Theme.ContentWidth - 50).Wrapping(120).Literal(),
                    Text(request.Post.Link, Theme.Caption with { Color = Theme.Sky }, Theme.ContentWidth - 50).Literal()),
            ],
            Row(
                Button("Cancel", Theme.Quiet).OnClick(request.Cancel),
                Button("icon_share", "Share", Theme.Primary).OnClick(request.Share).UsableWhile(request, () => !request.IsBusy)));

    /// <summary>
    /// The width is fixed because these lines share a row with the picture, and each may wrap
    /// within a height of 120, about that of the 116 picture.
    /// </summary>
    private static Node Line(string text, TextStyle style) => Text(text, style, TextWidth).Aligned(TextAlign.Left).Wrapping(120).Literal();
}

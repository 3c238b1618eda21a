/*
 * Builds the friend picker around one FriendPickerRequest, which holds the friends, the ticks and
 * whether sending is allowed. Rows and buttons only call the request; the notice, the list and the
 * ticks then follow it to update themselves.
 */
namespace Brindlemoor.Game;

/// <summary>The invitation, and a list of friends to tick.</summary>
public static class FriendPickerView
{
    // Half a row peeps out at the bottom, to show that the list goes on.
    private const float ListHeight = 392;
    private const float RowWidth = Theme.ContentWidth - 24;
    /// <summary>
    /// Four rows with their gaps of 6 take 344 of ListHeight, which leaves 48 of the fifth in view;
    /// a new height here needs a new ListHeight.
    /// </summary>
    private const float RowHeight = 80;

    public static Node Build(FriendPickerRequest picker) =>
        SocialCard.Build(picker, picker.Title,
            [
                Body(picker.Message, maxHeight: 100).Literal(),
                Image("panel_inset", Theme.ContentWidth, ListHeight + 20)
                    .With(NobodyYet(picker), Scroller(Theme.ContentWidth, ListHeight, Friends(picker))),
            ],
            Row(
                Button("Cancel", Theme.Quiet).OnClick(picker.Cancel),
                Button("icon_mail", "Send", Theme.Primary).OnClick(picker.Send).UsableWhile(picker, () => picker.CanSend)));

    private static Node NobodyYet(FriendPickerRequest picker) =>
        Column(Image("friends_group"), Body("Other players will be listed here.", RowWidth))
            .Following(picker, notice => notice.Hidden = picker.Friends.Count > 0);

    private static Node Friends(FriendPickerRequest picker) =>
        Column().Spaced(6).AtLeast(RowWidth, ListHeight).Packed(0, 1).Following(picker, list =>
        {
            // Rows are made only while the list is empty, so friends who arrive after the dialog
            // opens still appear, and a later tick doesn't build every row again. Once filled, the
            // list keeps its rows even if the request's friends change.
            if (list.Children.Count == 0)
            {
                list.With([.. picker.Friends.Select(friend => FriendRow(picker, friend))]);
            }
        });

    /// <summary>
    /// A click only toggles the friend in the request; the check mark reads its state back from
    /// there.
    /// </summary>
    private static Node FriendRow(FriendPickerRequest picker, SocialFriend friend) =>
        Tappable(
                Image("panel_raised", RowWidth, RowHeight).With(
                    Row(
                        Portrait.At(friend.PictureUrl, 60),
                        Text(friend.Name, Theme.Strong, 296).Aligned(TextAlign.Left).Literal(),
                        Image("tick_box").With(
                            Icon("icon_check", 44).Following(picker, tick => tick.Hidden = !picker.IsTicked(friend))))))
            .Named(friend.Name).OnClick(() => picker.Toggle(friend));
}

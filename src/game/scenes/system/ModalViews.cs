/*
 * Maps a modal request, by its runtime type, to the node that ModalPresenter puts on screen. A new
 * kind of request needs an arm here: without one the result is null, which the presenter turns
 * into an exception, logs, and answers by cancelling and closing the request.
 */
namespace Brindlemoor.Game;

/// <summary>Chooses the view of a request: a card, or a <see cref="Ui.Layer"/> that fills the picture.</summary>
public static class ModalViews
{
    /// <summary>
    /// A view that carries an Anchor is used as it is, and one without is fitted as a popup.
    /// </summary>
    public static Node? For(ModalRequest request) => request switch
    {
        AlertRequest alert => AlertView.Build(alert),
        PromptRequest prompt => PromptView.Build(prompt),
        LinkTextRequest link => LinkTextView.Build(link),
        SocialSignInRequest signIn => SocialSignInView.Build(signIn),
        SocialSignedOutRequest signedOut => SocialSignedOutView.Build(signedOut),
        FriendPickerRequest picker => FriendPickerView.Build(picker),
        SharePreviewRequest share => SharePreviewView.Build(share),
        AchievementsRequest achievements => AchievementsView.Build(achievements),
        LeaderboardsRequest leaderboards => LeaderboardView.Build(leaderboards),
        ReviewRequest review => ReviewView.Build(review),
        PurchaseSheetRequest sheet => PurchaseSheetView.Build(sheet),
        HouseAdRequest ad => HouseAdView.Build(ad),
        MarketingMessageRequest message => MarketingMessageView.Build(message),
        _ => null,
    };
}

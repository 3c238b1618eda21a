/*
 * Lays out the lobby's main page, with the tables in the middle and the button bar along the
 * bottom edge. Account shows either the sign-in button or the player badge, both switched by
 * IsFBUserKnown, while the gift on the button hides under a separate flag, IsFBSignedIn. The page
 * is built inactive, and LobbyPanels stores it in m_titlePanel for the code that brings it up.
 */
namespace Brindlemoor.Game;

/// <summary>The lobby's own page: the title, the row of tables and the bar of buttons.</summary>
public static class TitlePanel
{
    public static Node Build(MainMenuController lobby) => Layer("Title",
        Fitted("Page",
            Group("Logo", Image("logo").Scaled(0.84f), Sparkles(400, 130, rate: 3)).At(0, 326).Bobbing(3, 2.2f),
            TableRowView.Build().At(0, -26),
            Row(Account(), SaleBanner.Build(lobby)).At(0, -348)),
        BottomBar(lobby),
        VersionLabel.Build().Aligned(TextAlign.Right).Scaled(0.8f).Anchored(1, -1, -168, 9)).Inactive();

    // An account that was signed in before has had its gift, and signing in again gives none.
    private static Node Account() => Row(
        Button(Row(
                Icon("icon_person", 32),
                Text("Sign in", Theme.Poster with { Size = 22 }).Hugging(),
                Row(Icon(Icons.Coin, 28), Heading("", 22).Hugging(90).BindText(LobbyModel.RewardForSignin, "+{0:N0}"))
                    .Spaced(6).Named("Gift").HiddenWhen(LobbyModel.Social.IsFBSignedIn)).Spaced(6),
            Theme.Secondary, 290, 58).Named("SignIn").Command(LobbyModel.Social.FBSignIn).HiddenWhen(LobbyModel.Social.IsFBUserKnown),
        PlayerBadge.Build().VisibleWhen(LobbyModel.Social.IsFBUserKnown));

    /// <summary>
    /// At 128 high and anchored 64 up, the bar's lower edge meets the picture's. Shortcuts have
    /// fixed places, so a hidden Awards leaves a gap. The collect button, 250 wide, reaches 125 to
    /// each side and clears the nearest captions, which start at 184 - 45 = 139.
    /// </summary>
    private static Node BottomBar(MainMenuController lobby) =>
        Image("bottom_bar", 0, 128).Named("BottomBar").Stretched(0, null).Anchored(0, -1, 0, 64).Blocking().With(
            Fitted("Buttons",
                Shortcut("icon_store", "Store").At(-280, 0).OnClick(lobby.OnGetMoreChipsPanelOpen),
                Shortcut("icon_friends", "Invite").At(-184, 0).OnClick(lobby.InviteFriendsMMButtonPressed),
                DailyCollectButton.Build().As(out lobby.m_dailyCoinsButton),
                Shortcut("icon_trophy", "Awards").At(184, 0).OnClick(lobby.OnAchievementsPressed)
                    .ShownIf(MainMenuController.HasGameServiceScreens),
                Shortcut("icon_help", "Help").At(280, 0).OnClick(lobby.OnHelpButtonPressed)).At(0, -3));

    /// <summary>
    /// The caption is also the node's name, so a new wording changes what a lookup by name finds.
    /// </summary>
    private static Node Shortcut(string icon, string caption) =>
        Tappable(Column(Icon(icon, 62), Text(caption, Theme.Poster with { Size = 19 }, 90)).Spaced(0)).Named(caption);
}

/*
 * Builds the options popup for both the lobby and a table. It is built once, and bindings to
 * InLobby and Picture then show or hide entries as those values change. Buttons call the lobby
 * controller, a LobbyModel command or the support manager. The sound and music switches are handed
 * to the controller, whereas the power-saver switch keeps itself in step through PowerSaverToggle.
 */
namespace Brindlemoor.Game;

/// <summary>The menu, which is also a table's pause screen.</summary>
public static class OptionsPanel
{
    /// <summary>
    /// Chooses between "Quit game" and "Leave table", and hides the whole account row during play.
    /// </summary>
    private static ValuePath<bool> InLobby => LobbyModel.Player.P_InMainMenu;

    // An account stays linked after signing out, so it is the picture that tells whether anybody is signed in.
    private static ValuePath<string> Picture => LobbyModel.Social.PlayerPic;

    public static Node Build(MainMenuController lobby)
    {
        // The lambda drops the value it is given and calls a handler without arguments, so the
        // handler has to work out the new state by itself. The two switches below do the same.
        var sound = Toggle(_ => lobby.ToggleSound());
        var music = Toggle(_ => lobby.ToggleMusic());
        var powerSaver = Toggle(_ => FramerateManager.Instance.FlipSwitch()).Having(new PowerSaverToggle());
        // Read once while the popup is built, so unlike the bound entries the two ranking buttons
        // don't follow a later change.
        var hasRankings = MainMenuController.HasGameServiceScreens;
        (lobby.m_soundButton, lobby.m_musicButton) = (sound.Get<ToggleButton>(), music.Get<ToggleButton>());

        // With an empty picture the account row holds just "Sign in" at the full content width.
        // With a picture, "Switch player" and "Sign out" stand there instead, side by side: 2 ×
        // 244 + 12 = 500.
        return Popup("Options",
            Well(
                Setting("icon_sound", "Sound", sound),
                Setting("icon_music", "Music", music),
                Setting("icon_battery", "Power saver", powerSaver)),
            Grid(2, 256, 72,
                Entry("icon_help", "Help").OnClick(lobby.OnHelpButtonPressed),
                Entry("icon_ticket", "Redeem code").OnClick(lobby.OnRedeemButtonPressed),
                Entry("icon_trophy", "Achievements").OnClick(lobby.OnAchievementsPressed).ShownIf(hasRankings),
                Entry("icon_medal", "Leaderboard").OnClick(lobby.OnLeaderboardButtonPressed).ShownIf(hasRankings),
                Entry("icon_mail", "Support").OnClick(() => SupportManager.Instance.LaunchSupport("support")),
                Entry("icon_info", "Privacy").OnClick(lobby.OpenPrivacyPanel)),
            Entry("icon_star", "More games").Command(LobbyModel.OnMoreGames).VisibleWhen(LobbyModel.Player.P_ShowMoreGamesButton),
            Row(
                Entry("icon_person", "Sign in", Theme.Secondary, Theme.ContentWidth).Command(LobbyModel.Social.FBSignIn)
                    .VisibleWhen(Picture, BooleanTest.Empty),
                Entry("icon_friends", "Switch player", Theme.Secondary).OnClick(lobby.OnLogout).HiddenWhen(Picture, BooleanTest.Empty),
                Entry("icon_person", "Sign out", Theme.Secondary).Command(LobbyModel.Social.FBSignOut).HiddenWhen(Picture, BooleanTest.Empty))
                .Spaced(12).VisibleWhen(InLobby),
            Divider(),
            Row(
                Button("Quit game", Theme.Danger, 244).OnClick(lobby.OnQuitGameButtonPressed).VisibleWhen(InLobby),
                Button("icon_home", "Leave table", Theme.Danger, 244).OnClick(lobby.OnExitButtonPressed).HiddenWhen(InLobby),
                Button("Resume", Theme.Primary, 244).OnClick(lobby.OnResumeButtonPressed)).Spaced(12),
            VersionLabel.Build())
            .Do(popup => popup.Find("Card")!.Spaced(14).At(0, -16))
            .Titled("Options").Closable(lobby.OnResumeButtonPressed);
    }

    /// <summary>
    /// The toggle is named after its setting, as in "Sound switch", which tells the three apart in
    /// the node tree.
    /// </summary>
    private static Node Setting(string icon, string name, Node toggle) =>
        Row(Icon(icon, 44), Text(name, Theme.Strong, 280).Aligned(TextAlign.Left), toggle.Named(name + " switch"));

    /// <summary>
    /// A null skin means Theme.Quiet. The default of 244 by 62 leaves gaps of 12 and 10 in the
    /// grid's cells of 256 by 72.
    /// </summary>
    private static Node Entry(string icon, string caption, ButtonSkin? skin = null, float width = 244) =>
        Button(icon, caption, skin ?? Theme.Quiet, width, 62);

    /// <summary>The keyboard flips the same switch, so it is read afresh whenever it could be seen.</summary>
    private sealed class PowerSaverToggle : Component
    {
        /// <summary>
        /// This relies on the component sitting on the same node as the ToggleButton, as Build
        /// arranges; on another node the lookup would fail at each update.
        /// </summary>
        protected override void Update() => Node.Get<ToggleButton>()!.IsOn = FramerateManager.Instance.IsSavingPower;
    }
}

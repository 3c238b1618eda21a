/*
 * Builds two yes-or-no popups whose buttons call handlers on the lobby controller; nothing is quit
 * or left here. In both, the back key is tied to "Stay", so backing out of the question keeps the
 * player where they are.
 */
namespace Brindlemoor.Game;

/// <summary>The two questions that are asked before leaving.</summary>
public static class ConfirmPanels
{
    public static Node Quit(MainMenuController lobby) =>
        Popup("QuitConfirm",
            Showpiece(Image("fair_tent")),
            Body("Your coins are safe, and free ones will be waiting when you come back."),
            Row(
                Button("Quit", Theme.Danger).OnClick(lobby.OnConfirmQuitYesPressed),
                Button("Stay", Theme.Primary).OnClick(lobby.OnConfirmQuitCancelPressed).OnBackKey()))
            .Titled("Leave the fair?");

    /// <summary>
    /// It has its own pair of handlers, apart from those of Quit, so a change to one answer doesn't
    /// reach the other popup.
    /// </summary>
    public static Node LeaveRound(MainMenuController lobby) =>
        Popup("ExitConfirm",
            Showpiece(Image("open_door")),
            Body("The round isn't over. If you leave now, you lose your bet and this round's win."),
            Row(
                Button("Leave", Theme.Danger).OnClick(lobby.OnExitConfirmYesPressed),
                Button("Stay", Theme.Primary).OnClick(lobby.OnExitConfirmCancelPressed).OnBackKey()))
            .Titled("Leave the table?");
}

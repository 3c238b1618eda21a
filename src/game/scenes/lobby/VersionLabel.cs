/*
 * Shows the game's version, turning a number such as "1.4,207" into "Version 1.4, build 207".
 */
namespace Brindlemoor.Game;

public static class VersionLabel
{
    // The number comes as "version,build".
    public static Node Build() => Text("", Theme.Caption with { Size = 15 }, 400)
        .Bind(LobbyModel.VersionNumber, (text, number) => text.Get<Label>()!.Text = "Version " + number.Replace(",", ", build "));
}

namespace Brindlemoor.Game;

/// <summary>The game's one entry point. A host calls it once the engine and the platform are up.</summary>
public static class GameLauncher
{
    private const int LobbyNumber = 0;

    /// <summary>A sprite from each atlas page that the lobby opens with, for a host that wants to load them early.</summary>
    public static readonly string[] FirstPictures = [Icons.Coin, "bg_lobby", "bg_lobby_wheel", "bg_lobby_front", "logo", "card_moves"];

    public static void Launch()
    {
        SystemScene.Register();
        BoardTemplates.Register();
        StoreCatalogue.Register();
        TableScene.Register();
        Scenes.Register("Lobby", LobbyScene.Build);
        Scenes.Register("GameScene", TableScene.Build);
        UiSound.IsOn = () => VOQOptionsHandler.IsSFXOn;

        // Loading a scene clears away whatever is not persistent.
        Stage.Add(SideBars.Build()).Persistent = true;
        Stage.Add(SystemScene.Build()).Persistent = true;
        Scenes.Load(LobbyNumber);
    }
}

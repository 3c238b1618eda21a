namespace Brindlemoor.Game;

/// <summary>The night fair. It hides the table scene, which stays loaded behind it, and keeps the pointer off it.</summary>
public static class LobbyBackdrop
{
    public static Node Build()
    {
        var fair = Layer("Fair",
            Image("bg_lobby"),
            Image("bg_lobby_wheel").At(190, 150).Spinning(4),
            Image("bg_lobby_front").At(0, -192),
            Image("bg_lobby_bulbs").At(0, 372).Twinkling(0.75f, 1, 1.1f),
            Sparkles(760, 360, rate: 3).At(0, 260)).Having(new Panel { Clips = true }).Blocking();
        return Layer("Backdrop", fair).Having(new WexoActiveBinding { Path = LobbyModel.Player.P_InMainMenu, m_targetGameObjects = [fair] });
    }
}

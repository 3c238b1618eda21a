namespace Brindlemoor.Game;

/// <summary>Brings the lights up on the lobby or a table, which replace each other within a frame.</summary>
public static class SceneFade
{
    private const float Seconds = 0.45f;

    public static Node Build()
    {
        var fade = new AlphaTweener { From = 1, To = 0, Duration = Seconds, Ease = Ease.InOutSine, Enabled = false };
        var wasInLobby = true;
        return Image("white").Named("SceneFade").Stretched().Tinted(Theme.Ink.Faded(0)).Having(fade)
            .Bind(LobbyModel.Player.P_InMainMenu, (_, inLobby) =>
            {
                if (inLobby != wasInLobby)
                {
                    wasInLobby = inLobby;
                    fade.Restart();
                }
            });
    }
}

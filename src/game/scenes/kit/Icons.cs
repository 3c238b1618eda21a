namespace Brindlemoor.Game;

/// <summary>The currencies' pictures, which every screen shares.</summary>
public static class Icons
{
    public const string Coin = "icon_coin";
    public const string LuckToken = "icon_token";

    public static string Of(int currency) => currency == GamePlayer.PlayerContext.LuckToken ? LuckToken : Coin;
}

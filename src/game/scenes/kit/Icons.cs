namespace Brindlemoor.Game;

/// <summary>The currencies' pictures, which every screen shares.</summary>
public static class Icons
{
    public const string Coin = "icon_coin";
    public const string LuckToken = "icon_token";

    /// <summary>
    /// The showpieces of dialogs about gifts and winnings: a wrapped box for what is still to come, a pile for each currency.
    /// </summary>
    public const string Gift = "gift_box";
    public const string CoinPile = "coins_huge";
    public const string TokenPile = "tokens_pile";

    /// <summary>
    /// What a failed code, purchase or sign-in shows in place of the gift that didn't come: the thing that was tried, and
    /// for a sign-in, the friends it would have joined, a step apart.
    /// </summary>
    public const string Ticket = "icon_ticket";
    public const string Store = "icon_store";
    public const string FriendsApart = "friends_apart";

    public static string Of(int currency) => currency == GamePlayer.PlayerContext.LuckToken ? LuckToken : Coin;
}

/*
 * Builds the bar of counters, level and menu button that LobbyScene places above the dim. The
 * level and the balances exist twice in the same place, bound to different values, and a flag from
 * the model shows one of the two: IsRecievingExpSequence for the level, IsLevelingUpView for the
 * balances. TopBarCover updates TopBarCovered late in the frame, which disables the counters, Menu
 * and Back while a popup holds the pointer. Build also fills the lobby's m_currencyTargetObjects
 * and m_backButton.
 */
namespace Brindlemoor.Game;

/// <summary>The counters, the level and the menu button, shown in the lobby and at every table.</summary>
public static class TopBarView
{
    private const float PillHeight = 46;

    public static Node Build(MainMenuController lobby)
    {
        var coins = Counter("Coins", Icons.Coin, 226, LobbyModel.Player.P_Currency, LobbyModel.Player.LevelUpSequenceCurrency, out var coinIcon);
        var tokens = Counter("Tokens", Icons.LuckToken, 142, LobbyModel.Player.P_LuckToken, LobbyModel.Player.LevelUpSequenceTokens, out var tokenIcon);
        // Coins come first and tokens second, an order to keep for any code that picks a target by
        // index.
        lobby.m_currencyTargetObjects = [coinIcon, tokenIcon];

        var widgets = Fitted("Widgets",
            coins.At(-210, 0).OnClick(lobby.OnGetMoreChipsPanelOpen),
            Level(LobbyModel.Player.P_Level, LobbyModel.Player.P_CurrExp, LobbyModel.Player.ToNextLevelXP).HiddenWhen(LobbyModel.Player.IsRecievingExpSequence),
            Level(LobbyModel.Player.LevelingUpCachedLevel, LobbyModel.Player.RecieveExpAmount, LobbyModel.Player.RecieveExpNextLevelAmount)
                .VisibleWhen(LobbyModel.Player.IsRecievingExpSequence),
            tokens.At(190, 0).OnClick(lobby.OpenLuckStorePanel).VisibleWhen(LobbyModel.Player.LuckTokensEnabled),
            RoundButton("icon_menu", size: 60).Named("Menu").At(302, 0)
                .OnClick(lobby.OnOptionsButtonPressed).OnBackKey().EnabledWhen(LobbyModel.EnableMenu).DisabledWhen(LobbyModel.TopBarCovered),
            RoundButton("icon_left", size: 60).Named("Back").At(-302, -84)
                .OnClick(lobby.OnBackButtonPressed).DisabledWhen(LobbyModel.TopBarCovered).Inactive().As(out lobby.m_backButton));
        return Image("top_bar", 0, 92).Named("TopBar").Stretched(0, null).Anchored(0, 1, 0, -46).Blocking().With(widgets.At(0, 8));
    }

    // The prize wheel pays at once, but the counter holds the old balance until the prize is collected.
    private static Node Counter(string name, string icon, float width, ValuePath<long> balance, ValuePath<long> beforePrize, out Node target)
    {
        // Both numbers are drawn at one spot, so their visibility conditions must stay opposite or
        // they would overlap.
        Node Number(ValuePath<long> path) => Text("", Theme.Poster with { Size = 25 }, width - 84).At(2, 1).BindCounter(path);

        // Places are worked out from the width: for coins, 226 wide, the icon sits at -96, the
        // plus at 93, and the number gets 142 between them.
        var pill = Image("counter_pill", width, PillHeight).With(
            Number(balance).HiddenWhen(LobbyModel.Player.IsLevelingUpView),
            Number(beforePrize).VisibleWhen(LobbyModel.Player.IsLevelingUpView),
            Icon(icon, 54).At(17 - (width / 2), 0).As(out target),
            Image("round_green", 38, 38).At((width / 2) - 20, 0).With(Icon("icon_plus", 24).At(0, 1)).As(out Sprite plus));
        // The whole pill takes the click, but the button's face is the green plus, so the skin is
        // applied to that.
        return Tappable(pill).Named(name).EnabledWhen(LobbyModel.EnableMenu).DisabledWhen(LobbyModel.TopBarCovered)
            .Set<PushButton>(button => (button.Face, button.Skin) = (plus, Theme.RoundPrimary));
    }

    /// <summary>
    /// The paths are passed in so that one layout serves both the usual level and the one shown
    /// during an experience sequence. Both bindings take experience before needed.
    /// </summary>
    private static Node Level(ValuePath<int> level, ValuePath<int> experience, ValuePath<int> needed) => Group("Level",
        ProgressBar(146, 28, "bar_fill_blue").At(24, 0).BindFill(experience, needed),
        Text("", Theme.Outlined with { Size = 15 }, 100).At(34, 0)
            .OnLabel(new VOQ_WEXOPercentageTextBind { Paths = [experience, needed] }),
        Icon("icon_star", 68).At(-50, 2),
        Text("", Theme.Poster with { Size = 22 }, 34).At(-50, 0).BindText(level)).At(4, 0);
}

/*
 * Builds the hint cards for the tables, all framed by Hint and all inactive until other code shows
 * them. The first-table hint pops in at its place and has no close action, only a hand that
 * points. The other four go through Sliding, which starts them at a hidden position and makes the
 * whole card a button that calls the lobby's close method for that hint.
 */
namespace Brindlemoor.Game;

/// <summary>What a table says about itself on a first visit. None of them covers the Play button.</summary>
public static class FirstVisitPanels
{
    // Any wider, and a card would show at the picture's edge while it waits to slide in.
    private const float Width = 420;
    /// <summary>
    /// Takes off the 36 of padding that Hint puts at each side: 420 - 72 = 348. Change the two
    /// together, or the text pushes the card wider than Width.
    /// </summary>
    private const float TextWidth = Width - 72;

    /// <summary>
    /// The hand is a sibling of the card and not its child, so it drifts without taking part in the
    /// card's pop.
    /// </summary>
    public static Node FirstTable() =>
        Fitted("FirstTableHint",
            Hint("Your first round", Gems("gem_red", "gem_red", "gem_red"),
                "The reels spin, then it's your turn: every line of three or more gems pays coins.", "Press Play to begin!")
                .Blocking().At(0, -20).PoppingIn().Having(new SoundOnShow("popup_open")),
            Image("hand_pointer").At(104, -458).Drifting(5, -7, 0.45f).Guiding()).Inactive();

    /// <summary>
    /// The close method must belong to the same hint as the lobby field that LobbyPanels fills with
    /// this panel, here m_betTutorialPanel.
    /// </summary>
    public static Node Bets(MainMenuController lobby) => Sliding("BetHint", lobby.OnBetTutorialPanelClose,
        Hint("Raise the stakes", Gems("icon_minus", "icon_bet", "icon_plus"),
            "A higher bet multiplies every prize and earns levels faster.", "Set it with the buttons below."));

    public static Node TimeTable(MainMenuController lobby) => Sliding("TimeHint", lobby.OnTutorial2PanelClose,
        Hint("Clock Tower", Gems("gem_blue", "icon_clock", "gem_blue"),
            "Moves are free here, but the clock is ticking. Keep the matches coming for a combo bonus.", "Be quick!"));

    public static Node LightningTable(MainMenuController lobby) => Sliding("LightningHint", lobby.OnTutorial3PanelClose,
        Hint("Storm Moor", Gems("gem_yellow", "icon_bolt", "gem_yellow"),
            "There is no swapping in a storm. Every line that lands pays, and so does all that falls after it.",
            "Tap the reels to stop them!"));

    public static Node PirateTable(MainMenuController lobby) => Sliding("PirateHint", lobby.OnTutorial4PanelClose,
        Hint("Pirate Ship", Gems("gem_map", "voq_crossbones", "gem_chest"),
            "Maps and chests pay a fortune, but three skulls in a line sink your whole win.", "Keep the skulls apart!"));

    /// <summary>
    /// Only the inner Popup group is put at TutorialHiddenX, so code that slides the hint in must
    /// move that group and not the outer panel.
    /// </summary>
    private static Node Sliding(string name, Action close, Node hint) =>
        Fitted(name,
                Group("Popup", Tappable(hint.With(CloseMark())).Named("Dismiss").OnClick(close))
                    .At(MainMenuController.TutorialHiddenX, -20))
            .Having(new SoundOnShow("whoosh", delay: 0.5f)).Inactive();

    /// <summary>
    /// Width is a minimum, and the height follows the text. The ribbon, 92 × 0.86 or about 79 high
    /// and centred 10 below the top edge, reaches about 50 down. That stays within the 54 of
    /// padding, clear of the picture.
    /// </summary>
    private static Node Hint(string title, Node picture, string text, string advice) =>
        Column(
            picture,
            Body(text, TextWidth),
            Text(advice, Theme.Strong with { Size = 24, Color = Theme.Mint }, TextWidth))
            .Spaced(12).Padded(36, 54).AtLeast(Width, 0).Backed("popup_frame")
            .With(
                Image("soft_shadow").Stretched(-64, -110).Ordered(-1),
                Image("ribbon", 390, 92).Scaled(0.86f).Anchored(0, 1, 0, -10).With(Heading(title, 34, 256).Set<Label>(label => label.Capitals = true).At(0, 8)));

    // The whole card takes the click; this only says so.
    private static Node CloseMark() => Image("round_red", 52, 52).Anchored(1, 1, -22, -22).With(Icon("icon_close", 31).At(0, 1));

    /// <summary>
    /// With its gaps the row is 68 + 88 + 68 + 24 = 248 wide, which fits in TextWidth.
    /// </summary>
    private static Node Gems(string left, string middle, string right) =>
        Row(Icon(left, 68), Icon(middle, 88).Pulsing(0.08f), Icon(right, 68)).Spaced(12);
}

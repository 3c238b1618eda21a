/*
 * Builds the double-or-nothing popup around one Spinner component. Build creates the spinner and
 * its bet buttons first, because the rows below reuse those same buttons, and the spinner's
 * remaining node fields are filled through out arguments as the tree is put together. Machine
 * makes the wheel, with Paint and Symbol called back by the WheelFace for the slices. The history,
 * spins left and winnings plates follow the lobby model through bindings, so nothing here has to
 * refresh them.
 */
namespace Brindlemoor.Game;

/// <summary>Double or nothing: the wheel, what is at stake, and the six bets.</summary>
public static class RoulettePanel
{
    private static ValuePath<int> Stake => LobbyModel.CurrentTable.T_CurrentWonAmount;
    /// <summary>
    /// Used both for the pegs that the face draws and for the m_wheelEdge node at the top, so that
    /// the two stay at the same distance from the centre. The flapper sits 70 further out.
    /// </summary>
    private const float PegRadius = 232;
    private const float PivotRadius = 302;
    private const float BetHeight = 72;

    private static readonly ButtonSkin Black = new("button_black", "button_black_hover", "button_black_pressed", "button_grey");

    private static ContextList<Spinner.PieContext> Slices => Spinner.Instance.m_context.PieCollection;

    public static Node Build(MainMenuController lobby)
    {
        var spinner = new Spinner { m_rotSpeed = 800, m_rotationsAfterStop = 3, m_winParticlesPrefab = WheelParts.WinBurst() };
        // The order matters: the layout below takes the first four as the gem row and indices 4
        // and 5 as the colour row.
        var bets = spinner.m_betButtons =
        [
            GemBet(Spinner.Selection.GEM1), GemBet(Spinner.Selection.GEM2),
            GemBet(Spinner.Selection.GEM3), GemBet(Spinner.Selection.GEM4),
            ColourBet("Red", Theme.Danger, Spinner.Selection.RED), ColourBet("Black", Black, Spinner.Selection.BLACK),
        ];
        return BonusStage.Popup("Roulette",
            Image("ribbon", 600, 92).At(0, 394).Scaled(0.86f).With(Heading("DOUBLE OR NOTHING", 40, 460).At(0, 8)),
            Machine(spinner).At(0, 96).Scaled(0.8f),
            History(spinner.m_historyLength).At(-294, 96),
            SpinsLeft().At(294, 96),
            Winnings().At(0, -182),
            Row(bets[4], bets[5]).Spaced(12).At(0, -284),
            Row(bets.AsSpan(0, 4)).Spaced(12).At(0, -364),
            Button("Take winnings", Theme.Primary, 340).At(0, -456)
                .OnClick(lobby.UserCloseDoubleOrNothingPanel).As(out spinner.m_takeWinnings),
            Group("WinBurst").At(0, 230).As(out spinner.m_winParticlesPos));
    }

    private static Node Machine(Spinner spinner)
    {
        // Setting PegRadius above 0 is what makes the face draw a peg on the slice borders.
        var face = new WheelFace<Spinner.PieContext>(() => Slices, Paint, Symbol) { PegRadius = PegRadius, LitAlpha = 0.12f };
        // The face and the spinner share the "Wheel" node, so turning that node carries the
        // slices, symbols and pegs along. The rim, hub, m_wheelEdge and flapper are its siblings
        // and stay put.
        return Group("Machine",
            Group("Wheel").Rotated(15).Having(face).Having(spinner),
            Image("wheel_spotlight").Having(new AlphaTweener { From = 0, To = 1, Enabled = false }).As(out spinner.m_wheelDimSprite),
            WheelParts.Rim(out spinner.m_frameLights),
            Image("wheel_hub").With(Icon("icon_crown", 92).At(0, 4)),
            Group("Pegs").At(0, PegRadius).As(out spinner.m_wheelEdge),
            Image("wheel_flapper").At(0, PivotRadius).As(out spinner.m_stopper));
    }

    private static string Paint(int index) => Slices[index].SliceColor == Spinner.Selection.RED ? "wedge_red" : "wedge_black";

    /// <summary>
    /// Angles run clockwise but Rotated turns the other way, hence the minus. An icon at 90 degrees
    /// lies on its right side, with its top towards the rim.
    /// </summary>
    private static Node Symbol(Spinner.PieContext slice, float angle) => Icon(slice.Sprite, 76).AtPolar(184, angle).Rotated(-angle);

    /// <summary>
    /// Two columns of the same shape lie on top of each other: faint discs for the empty places,
    /// and the real results, which cover them as they arrive.
    /// </summary>
    private static Node History(int length) => Image("panel_gold", 76, 390).With(
        PlateCaption("LAST").At(0, 166),
        HistoryColumn().With([.. Enumerable.Range(0, length).Select(_ => Image("round_black", 38, 38).Tinted(Theme.Ink.Faded(0.4f)))]),
        HistoryColumn().BindList(LobbyModel.Spinner.History, PastResult));

    /// <summary>
    /// Shared by the discs and the results. Changing the spacing for one alone would put them out
    /// of line.
    /// </summary>
    private static Node HistoryColumn() => Column().Spaced(3).AtLeast(44, 325).Packed(0, 1).At(0, -14);

    // The saved history holds only gems, so a result's colour is that of the slice it was matched with.
    private static Node PastResult()
    {
        // The binding only signals that the item changed. The colour is read from the list item's
        // context at that moment, and anything but a red slice shows as black.
        var chip = Image("round_red", 38, 38);
        return chip.With(Icon("", 30).At(0, 1).BindSprite(Spinner.PieContext.Paths.Sprite)).Bind(
            _ => chip.Get<Sprite>()!.SpriteName =
                chip.Get<ListItem>()!.Context is Spinner.PieContext { SliceColor: Spinner.Selection.RED } ? "round_red" : "round_black",
            Spinner.PieContext.Paths.Sprite);
    }

    private static Node SpinsLeft() => Image("panel_gold", 76, 124).With(
        PlateCaption("SPINS").At(0, 36),
        Heading("", 46, 56).BindText(LobbyModel.Spinner.NumSpinsLeft),
        PlateCaption("LEFT").At(0, -36));

    private static Node PlateCaption(string text) => Text(text, Theme.Strong with { Size = 16 }, 58);

    private static Node Winnings()
    {
        // The tests run in order of precedence. An empty stake wins over all else, even during a
        // spin; then comes a spin in progress; then fewer spins left than s_numSpins, which reads
        // as a win. The opening prompt is what remains. The indices into values follow the order
        // of the paths at the end of the binding.
        var prompt = Text("", Theme.Strong with { Size = 20 }, 440).At(0, 29);
        return Image("panel_gold", 500, 112).With(prompt, Amount(Icons.Coin, 44).Named("Stake").At(0, -15).BindNumber(Stake)).Bind(
            values => prompt.Get<Label>()!.Text = values[0].AsNumber() <= 0 ? "No luck this time"
                : values[1].BoxedValue is true ? "At stake"
                : values[2].AsNumber() < Spinner.WheelContext.s_numSpins ? "You won!"
                : "Bet your win on a colour or a gem",
            Stake, LobbyModel.Spinner.IsSpinning, LobbyModel.Spinner.NumSpinsLeft);
    }

    /// <summary>
    /// Four gem bets of 146 with gaps of 12 span 620, the same as two colour bets of 304 with one
    /// gap, so the two rows line up. The odds are only captions.
    /// </summary>
    private static Node GemBet(Spinner.Selection gem) =>
        Bet(Row(Icon("", 54), Odds("×4")).Spaced(4), Theme.Quiet, 146, gem).Named($"Gem{(int)gem + 1}");

    private static Node ColourBet(string name, ButtonSkin skin, Spinner.Selection colour) =>
        Bet(Row(Text(name, Theme.Poster).Hugging(), Odds("×2")).Spaced(12), skin, 304, colour).Named(name);

    private static Node Odds(string text) => Heading(text, 32).Hugging();

    private static Node Bet(Node face, ButtonSkin skin, float width, Spinner.Selection selection)
    {
        // A disabled skin equal to the pressed one marks the chosen bet, and its caption is set
        // back to full alpha after a refresh. In other cases the caption's alpha is written back
        // unchanged.
        var bet = Button(face, skin, width, BetHeight).As<PushButton>(out var button).As<Panel>(out var caption);

        // The chosen bet takes no clicks while the wheel turns, but it stays legible.
        button.Refreshed += _ => caption.Alpha = button.Skin?.Disabled == skin.Pressed ? 1 : caption.Alpha;
        return bet.Having(new SpinnerBetButton { m_selection = selection });
    }
}

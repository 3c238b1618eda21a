/*
 * Builds the prize wheel popup for a level-up as one tree of nodes. Build first creates the
 * ElectronicWheel component, then fills its fields with nodes through the out arguments while the
 * tree takes shape. A WheelFace on a neighbouring node draws the slices and calls back to Paint
 * for a wedge and to Prize for the icon and amount. Both lean on Rank, which places a prize among
 * the others by chips.
 */
namespace Brindlemoor.Game;

/// <summary>The prize wheel of a level-up.</summary>
public static class PrizeWheelPanel
{
    private const float PrizeRadius = 172;
    private const int Paints = 4;

    private static readonly string[] CoinHeaps = ["coins_small", "coins_medium", "coins_large", "coins_huge"];

    /// <summary>
    /// Looked up anew at each use, because the wheel's Instance must exist before its slices can be
    /// read. The face gets it as a lambda for the same reason.
    /// </summary>
    private static ContextList<ElectronicWheel.PieContext> Slices => ElectronicWheel.Instance.m_context.PieCollection;

    public static Node Build()
    {
        // The cycle curve runs from 0 to 1, fast at first and slow at the end: at t = 0.5 it has
        // already reached about 0.73.
        var wheel = new ElectronicWheel
        {
            m_numShuffle = 28,
            m_timeStop = 4.5f,
            m_cycleCurve = t => MathF.Pow(1 - MathF.Pow(1 - t, 2.2f), 1.3f),
            m_winParticlesPrefab = WheelParts.WinBurst(),
        };
        var face = new WheelFace<ElectronicWheel.PieContext>(() => Slices, Paint, Prize) { LitAlpha = 0.35f, ShadeAlpha = 0.5f };
        return BonusStage.Popup("PrizeWheel",
            Image("wheel_stand").At(0, -284),
            Group("Machine",
                Group("Face").Having(face),
                WheelParts.Rim(out wheel.m_frameLights),
                Image("wheel_hub").With(Icon("icon_star", 116).At(0, 3), Heading("", 38, 56).Named("Level").BindText(LobbyModel.Player.LevelUpSequenceLevel)),
                Group("Wheel").Having(wheel),
                Group("WinRadius").At(0, PrizeRadius).As(out wheel.m_winParticlesPos)).At(0, 22),
            Image("ribbon", 520, 92).At(0, 366).With(Heading("PRIZE WHEEL", 44, 380).At(0, 8)),
            Group("Invitation", Button("Spin", Theme.Primary, 300, 88).OnClick(wheel.StartSpin)).At(0, -412).Pulsing(0.04f)
                .As(out wheel.m_spinButton),
            Text("Every slice wins. Press Spin!", Theme.Outlined with { Size = 22 }).At(0, -482).As(out wheel.m_pressToSpinText),
            Winnings().At(0, -424).PoppingIn().As(out wheel.PrizeBanner));
    }

    private static Node Winnings()
    {
        var amount = Amount(Icons.Coin, 50, 260).BindNumber(LobbyModel.Player.LevelUpRewardAmountView)
            .Bind(LobbyModel.Player.LevelUpRewardCurrencyTypeView, (node, currency) =>
                node.GetInChildren<Sprite>()!.SpriteName = Icons.Of(currency));
        return Row(Text("You win", Theme.Poster with { Size = 36 }).Hugging(), amount).Padded(36, 18).Backed("panel_gold");
    }

    /// <summary>
    /// Rank is 1 only when the other slices all hold fewer chips. The rest cycle through four
    /// paints by index, so slice 5 gets wedge_1.
    /// </summary>
    private static string Paint(int index) => Rank(Slices[index]) == 1 ? "wedge_top" : "wedge_" + (index % Paints).ToStringInvariant();

    /// <summary>From 0 for the wheel's smallest prize to 1 for its largest.</summary>
    private static float Rank(ElectronicWheel.PieContext slice) =>
        Slices.Count(other => other.Chips < slice.Chips) / Math.Max(1f, Slices.Count - 1);

    // This wheel never turns, so its prizes stand upright.
    private static Node Prize(ElectronicWheel.PieContext slice, float angle)
    {
        var isLuck = slice.CurrencyIndex == GamePlayer.PlayerContext.LuckToken;
        // The cast rounds down, so the largest heap needs a rank of exactly 1. With eight
        // different prizes the ranks are sevenths: three slices get the small heap, two the
        // medium, two the large and one the huge.
        return Group("Prize",
            Icon(isLuck ? "tokens_pile" : CoinHeaps[(int)(Rank(slice) * (CoinHeaps.Length - 1))], 100).At(0, 20),
            Text(slice.Chips.ToString("N0", CultureInfo.InvariantCulture), Theme.Poster with { Size = 32 }, 112).At(0, -24))
            .AtPolar(PrizeRadius, angle);
    }
}

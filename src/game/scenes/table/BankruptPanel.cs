/*
 * Builds the bankruptcy scene and hands the screen what it needs to run it: the inactive panel,
 * the splash template and the point where a splash belongs. The parts don't call one another;
 * their delays alone set the order, from the gloom at 1.3 and the skull at 1.4 to the title at 2,
 * then the stake and the sea at 2.6. Changing one delay shifts that part against the rest.
 */
namespace Brindlemoor.Game;

/// <summary>Three skulls: the light dies, the skull grins, and the sea comes up for the winnings.</summary>
public static class BankruptPanel
{
    private const float HighTide = -300;
    private const float TideTime = 5.6f;

    private static readonly Color Blood = Color.Hex(0xff3347);
    private static readonly Color DeepSea = Color.Hex(0x061c38);

    public static Node Build(InGameMenuViewControl screen)
    {
        screen.m_FXwaveSplashPrefab = new Template("WaveSplash", Splash);
        // RealTime is off here and in the other tweens of the panel, so they keep to one clock.
        var gloom = Group("Gloom", Celebration.Veil(0.88f).Having(new HoldsBeneath()), Celebration.Rays(1000, Blood.Faded(0.55f), -10).At(0, 190))
            .Having(new Panel())
            .Having(new AlphaTweener { Delay = 1.3f, Duration = 0.5f, RealTime = false });
        var stake = Column(
            Text("The sea wants your winnings!", Theme.Outlined with { Size = 28 }, 560),
            Amount(Icons.Coin, 60).BindNumber(TableModel.CurrentTable.T_CurrentWonAmount));

        return Group("BankruptPanel",
                JackpotPanel.Spotlight(Blood, 1.6f),
                gloom,
                Entering(Image("bankrupt_skull").Swinging(5, 0.9f), 1.4f).At(0, 228),
                Entering(Text("BANKRUPT!", Theme.Poster with { Size = 96, Color = Theme.Cream }, 620), 2).At(0, 0),
                Sea(),
                Entering(stake.Spaced(6), 2.6f).At(0, -128),
                Group("SplashPoint").At(0, HighTide + 40).As(out screen.m_waveSplashLocationWidget))
            .Having(new SoundOnShow("bankrupt"))
            .Inactive()
            .As(out screen.m_pirateBankruptPanel);
    }

    /// <summary>
    /// The scaling sits on a wrapper, so it doesn't meddle with motion on the content itself, such
    /// as the skull's swing. The caller places the wrapper.
    /// </summary>
    private static Node Entering(Node content, float delay) =>
        Group("Entering", content)
            .Having(new ScaleTweener { From = Vector3.Zero, Delay = delay, Duration = 0.4f, Ease = Ease.OutBack, RealTime = false });

    /// <summary>
    /// The tide starts at 2.6 and lasts 5.6 - 2.6 = 3, so TideTime is when it ends, not how long it
    /// takes. The block of water is 600 high around -440, so its top at -140 meets the lower edge
    /// of the first wave, which is 280 high around 0.
    /// </summary>
    private static Node Sea() =>
        Group("Sea",
                Image("white", 900, 600).Tinted(DeepSea).At(0, -440),
                Image("fx_wave", 900, 280).Drifting(50, 14, 0.9f),
                Image("fx_wave", 960, 280).At(0, -130).Drifting(-70, 12, 1.2f))
            .Having(new PositionTweener
            {
                From = new Vector3(0, -880, 0),
                To = new Vector3(0, HighTide, 0),
                Delay = 2.6f,
                Duration = TideTime - 2.6f,
                Ease = Ease.InOutSine,
                RealTime = false,
            });

    private static Node Splash()
    {
        var drops = new Particles("fx_drop")
        {
            Burst = 90,
            Area = new Vector2(520, 40),
            Heading = (55, 125),
            Speed = (400, 1100),
            Gravity = new Vector2(0, -1300),
            Life = (1, 1.7f),
            Size = (14, 36),
        };
        // The picture is raised by 190 within the group that scales, so the crest shoots up from
        // near the splash point instead of swelling around its own middle.
        var crest = Group("Crest", Image("fx_splash", 640, 500).At(0, 190))
            .Having(new ScaleTweener { From = new Vector3(0.5f, 0, 1), Duration = 0.35f, Ease = Ease.OutBack });
        return Group("WaveSplash", crest, Group("Drops").Having(drops)).Having(new SoundOnShow("wave_splash")).Having(new Fleeting(2));
    }
}

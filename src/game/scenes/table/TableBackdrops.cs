/*
 * Builds the four places at once, each inactive, and gives them to the screen as an array from
 * which one is to be switched on. Their layers move by themselves through looping tweens, and the
 * tier finery follows the player's tier by binding. The round's atmosphere lies beside the places
 * and is handed over separately.
 */
namespace Brindlemoor.Game;

/// <summary>Each table's painted place, with its moving layers and the finery of the player's high-roller tier.</summary>
public static class TableBackdrops
{
    public static Node Build(InGameMenuViewControl screen)
    {
        // The order matches the table names in TableLivery: moves, time, lightning, pirate. A new
        // place in between would shift the numbers of those after it.
        screen.m_mainBackgroundSprites = [JewelHall(), ClockTower(), Storm(), Ship()];
        return Group("Backdrops").With(screen.m_mainBackgroundSprites).With(RoundAtmosphere().As(out screen.m_waveBGFX));
    }

    private static Node JewelHall() =>
        Place("moves", Hanging("bg_moves_chandelier", -230, 2, 2.6f), Hanging("bg_moves_chandelier", 230, 2, 3.1f));

    private static Node ClockTower() =>
        Place("time", Image("bg_time_gear").At(-300, -400).Spinning(9), Image("bg_time_gear").At(300, -400).Spinning(-9));

    private static Node Storm()
    {
        // Over the seven seconds the sky is dark until 5.6, flashes fully at about 5.7, dips,
        // flashes again at about 6, and is dark by 6.5. Both ends are zero, so the loop has no
        // jump.
        var blink = new KeyCurve((0, 0), (0.8f, 0), (0.81f, 1), (0.83f, 0.25f), (0.85f, 0.9f), (0.93f, 0), (1, 0));
        return Place("lightning",
            Image("bg_lightning_flash").At(-170, 302).Glowing()
                .Having(new AlphaTweener { Curve = blink, Duration = 7, Repeat = Repeat.Loop }),
            Image("bg_lightning_clouds", 840, 260).At(0, 390).Drifting(30, 0, 9));
    }

    private static Node Ship() =>
        Place("pirate",
            Hanging("bg_pirate_lantern", -235, 6, 1.9f),
            Hanging("bg_pirate_lantern", 235, 6, 2.2f),
            Image("fx_wave", 840, 260).At(0, -420).Drifting(26, 9, 3));

    private static Node Place(string table, params ReadOnlySpan<Node> layers) =>
        Image($"bg_{table}").With(layers)
            .With(TableLivery.Finery($"bg_{table}_tier").At(0, 362), TableLivery.Finery("bg_hoard_tier").At(0, -392)).Inactive();

    /// <summary>
    /// The hook sits on the picture's top edge and the image hangs half its height below, so the
    /// swing turns about the top: an image 200 high is centred at -100.
    /// </summary>
    private static Node Hanging(string sprite, float x, float degrees, float seconds)
    {
        var picture = Image(sprite);
        return Group("Hook", picture.At(0, -picture.Size.Y / 2)).At(x, Screen.PictureHeight / 2).Swinging(degrees, seconds);
    }

    /// <summary>
    /// The sparkles serve every table; the swell is bound to the pirate table alone.
    /// </summary>
    private static Node RoundAtmosphere() =>
        Group("RoundAtmosphere",
            Sparkles(760, 1000, 14),
            Group("Swell", Image("fx_wave", 880, 260).At(0, -450).Drifting(-44, 16, 1.7f))
                .FadingIn(0.8f)
                .VisibleWhen(TableScene.SelectedTable, BooleanTest.EqualTo, GameTable.PirateTable));
}

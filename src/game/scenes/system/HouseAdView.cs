/*
 * Builds a full-screen ad as a stack of slides with controls on top, and leaves the running of it
 * to a HouseAdPlayer. Build chooses the pitches, Slide draws each one inactive, and Controls
 * stores its nodes in the player's fields. The player then shows the slides in turn as the time
 * runs down, and swaps the countdown for the ways out when it reaches zero.
 */
namespace Brindlemoor.Game;

/// <summary>A full-picture ad for the game's own tables. The rewarded video tours several of them.</summary>
public static class HouseAdView
{
    /// <summary>
    /// Equal to the number of pitches, so a rewarded video shows each table once.
    /// </summary>
    private const int TablesInAVideo = 4;

    private static readonly Pitch[] Pitches =
    [
        new("moves", "Jewel Hall", "Make every move count, and line up the diamonds!", "gem_diamond"),
        new("time", "Clock Tower", "Match all you can before the bell tolls!", "gem_yellow"),
        new("lightning", "Storm Moor", "Let the lightning stop the reels!", "gem_teal"),
        new("pirate", "Pirate Ship", "Plunder the chests, and mind the skulls!", "gem_chest"),
    ];

    public static Node Build(HouseAdRequest ad)
    {
        var player = new HouseAdPlayer(ad);
        // The ad's number picks the first pitch and the remainder wraps round: a rewarded ad with
        // number 3 gets 3, 4, 5 and 6, which become pitches 3, 0, 1 and 2. The number must not be
        // negative, or the index would be too.
        var tables = Enumerable.Range(ad.Number, ad.IsRewarded ? TablesInAVideo : 1);
        player.Slides = [.. tables.Select(i => Slide(Pitches[i % Pitches.Length]))];
        // Controls runs while this list is being made, so the player's fields are filled before it
        // is attached; its OnEnable already uses them. The order matters for drawing as well, with
        // the controls after the slides.
        return Layer("HouseAd", [Image("white").Stretched().Tinted(Theme.Ink), .. player.Slides, Controls(ad, player)])
            .Having(new Panel { Clips = true }).Having(player);
    }

    /// <summary>
    /// Starts inactive, because the player switches each slide on when its share of the time
    /// begins: with four slides, the second comes at a quarter of the way.
    /// </summary>
    private static Node Slide(Pitch pitch) =>
        Group("Slide",
            Image("bg_" + pitch.Table).Pulsing(0.08f, 6),
            Image("white", 768, 1024).Tinted(Theme.Ink.Faded(0.3f)),
            Image("rays", 1000, 1000).Tinted(Theme.Gold.Faded(0.35f)).Glowing().Spinning(14),
            GemRain(pitch.Gem),
            GemRain("gem_red"),
            GemRain(Icons.Coin),
            Fitted("Pitch",
                Image("logo").Scaled(0.7f).At(0, 335),
                Group("Poster", Image("card_" + pitch.Table).With(Heading(pitch.Name, 30, 210).At(0, -146)).Swinging(2.5f))
                    .Scaled(1.15f).At(0, 10).PoppingIn(0.1f),
                Column(Heading(pitch.Line, 36, 520).Wrapping(100)).Backed("panel_gold").Padded(30, 22).At(0, -315).PoppingIn(0.4f)))
            .Stretched().FadingIn(0.35f).Inactive();

    private static Node GemRain(string sprite) => new Node("Rain").Having(new Particles(sprite)
    {
        Rate = 4,
        Area = new Vector2(700, 1000),
        Speed = (10, 50),
        Gravity = new Vector2(0, -120),
        Size = (36, 72),
        Spin = (-90, 90),
        Life = (1.4f, 2.2f),
        Fade = (0.2f, 0.3f),
        RealTime = true,
    });

    /// <summary>
    /// The countdown and the close button share one corner, and the waiting text and the final
    /// button share the bottom. The player shows the first of each pair while seconds remain and
    /// the second at zero. Both exits call ad.Cancel.
    /// </summary>
    private static Node Controls(HouseAdRequest ad, HouseAdPlayer player) => Layer("Controls",
        Image("counter_pill", 132, 40).With(Caption(ad.IsTest ? "Test ad" : "House ad", 110)).Anchored(-1, 1, 82, -46),
        Image("round_grey", 60, 60).With(Text("", Theme.Poster, 44).At(0, 1).As(out player.Seconds)).Anchored(1, 1, -46, -46)
            .As(out player.Countdown),
        CloseButton().Anchored(1, 1, -46, -46).OnClick(ad.Cancel).Inactive().As(out player.Close),
        Fitted("Progress",
            Group("Waiting",
                Text(ad.IsRewarded ? "Watch to the end for free coins" : "Back to the game in a moment", Theme.Outlined).At(0, 20),
                ProgressBar(520).At(0, -14).Do(bar => player.Progress = bar.Child("Fill")!.Get<Sprite>()!)).As(out player.Waiting),
            Button(ad.IsRewarded ? "Collect coins" : "Continue", Theme.Primary, 320).OnClick(ad.Cancel).PoppingIn().Inactive()
                .As(out player.Finish)).Anchored(0, -1, 0, 66));

    /// <summary>
    /// Table is the ending of two sprite names, so "moves" needs both "bg_moves" and "card_moves".
    /// </summary>
    private sealed record Pitch(string Table, string Name, string Line, string Gem);
}

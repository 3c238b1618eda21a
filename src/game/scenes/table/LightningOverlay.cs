/*
 * Builds the prompt for stopping the reels by hand, and the templates for the lightning strikes,
 * which it leaves on screen. Cue checks the game's state on every update and switches the prompt
 * on or off. While the prompt is up, a tap on the board or on the console's middle goes through
 * Stopping to PressReel.
 */
namespace Brindlemoor.Game;

/// <summary>Asks for the tap that stops the lightning table's reels, and supplies the bolts that strike them.</summary>
public static class LightningOverlay
{
    private const int Bolts = 3;

    private static readonly Color Electric = Color.Hex(0x9fd0ff);

    public static Node Build(InGameMenuViewControl screen)
    {
        // Each template builds its strike when asked, and keeps its own index, so the three
        // strikes look different.
        screen.m_reelStopLightningFX = [.. Enumerable.Range(0, Bolts).Select(i => new Template($"ReelStrike{i}", () => Strike(i)))];

        var sign = Row(Icon("icon_bolt", 60), Heading("TAP TO STOP!", 50).Hugging(380), Icon("icon_bolt", 60))
            .Spaced(6).Backed("panel_gold").Padded(24, 22);
        var prompt = Layer("StopReels",
            Group("Sign", sign.Pulsing(0.05f, 0.4f)).PoppingIn(0.3f),
            Image("hand_pointer").At(60, -110).Bobbing(12, 0.4f).Guiding());

        // The tap also counts on the console, where the pointer still is from pressing Play.
        var console = Group("StopHere").Sized(264, 160).At(0, Deck.Y - BoardScene.Centre.Y);
        // Cue sits on the outer group, which stays active, because a component on the prompt would
        // stop updating once the prompt was switched off and could never bring it back. The
        // console area is a child of the prompt, so both tap areas come and go together.
        return Group("LightningOverlay", Stopping(prompt.With(Stopping(console))).Inactive())
            .Sized(TableScene.BoardSize, TableScene.BoardSize)
            .OverBoard()
            .Having(new Cue(prompt))
            .As(out screen.m_lightningHoldOverlay);
    }

    private static Node Stopping(Node area) =>
        area.Blocking().Having(new PushButton { ClickSound = "click" }).OnClick(() => GameTable.Instance.m_context.PressReel(true));

    /// <summary>
    /// Crosses two different bolts, the second upside down. The remainder wraps the choice round:
    /// strike 0 uses bolts 0 and 1, strike 2 uses bolts 2 and 0.
    /// </summary>
    private static Node Strike(int bolt) =>
        Group("ReelStrike",
                Image("glow", 260, 760).Tinted(Electric.Faded(0.7f)).Glowing(),
                Image($"fx_bolt_{bolt}", 150, 620).Glowing(),
                Image($"fx_bolt_{(bolt + 1) % Bolts}", 110, 620).Tinted(Electric).Glowing().Rotated(180),
                Image("fx_burst", 220, 160).Tinted(Electric).Glowing().At(0, -TableScene.BoardSize / 2),
                Celebration.StarBurst(14, 420).Tinted(Electric).At(0, -TableScene.BoardSize / 2))
            .Having(new Fleeting(0.45f));

    private sealed class Cue(Node prompt) : Component
    {
        /// <summary>
        /// All four conditions must hold: the lightning table is selected, at least one reel spins,
        /// no reel is pressed and autoplay is off. When one fails, the next update takes the prompt
        /// and its tap areas away.
        /// </summary>
        protected override void Update() => prompt.SetActive(GameTable.Instance.m_context is
        {
            TableCollection.SelectedIndex: GameTable.LightningTable,
            T_ReelsSpinning: > 0,
            pressedReel: false,
            IsAutoPlay: false,
        });
    }
}

/*
 * Builds the scratch card and hands its pieces to the ScratcherGameController. Build sizes the
 * controller's arrays first, since Cell then stores its sprites and label in them by index, and
 * adds the foil after the nine cells so that it covers them. Foil wires up the scratching, the
 * dust and the final fade. The top prize and the rule line follow the player's bonus multiplier
 * through bindings.
 */
namespace Brindlemoor.Game;

/// <summary>The card itself: printed paper, nine prizes, and the foil over them.</summary>
public static class ScratchTicketView
{
    private const int Side = 3;
    private const int Cells = Side * Side;
    /// <summary>
    /// The pitch of the grid. Foil divides the well's size and corner by it, which gives shares of
    /// 0.9625 and 0.0625 of a cell.
    /// </summary>
    private const float CellSize = 160;
    private const float BrushTexels = 104;
    private const float WellSize = 154;
    private const float WellCorner = 10;

    public static Node Build(ScratcherGameController card)
    {
        // Paper takes the top colour first, then the bottom one.
        card.backgroundTextures = [Paper(0xf0306a, 0x7a0c3c), Paper(0x2a9bf5, 0x1a2fa0), Paper(0x22bf6a, 0x07584a)];
        (card.numGameColumns, card.numGameRows) = (Side, Side);
        (card.regularColor, card.awesomeColor) = (Color.White, Theme.Mint);
        (card.gameSprites, card.winGlowSprites, card.winAmountLabels) = (new Sprite[Cells], new Sprite[Cells], new Label[Cells]);
        return Group("Ticket",
            Group("Paper").Sized(572, 692).Having(new Picture()).As(out card.currentBackgroundTexture),
            Image("ticket_print"),
            Heading("LUCKY GEMS", 54, 370).At(0, 292),
            TopPrize().At(0, 238),
            Group("Field", [.. Enumerable.Range(0, Cells).Select(cell => Cell(card, cell)), Foil(card)]).At(0, -40),
            Rule().At(0, -315));
    }

    private static Node TopPrize()
    {
        // The figure is the product of the two bound values, so a maximum of 50,000 with a
        // multiplier of 1.5 shows 75,000. It is worked out again when either changes.
        var text = Text("", Theme.Poster with { Size = 24 }, 290);
        return text.Bind(
            values => text.Get<Label>()!.Text =
                VOQMiscTools.StringFormat("Win up to {0:N0}", values[0].AsNumber() * values[1].AsNumber()),
            LobbyModel.MaxScratcher, LobbyModel.Player.HighRollerBonusMultiplier);
    }

    /// <summary>
    /// Only a bonus above 1 is mentioned, with at most two decimals: 1.5 reads ×1.5 and 2 reads ×2.
    /// </summary>
    private static Node Rule() => Text("", Theme.Poster with { Size = 22 })
        .Bind(LobbyModel.Player.HighRollerBonusMultiplier, (node, bonus) =>
            node.Get<Label>()!.Text = bonus > 1
                ? VOQMiscTools.StringFormat("Three alike win, with your ×{0:0.##} coin bonus", bonus)
                : "Find three alike to win that prize");

    /// <summary>
    /// The remainder gives the column and the quotient the row, both shifted by one to centre the
    /// grid. Cell 5 is column 2, row 1, so it stands at (160, 0). Because y points up, cell 0 is at
    /// the bottom left.
    /// </summary>
    private static Node Cell(ScratcherGameController card, int cell) =>
        Group("Cell",
            Image("ticket_win").Tinted(Color.White.Faded(0)).Having(new AlphaTweener { Duration = 0.4f, Enabled = false })
                .As(out card.winGlowSprites[cell]),
            Icon("", 100).At(0, 18).As(out card.gameSprites[cell]),
            Text("", Theme.Poster with { Size = 28 }, CellSize - 20).At(0, -50).As(out card.winAmountLabels[cell]))
            .At(((cell % Side) - 1) * CellSize, ((cell / Side) - 1) * CellSize);

    private static Node Foil(ScratcherGameController card)
    {
        // The foil comes off only over the printed wells, 154 across with corners of 10, in cells of 160.
        var foil = card.scratchTexture = new ScratchOffTexture
        {
            scratchWidth = BrushTexels,
            SquareShare = WellSize / CellSize,
            CornerShare = WellCorner / CellSize,
        };
        var dust = new Particles("shard_0", "shard_1", "shard_2")
        {
            Area = new Vector2(50, 50),
            Speed = (40, 200),
            Gravity = new Vector2(0, -900),
            Size = (10, 22),
            Spin = (-400, 400),
            Palette = [Color.White, Color.Hex(0xc9cdea), Color.Hex(0x9298c0)],
            RealTime = true,
        };
        foil.Scratched += place => dust.Emit(7, place);

        // Once the card is decided, the scraps that are left would only hide the result.
        var scraps = new AlphaTweener { From = 1, To = 0, Duration = 0.4f, Enabled = false };
        var layer = Image("ticket_foil").Named("Foil").As(out foil.UITextureToScratch).Having(new Panel()).Having(scraps)
            .Having(new AudioSource { Clip = AudioClip.Named("scratch_loop"), Loop = true }).Having(foil);
        // The dust is a sibling of the foil layer, so it doesn't fade with the scraps.
        return Group("Cover", layer, Group("Dust").Having(dust)).Bind(LobbyModel.Player.ScratcherGameFinished, (_, state) =>
        {
            scraps.Enabled = state != GamePlayer.PlayerContext.CardInPlay;
            // With a card in play, sampling at 0 makes the foil opaque again after an earlier
            // fade. Otherwise the tween is sampled where it stands.
            scraps.Sample(scraps.Enabled ? scraps.Factor : 0);
        });
    }

    private static PixelTexture Paper(int top, int bottom)
    {
        // One texel wide, as the colour changes only with height.
        var paper = new PixelTexture(1, 32);
        for (var y = 0; y < paper.Height; y++)
        {
            // Row 0 is exactly the bottom colour, and row 31 lies 31/32 of the way to the top one.
            var shade = Color.Lerp(Color.Hex(bottom), Color.Hex(top), (float)y / paper.Height);
            paper[0, y] = new Texel((byte)(shade.R * 255), (byte)(shade.G * 255), (byte)(shade.B * 255), 255);
        }

        return paper;
    }
}

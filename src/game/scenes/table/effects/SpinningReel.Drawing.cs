/*
 * Draws the reel from the state, age, speed and travelled distance that the other half of the
 * class advances, and fills the strip of symbols it draws from. Each drawing goes from back to
 * front: tiles, streaks, symbols, shade, then the landing's flash. LoadStrip takes the column's
 * real pieces where it can and has AnySlot invent the rest.
 */
namespace Brindlemoor.Game;

public sealed partial class SpinningReel
{
    private const float Cell = BoardScene.TileUnits;
    private const float SharpBelowSpeed = 5;
    private const float JackpotSymbolShare = 0.35f;
    private const int DiagonalSlots = 2;

    private readonly AtlasImage? shade = Atlas.Named("reel_shade");
    private readonly AtlasImage? streaks = Atlas.Named("reel_spin");
    private readonly AtlasImage? flash = Atlas.Named("glow");
    private readonly AtlasImage?[] tiles = new AtlasImage?[2];

    protected override void Draw(in Brush brush)
    {
        if (state == State.Clear)
        {
            return;
        }

        var box = Rect.Centered(Vector2.Zero, Node.Size);
        // Zero up to speed 5, one half at 7.5 and full from 10. The backward wind-up is negative
        // and so stays sharp.
        var blur = Maths.Clamp01((speed - SharpBelowSpeed) / SharpBelowSpeed);
        var landing = state == State.Landing ? 1 - (age / LandingTime) : 0;
        // One spare row below and one above cover the cells that are partly in view while the
        // strip is between rows.
        var first = (int)MathF.Floor(travelled) - 1;
        var last = first + InGameMenuViewControl.RowsAtFullScale + 2;

        // Tiles that moved at full speed would only flicker.
        for (var row = first; row <= last; row++)
        {
            var tile = tiles[blur > 0 ? 0 : (row + column) & 1];
            Paint(brush, tile, Rect.Centered(CentreOf(row), new Vector2(Cell, Cell + 1)), 1);
        }

        Paint(brush, streaks, box, blur);
        for (var row = first; row <= last; row++)
        {
            // Rows can be negative: a landing starts at -1.3, which makes the first row -3, and
            // that reads strip entry 21.
            var symbol = strip[(row + StripLength) % StripLength];
            PaintAt(brush, symbol.Sharp, CentreOf(row), 1 - blur);
            PaintAt(brush, symbol.Overlay, CentreOf(row), 1 - blur);
            PaintAt(brush, symbol.Blurred, CentreOf(row), blur);
        }

        // The shade comes in over a quarter of a second of spinning and goes out with the landing.
        // During the stagger age is negative, which clamps to none.
        Paint(brush, shade, box, state == State.Spinning ? Maths.Clamp01(age * 4) : landing);
        if (flash is not null && landing > 0)
        {
            var light = Rect.Centered(Vector2.Zero, box.Size * new Vector2(3, 1.6f));
            brush.Draw(flash, Rect.Unit, light, Theme.Gold.Faded(landing * landing * 0.55f).Packed(additive: true));
        }
    }

    private static void Paint(in Brush brush, AtlasImage? image, Rect box, float alpha)
    {
        if (image is not null && alpha > 0)
        {
            brush.Draw(image, Rect.Unit, box, Color.White.Faded(alpha * brush.Alpha).Packed());
        }
    }

    private static void PaintAt(in Brush brush, AtlasImage? image, Vector2 centre, float alpha) =>
        Paint(brush, image, Rect.Centered(centre, image?.Size ?? default), alpha);

    /// <summary>
    /// An unknown slot gives an empty symbol, whose null images Paint skips.
    /// </summary>
    private static Symbol SymbolOf(int slot, string? overlay = null) => Table.GemCollection.ItemAt(slot)?.Sprite is { } sprite
        ? new Symbol(Atlas.Named(sprite), Atlas.Named(sprite + "_blur"), overlay is null ? null : Atlas.Named(overlay))
        : default;

    // Every third diagonal draws on gems of its own, so the made-up strips never show a line that doesn't pay.
    private int AnySlot(int row)
    {
        var onDiagonal = (column + row) % 3 == 0;
        var grand = onDiagonal && Chance.Cosmetic.NextSingle() < JackpotSymbolShare;
        // On a diagonal only jackpot gems are drawn if grand came up, otherwise only slots 0 and
        // 1; elsewhere only the ordinary slots from 2 up. Three neighbours in a row or column
        // always include just one diagonal cell, so they can't be alike. The strip's 24 rows
        // divide by 3, which keeps this true across its wrap.
        var gems = Table.GemCollection
            .Where(gem => gem.DisplayJackpot > 0 ? grand : !grand && (gem.SlotNum < DiagonalSlots) == onDiagonal)
            .ToList();
        return gems.Count > 0 ? gems[Chance.Cosmetic.Next(gems.Count)].SlotNum : 0;
    }

    /// <summary>
    /// Row 0 lies on the bottom cell when travelled is 0, which is where board row 0 must be when
    /// the landing comes to rest.
    /// </summary>
    private Vector2 CentreOf(int row) => new(0, ((row - travelled + 0.5f) * Cell) - (Node.Size.Y / 2));

    private void LoadStrip(bool fromBoard)
    {
        var family = Table.TableCollection.SelectedIndex == GameTable.PirateTable ? "tile_pirate_" : "tile_";
        (tiles[0], tiles[1]) = (Atlas.Named(family + "a"), Atlas.Named(family + "b"));

        var board = fromBoard ? GameManager.Instance.OrNull()?.board : null;
        for (var row = 0; row < StripLength; row++)
        {
            // With no board the first comparison is false, so the whole strip is invented, as are
            // the rows above the board's height.
            var piece = column < board?.GetLength(0) && row < board.GetLength(1) ? board[column, row].piece : null;
            strip[row] = piece is null ? SymbolOf(AnySlot(row)) : SymbolOf(piece.slotNum, piece.pd switch
            {
                HorizontalPiece => "voq_stripes_horizontal",
                VerticalPiece => "voq_stripes_vertical",
                BombPiece => "voq_bombBase",
                _ => null,
            });
        }
    }

    private readonly record struct Symbol(AtlasImage? Sharp, AtlasImage? Blurred, AtlasImage? Overlay);
}

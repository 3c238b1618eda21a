/*
 * Tells whether a box may overlap what a batch has drawn, with one AND per grid row. Batcher
 * searches back through its batches and stops at the first one touched; a shared cell needn't mean
 * a shared pixel.
 */
namespace Brindlemoor.Desktop;

/// <summary>Which cells of a coarse grid over the screen a batch has drawn on: one bit a cell.</summary>
internal sealed class Coverage
{
    private const int Columns = 64;
    private const int Rows = 128;

    private readonly ulong[] rows = new ulong[Rows];

    public void Clear() => Array.Clear(rows);

    public void Mark(Cells cells)
    {
        for (var row = cells.FirstRow; row <= cells.LastRow; row++)
        {
            rows[row] |= cells.ColumnBits;
        }
    }

    public bool Touches(Cells cells)
    {
        for (var row = cells.FirstRow; row <= cells.LastRow; row++)
        {
            if ((rows[row] & cells.ColumnBits) != 0)
            {
                return true;
            }
        }

        return false;
    }

    public readonly record struct Cells(int FirstRow, int LastRow, ulong ColumnBits)
    {
        public static Cells Of(Rect box, Vector2 screen)
        {
            var (low, high) = (CellAt(box.Min), CellAt(box.Max));
            // Both ends are included, and the clamp keeps the shifts within 0 to 63. On a screen
            // 640 wide, x from -320 to -300 gives columns 0 to 2, so the bits are 0b111.
            return new Cells((int)low.Y, (int)high.Y, (ulong.MaxValue << (int)low.X) & (ulong.MaxValue >> (Columns - 1 - (int)high.X)));

            Vector2 CellAt(Vector2 point) => Vector2.Clamp(
                ((point / screen) + new Vector2(0.5f)) * new Vector2(Columns, Rows), Vector2.Zero, new Vector2(Columns - 1, Rows - 1));
        }
    }
}

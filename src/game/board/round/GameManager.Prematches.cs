namespace Brindlemoor.Game;

// Breaking up the ready-made lines of a freshly drawn board.
public sealed partial class GameManager
{
    private const int MaxPrematchFixes = 200;

    /// <summary>Breaks one line through the cell. True when there was one.</summary>
    public bool findPrematches(int xPos, int yPos)
    {
        if (LineGem(board[xPos, yPos]) is not { } gem || (CellToChange(1, 0) ?? CellToChange(0, 1)) is not { } changed)
        {
            return false;
        }

        var (x, y) = (changed.X, changed.Y);
        int?[] around = [gem, CellAt(x - 1, y)?.Gem, CellAt(x + 1, y)?.Gem, CellAt(x, y - 1)?.Gem, CellAt(x, y + 1)?.Gem];
        var newGem = selectNoMatch([.. around.OfType<int>()]);
        if (newGem < 0)
        {
            Debug.LogError("Couldn't find safe unmatch!!! fail!");
            return true;
        }

        if (Table.GemCollection[gem] is { IsControlled: true } rationed)
        {
            rationed.CurCount--;
        }

        Debug.Log($"Eliminating prematch {x},{y} old gem: {gem} new gem: {newGem}", "game");
        changed.reset(pieceTypes[ranSpecial(newGem)], newGem);
        return true;

        Board? CellToChange(int stepX, int stepY)
        {
            if (Run(-stepX, -stepY) + Run(stepX, stepY) < 2)
            {
                return null;
            }

            return LineGem(CellAt(xPos + stepX, yPos + stepY)) is null ? board[xPos, yPos] : board[xPos + stepX, yPos + stepY];
        }

        int Run(int stepX, int stepY)
        {
            var length = 0;
            while (LineGem(CellAt(xPos + (stepX * (length + 1)), yPos + (stepY * (length + 1)))) == gem)
            {
                length++;
            }

            return length;
        }
    }

    /// <summary>The lowest gem that isn't blocked and whose ration allows one more; -1 when there is none.</summary>
    public int selectNoMatch(List<int> blockedTypes)
    {
        for (var slot = 0; slot < Table.GemCollection.Count; slot++)
        {
            var gem = Table.GemCollection[slot];
            if (blockedTypes.Contains(slot) || (gem.IsControlled && gem.CurCount >= gem.m_MaxScheduledGems - 1))
            {
                continue;
            }

            if (gem.IsControlled)
            {
                gem.CurCount++;
            }

            return slot;
        }

        return -1;
    }

    /// <summary>The cell's gem, if it could be part of a line.</summary>
    private static int? LineGem(Board? cell) => cell is { piece.pd.isSpecial: false } && cell.panel.isMatchable() ? cell.Gem : null;

    private void RepairLines()
    {
        var fixes = 0;
        for (var x = 0; x < Columns; x++)
        {
            for (var y = 0; y < Rows; y++)
            {
                var repaired = findPrematches(x, y);
                if (repaired)
                {
                    fixes++;
                }

                if (fixes > MaxPrematchFixes)
                {
                    Debug.LogError("failed to eliminate pre-start match...");
                    break;
                }

                // The cell that was changed may not have been part of the line, so this row is looked at again.
                if (repaired)
                {
                    x = Math.Max(x - 1, 0);
                    y--;
                }
            }
        }
    }
}

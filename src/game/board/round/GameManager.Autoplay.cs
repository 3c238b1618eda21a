namespace Brindlemoor.Game;

// Autoplay makes the best-paying swap each time the board comes to rest.
public sealed partial class GameManager
{
    public void UpdateAutoplay(bool val)
    {
        StopRoutine(nameof(autoMover));
        if (val && Table.IsPlaying)
        {
            RestartAutoMover();
        }

        LogFirstGame(val ? "Autoplay.Enabled" : "Autoplay.Disabled");
    }

    /// <summary>The first of the best-paying swaps; failing that, the first that makes a line at all.</summary>
    public Match bestMatch()
    {
        if (!Table.IsStable)
        {
            return default;
        }

        Match? best = null;
        foreach (var cell in board)
        {
            foreach (var dir in BoardDirections.All)
            {
                var score = countScoreThisPosition(cell.X, cell.Y, dir);
                if (LineAfterSwap(cell.X, cell.Y, dir) >= 3 && score > (best?.score ?? int.MinValue))
                {
                    best = new Match(dir, cell.X, cell.Y, score);
                }
            }
        }

        return best ?? default;
    }

    /// <summary>The base pay of the moved piece's longest line.</summary>
    public int countScoreThisPosition(int x, int y, Check dir) =>
        CellAt(x, y)?.Gem is { } gem ? Table.GemValue(gem, LineAfterSwap(x, y, dir)) : 0;

    private int LineAfterSwap(int x, int y, Check dir)
    {
        var (stepX, stepY) = dir.Step();
        return CellAt(x, y) is { IsSwitchable: true, Gem: { } gem } && checkThisPosition(x + stepX, y + stepY, gem, dir)
            ? LongestLine(x + stepX, y + stepY, gem, dir)
            : 0;
    }

    private void RestartAutoMover()
    {
        StopRoutine(nameof(autoMover));
        StartRoutine(autoMover(), nameof(autoMover));
    }

    private IEnumerator autoMover()
    {
        yield return Wait.Seconds(GameTable.s_autoplayParams.delayBetweenMoves);
        while (isGameOver || !canMove || !Table.IsStable || m_lastMatchWasEndGame || !IsSettled)
        {
            yield return null;
        }

        // A board without a move is left to the reshuffle.
        if (!Table.IsAutoPlay || bestMatch() is var (dir, x, y, _) && LineAfterSwap(x, y, dir) < 3)
        {
            yield break;
        }

        FramerateManager.Instance.StartMatching();
        m_autoplayedMoves++;
        var (stepX, stepY) = dir.Step();
        StartRoutine(switchPositions(x, y, x + stepX, y + stepY));
    }

    /// <summary>A swap of the piece in a cell, and what it is worth.</summary>
    public readonly record struct Match(Check dir, int x, int y, int score);
}

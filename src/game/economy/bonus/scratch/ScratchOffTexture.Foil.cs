namespace Brindlemoor.Game;

public sealed partial class ScratchOffTexture
{
    private const int PointsPerCell = 3;
    private const int PointsToOpenACell = 2;
    private const byte ClearedAlpha = 51;

    /// <summary>The brush's width in texels.</summary>
    public float scratchWidth = 50;

    /// <summary>
    /// How much of each cell its square fills, across, and how round the square's corners are, both as shares of the cell.
    /// The brush rubs only within the squares, as a card's panels are printed apart; a whole cell leaves it unbounded.
    /// </summary>
    public float SquareShare = 1;
    public float CornerShare;

    /// <summary>The texels that tell whether a cell is open, three for each.</summary>
    public readonly List<(int X, int Y)> completionPoints = [];

    /// <summary>The point of a segment that is nearest to another point.</summary>
    public static Vector2 NearestPoint(Vector2 lineStart, Vector2 lineEnd, Vector2 point)
    {
        var line = lineEnd - lineStart;
        return line == Vector2.Zero
            ? lineStart
            : lineStart + (line * Maths.Clamp01(Vector2.Dot(point - lineStart, line) / line.LengthSquared()));
    }

    public void SetCompletionPoints()
    {
        var (columns, rows) = (gameController.numGameColumns, gameController.numGameRows);
        var (halfWidth, halfHeight) = (originalScratchTexture.Width / (2 * columns), originalScratchTexture.Height / (2 * rows));
        completionPoints.Clear();
        for (var cell = 0; cell < columns * rows; cell++)
        {
            var (x, y) = (((2 * (cell % columns)) + 1) * halfWidth, ((2 * (cell / columns)) + 1) * halfHeight);
            var symbol = gameController.gameSprites[cell].Node.Size;
            var (dx, dy) = (Spread(symbol.X, halfWidth), Spread(symbol.Y, halfHeight));
            completionPoints.AddRange([(x, y + dy), (x + dx, y - dy), (x - dx, y - dy)]);
        }

        static int Spread(float symbolSize, int halfCell) => Math.Min(halfCell - 1, Math.Max(2, (int)symbolSize / 6));
    }

    /// <summary>Rubs the foil off along a stroke between two texels; true when there was any to rub off.</summary>
    public bool ScratchTexture(Vector2 point1, Vector2 point2)
    {
        if (doneScratching || scratchableTexture is not { } foil)
        {
            return false;
        }

        var (reach, limit) = (new Vector2(scratchWidth / 2), new Vector2(foil.Width, foil.Height));
        var low = Vector2.Clamp(Vector2.Min(point1, point2) - reach, Vector2.Zero, limit);
        var high = Vector2.Clamp(Vector2.Max(point1, point2) + reach, Vector2.Zero, limit);
        var removedAny = false;
        for (var y = (int)low.Y; y < (int)high.Y; y++)
        {
            for (var x = (int)low.X; x < (int)high.X; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                if (!OnASquare(centre, foil))
                {
                    continue;
                }

                removedAny |= Rub(ref foil[x, y], Vector2.Distance(centre, NearestPoint(point1, point2, centre)) / scratchWidth);
            }
        }

        if (removedAny)
        {
            foil.Upload();
        }

        return removedAny;
    }

    private bool OnASquare(Vector2 texel, PixelTexture foil)
    {
        if (SquareShare >= 1)
        {
            return true;
        }

        var cell = new Vector2(foil.Width / (float)gameController.numGameColumns, foil.Height / (float)gameController.numGameRows);
        var within = new Vector2(texel.X % cell.X, texel.Y % cell.Y) - (cell / 2);
        var (half, corner) = (cell * SquareShare / 2, cell * CornerShare);
        var beyond = Vector2.Abs(within) - (half - corner);
        if (beyond.X > corner.X || beyond.Y > corner.Y)
        {
            return false;
        }

        // Within the rounded corners: inside the ellipse that rounds each one.
        var round = Vector2.Max(beyond, Vector2.Zero) / Vector2.Max(corner, new Vector2(1e-3f));
        return round.LengthSquared() <= 1;
    }

    /// <summary>Run at the end of every touch.</summary>
    public void CheckFinished()
    {
        audioSource?.Pause();
        if (scratchableTexture is not { } foil || completionPoints.Count == 0)
        {
            return;
        }

        var cleared = completionPoints.Chunk(PointsPerCell)
            .Select(cell => cell.Count(point => foil[point.X, point.Y].A <= ClearedAlpha)).ToList();

        // A peek uses the free card up, so that quitting doesn't earn a new draw.
        if (cleared.Any(points => points > 0))
        {
            GamePlayer.Instance.m_context.TryResetScratcherTimer();
        }

        doneScratching = cleared.All(points => points >= PointsToOpenACell);
    }

    /// <summary>Takes off all the foil at once, for a player who would rather not rub every square.</summary>
    public void RevealAll()
    {
        if (doneScratching || scratchableTexture is not { } foil)
        {
            return;
        }

        for (var y = 0; y < foil.Height; y++)
        {
            for (var x = 0; x < foil.Width; x++)
            {
                foil[x, y].A = 0;
            }
        }

        foil.Upload();
        CheckFinished();
    }

    /// <summary>A diagnostic: paints the completion points red.</summary>
    [Dormant]
    public void DEBUG_RevealCompletionPoints()
    {
        foreach (var (x, y) in completionPoints)
        {
            scratchableTexture![x, y] = new Texel(255, 0, 0, 255);
        }

        scratchableTexture?.Upload();
    }

    /// <summary>The brush clears the stroke's centre line, and halves the foil at its edge, about half a width away.</summary>
    private static bool Rub(ref Texel texel, float distanceInWidths)
    {
        if (texel.A == 0 || distanceInWidths > 0.5f)
        {
            return false;
        }

        var strength = MathF.Pow(360, -distanceInWidths * distanceInWidths * distanceInWidths);
        if (strength <= 0.5f)
        {
            return false;
        }

        texel.A = (byte)(texel.A * (1 - strength));
        return true;
    }
}

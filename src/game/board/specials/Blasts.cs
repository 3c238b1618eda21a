namespace Brindlemoor.Game;

/// <summary>The shapes in which powers clear the board. They run on the engine, so abandoning a round stops them too.</summary>
public readonly struct Blasts(GameManager gm)
{
    /// <summary>The time that a blast takes to reach the next cell.</summary>
    public const float StepSeconds = 0.1f;

    /// <summary>What a piece pays to the powers that don't use the table's own amount.</summary>
    public const int FlatScore = 50;

    public const float ColourWindUpSeconds = 2;

    private const float ColourClearSeconds = 0.01f;
    private const float WaveStepSeconds = 0.05f;
    private const float PulseScale = 1.45f;
    private const float PulseSeconds = 0.5f;

    public static int TableScore => GameManager.Table.AmountForDestroyedBySpecial;

    public void Announce(PlayFx sound, animType effect, int x, int y)
    {
        gm.audioScript.playSound(sound);
        gm.animScript.doAnim(effect, x, y);
    }

    public void Destroy(int x, int y, float delay, int score) => gm.StartRoutine(gm.destroyInTime(x, y, delay, score));

    public void Mark(int x, int y, float delay) => gm.StartRoutine(gm.destroyInTimeMarked(x, y, delay));

    /// <summary>Both ways along the row, from the given distance outward.</summary>
    public void Row(int x, int y, int score, int from = 1)
    {
        for (var i = from; i < gm.Columns; i++)
        {
            Destroy(x - i, y, i * StepSeconds, score);
            Destroy(x + i, y, i * StepSeconds, score);
        }
    }

    public void Column(int x, int y, int score, int from = 1)
    {
        for (var i = from; i < gm.Rows; i++)
        {
            Destroy(x, y - i, i * StepSeconds, score);
            Destroy(x, y + i, i * StepSeconds, score);
        }
    }

    public void Square(int x, int y, int reach, int score, int centreScore = 0)
    {
        Announce(PlayFx.STAR, animType.STAR, x, y);
        for (var i = x - reach; i <= x + reach; i++)
        {
            for (var j = y - reach; j <= y + reach; j++)
            {
                Destroy(i, j, StepSeconds, i == x && j == y ? centreScore : score);
            }
        }
    }

    /// <summary>Everything, in a diamond-shaped wave.</summary>
    public void WholeBoard(int x, int y)
    {
        Announce(PlayFx.STAR, animType.BOMB, x, y);
        for (var i = 0; i < gm.Columns; i++)
        {
            for (var j = 0; j < gm.Rows; j++)
            {
                var delay = (i + j) * WaveStepSeconds;
                Destroy(x - i, y - j, delay, FlatScore);
                Destroy(x + i, y + j, delay, FlatScore);
                Destroy(x - i, y + j, delay, FlatScore);
                Destroy(x + i, y - j, delay, FlatScore);
            }
        }
    }

    /// <summary>After a wind-up, every piece of the gem, or of a random one.</summary>
    public IEnumerator Colour(int x, int y, int? gem, float windUp = ColourWindUpSeconds, bool specialsToo = false)
    {
        Announce(PlayFx.RAINBOW, animType.RAINBOW, x, y);
        yield return Wait.Seconds(windUp);
        foreach (var cell in CellsOf(gem ?? Chance.Range(0, gm.NumOfActiveType), specialsToo))
        {
            Destroy(cell.X, cell.Y, ColourClearSeconds, FlatScore);
        }
    }

    public List<Board> CellsOf(int gem, bool specialsToo = false) =>
        [.. gm.board.Cast<Board>().Where(cell => cell.Gem == gem && (specialsToo || cell.piece?.pd is { isSpecial: false }))];

    /// <summary>A piece that is about to go off throbs, and can't be dragged away.</summary>
    public static void Pulse(GamePiece piece)
    {
        piece.DisableDrag();
        if (piece.thisPiece is { } visual)
        {
            Tween.Scale(visual, visual.LocalScale * new Vector3(PulseScale, PulseScale, 1), PulseSeconds).Repeating(Repeat.PingPong);
        }
    }
}

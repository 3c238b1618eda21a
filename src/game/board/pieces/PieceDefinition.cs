namespace Brindlemoor.Game;

/// <summary>A kind of piece, shared by every piece of that kind.</summary>
public abstract class PieceDefinition : Component
{
    /// <summary>A line may start from a piece of this kind.</summary>
    public bool createdByMatch = true;

    /// <summary>Never joins another cell's line, and is removed by its own power.</summary>
    public bool isSpecial;

    public bool isDestructible = true;
    public bool allowGravity = true;
    public bool ignoreReset;
    public Template visual = null!;

    /// <summary>Off for a kind whose skin has a picture of its own.</summary>
    public bool ShowsGem = true;

    public GameManager gm = null!;

    protected Blasts Blasts => new(gm);

    /// <summary>Runs as a piece of this kind is destroyed. True when the power keeps the piece, to remove it later.</summary>
    public abstract bool performPower(int[]? arrayRef);

    /// <summary>Whether the two kinds merge; with <paramref name="execute"/> the merge also starts.</summary>
    [Dormant]
    public abstract bool powerMatched(
        int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition? pdSub);

    /// <summary>Whether the lines around the origin, which is in neither list, make a match of this kind.</summary>
    public abstract bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY);

    public virtual void onPieceCreated(GamePiece gp)
    {
    }

    public virtual void onPieceDestroyed(GamePiece gp)
    {
    }

    public virtual void onPlayerMove(Board board)
    {
    }

    [Dormant]
    public virtual void onBoardStabilize(Board board)
    {
    }

    public virtual Template getSkin(int num) => getSkin();

    public virtual Template getSkin() => visual;

    /// <summary>A kind that wants to fall in now, ahead of the odds.</summary>
    public virtual PieceDefinition? chanceToSpawnThis() => null;

    public virtual int skinToUseDuringSpawn() => 0;

    public virtual void extraPiecePositioning(Node thisPiece)
    {
    }

    public virtual void onIndestructibleMatch()
    {
    }

    /// <summary>Collects the lines through the cell and hands them to the engine.</summary>
    public virtual void checkPattern(int xPos, int yPos, int checkNum)
    {
        if (gm.board[xPos, yPos].piece is { pd.createdByMatch: true })
        {
            gm.validateMatch(checkNum, xPos, yPos, Line(Check.LEFT, Check.RIGHT), Line(Check.DOWN, Check.UP));
        }

        List<Board> Line(Check first, Check second)
        {
            List<Board> line = [.. Run(xPos, yPos, first), .. Run(xPos, yPos, second)];
            return line.Count > 1 ? line : [];
        }
    }

    protected override void OnCreate() => gm = GameManager.FindNode()!.Get<GameManager>()!;

    /// <summary>The line rule of a special kind: a long enough line turns its origin into that kind.</summary>
    protected bool ConvertIf(bool accepted, int x, int y, int? gem = null)
    {
        if (accepted && gm.board[x, y] is { piece: { } piece } origin)
        {
            origin.convertToSpecial(gem ?? piece.slotNum);
            origin.panelHit();
        }

        return accepted;
    }

    protected bool Merges(bool execute, IEnumerator? merge)
    {
        if (execute && merge is not null)
        {
            gm.StartRoutine(merge);
        }

        return merge is not null;
    }

    private IEnumerable<Board> Run(int x, int y, Check direction)
    {
        var (stepX, stepY) = direction.Step();
        var length = gm.RunFrom(x, y, gm.board[x, y].piece!.slotNum, direction);
        return Enumerable.Range(1, length).Select(i => gm.board[x + (stepX * i), y + (stepY * i)]);
    }
}

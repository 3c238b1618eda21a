/*
 * Builds the grid as an array of cells with (0, 0) at the bottom left, and answers questions about
 * it. initializeGame creates the table, fills pieceTypes and makes the piece layer before it calls
 * createBoard, which needs all three. Reset repeats createBoard for another table, then lays out
 * panels and pieces and draws the floors. Neighbours are looked up through CellAt, whose null off
 * the board lets callers skip the edge.
 */
namespace Brindlemoor.Game;

// Building the grid, and finding one's way round it.
public sealed partial class GameManager
{
    /// <summary>
    /// Ends the search in DrawPlainGem even if no gem has odds for the plain kind; the last gem
    /// drawn is then used as it is.
    /// </summary>
    private const int MaxPlainGemDraws = 100;

    /// <summary>
    /// The selected table's width wins over the local one. A new value reaches Columns only when
    /// createBoard runs again.
    /// </summary>
    public int BoardWidthProp
    {
        get => GameTable.Exists ? Table.TableWidth : boardWidth;
        set
        {
            boardWidth = value;
            if (GameTable.Exists)
            {
                Table.TableWidth = value;
            }
        }
    }

    public int BoardHeightProp
    {
        get => GameTable.Exists ? Table.TableHeight : boardHeight;
        set
        {
            boardHeight = value;
            if (GameTable.Exists)
            {
                Table.TableHeight = value;
            }
        }
    }

    /// <summary>The width of the grid as it was built; another table may have been selected since.</summary>
    public int Columns => board.GetLength(0);

    public int Rows => board.GetLength(1);

    /// <summary>The cell, or null off the board.</summary>
    public Board? CellAt(int x, int y) => x >= 0 && x < Columns && y >= 0 && y < Rows ? board[x, y] : null;

    /// <summary>
    /// Indexes the grid directly, so the position must lie on the board, unlike with CellAt.
    /// </summary>
    public Vector3 ScreenPointOf(int x, int y) => GameCamera.WorldToScreen(board[x, y].position);

    public void initializeGame()
    {
        GamePlayer.CreateInstance();
        GameTable.CreateInstance();
        boxPadding = size * paddingPercentage / 100;
        // The position is the kind's number: createBoard and MatchPass take 0 for NormalPiece, and
        // the pairs of an override board store these indexes, so a change of order changes their
        // meaning.
        pieceTypes = [Kind<NormalPiece>(), Kind<HorizontalPiece>(), Kind<VerticalPiece>(), Kind<BombPiece>(), Kind<EndGamePiece>()];
        panelTypes = [.. panelDefinitionObj.GetAll<PanelDefinition>()];
        audioScript = AudioPlayer.Instance;
        animScript = Node.Get<CustomAnimations>()!;
        comboScript = comboTxtObject?.Get<ComboPopUp>();
        PieceLayer = Node.Create("Pieces", Node);
        PieceLayer.Order = BoardOrder.Pieces;
        PieceLayer.Add(new Panel { Clips = true });
        createBoard();

        PieceDefinition Kind<T>()
            where T : PieceDefinition => pieceDefinitionObj.Get<T>()!;
    }

    public void createBoard()
    {
        // The old cells let go of their visuals before the array that holds them is replaced.
        foreach (var cell in board)
        {
            cell.DestroyVisuals();
        }

        var (width, height) = (BoardWidthProp, BoardHeightProp);
        board = new Board[width, height];
        PieceLayer.Size = new Vector2(width, height) * size;
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                // Centres the grid on zero: with 8 columns and a size of 1, the cell centres run
                // from -3.5 to 3.5.
                var place = new Vector3((x - (width * 0.5f) + 0.5f) * size, (y - (height * 0.5f) + 0.5f) * size, 0);
                board[x, y] = new Board(this, [x, y], place);
                board[x, y].createObject(pieceTypes[0], DrawPlainGem());
            }
        }
    }

    public void preGameSetup()
    {
        var layout = Node.Get<BoardLayout>()!;
        layout.setupGamePanels();
        layout.setupGamePieces();
    }

    /// <summary>Rebuilds the grid for the selected table. Its pieces appear with the next round's spin.</summary>
    public void Reset()
    {
        createBoard();
        preGameSetup();
        CreateFloorVisuals();
        // Comes last, as it reads the positions of the new corner cells.
        RepositionReels();
    }

    /// <summary>
    /// A draw above NumOfActiveType is lowered to it: with 5 active, a 7 becomes 5.
    /// </summary>
    public int ranType() => Math.Min(NumOfActiveType, Table.RandomGem());

    public int ranSpecial(int gem) => Math.Min(pieceTypes.Length - 1, Table.RandomPieceDef(gem));

    public void splashFromHere(int x, int y)
    {
        CellAt(x - 1, y)?.panelSplash();
        CellAt(x + 1, y)?.panelSplash();
        CellAt(x, y - 1)?.panelSplash();
        CellAt(x, y + 1)?.panelSplash();
    }

    [Dormant]
    public Template[]? getPanelSkins(int bpType) => null;

    public void StopAllTweening()
    {
        foreach (var cell in board)
        {
            cell.stopTweening();
        }
    }

    /// <summary>Tells the table screen where the grid lies in the window.</summary>
    public void RepositionReels()
    {
        if (GameCamera != null && InGameMenuViewControl.Exists && board.Length > 0)
        {
            InGameMenuViewControl.Instance.RepositionReels(ScreenPointOf(0, 0), ScreenPointOf(Columns - 1, Rows - 1));
        }
    }

    private int DrawPlainGem()
    {
        var gem = ranType();
        for (var draws = 0; draws < MaxPlainGemDraws && Table.GemCollection[gem].GetTypeOdds(0) == 0; draws++)
        {
            gem = ranType();
        }

        return gem;
    }

    private void CreateFloorVisuals()
    {
        foreach (var cell in board)
        {
            cell.init();
        }
    }
}

namespace Brindlemoor.Game;

/// <summary>
/// The authored floors and starting specials. The per-cell arrays run row by row from the top left; cells past their
/// end are plain.
/// </summary>
public sealed class BoardLayout : Component
{
    public bool randomOnStart;

    /// <summary>The floor kinds that the layout may name, the plain one first.</summary>
    public PanelDefinition[] panelScripts = [];

    /// <summary>The piece kinds that the layout may name; index 0 stands for none.</summary>
    public PieceDefinition[] pieceScripts = [];

    public PanelLimit[] randomPanelLimit = [];
    public int[] randomPanelCount = [];
    public int[] panelArray = [];
    public int[] pStrength = [];
    public int[] pieceArray = [];

    // What a layout editor keeps with the layout; the game reads none of it.
    [Dormant]
    public bool hidePanel1, hidePanel2, hidePanel3;
    [Dormant]
    public TextureArray[] panelEditVisuals = [];
    [Dormant]
    public Vector2 scrollPos;

    private GameManager gm => Node.Get<GameManager>()!;

    private int CellCount => gm.BoardWidthProp * gm.BoardHeightProp;

    public void setupGamePanels()
    {
        if (randomOnStart)
        {
            randomize();
        }

        for (var i = 0; i < CellCount; i++)
        {
            var cell = CellOf(i);
            cell.panel = new BoardPanel(panelScripts[panelArray.ElementAtOrDefault(i)], pStrength.ElementAtOrDefault(i) - 1, cell);
        }
    }

    public void setupGamePieces()
    {
        for (var i = 0; i < Math.Min(CellCount, pieceArray.Length); i++)
        {
            if (pieceArray[i] != 0)
            {
                CellOf(i).setSpecialPiece(pieceScripts[pieceArray[i]]);
            }
        }
    }

    public void randomize()
    {
        randomPanelCount = new int[panelScripts.Length];
        EditAll(i => SetPanel(i, generateNumber()));
    }

    /// <summary>A random floor kind within its limit; the plain one at least half the time.</summary>
    public int generateNumber()
    {
        var kind = Chance.Range(0, panelScripts.Length);
        if (kind == 0 || Chance.Range(0, 2) != 0 || randomPanelCount[kind] >= randomPanelLimit.ElementAtOrDefault(kind).randomLimit)
        {
            return 0;
        }

        randomPanelCount[kind]++;
        return kind;
    }

    public void setDefaultStrength(int i) => pStrength[i] = panelScripts[panelArray[i]].defaultStrength;

    [Dormant]
    public void togglePanel(int i)
    {
        CoverGrid();
        SetPanel(i, (panelArray[i] + 1) % panelScripts.Length);
    }

    [Dormant]
    public void togglePiece(int i)
    {
        CoverGrid();
        pieceArray[i] = (pieceArray[i] + 1) % pieceScripts.Length;
    }

    [TestsOnly]
    public void resetMe()
    {
        EditAll(i => SetPanel(i, 0));
        resetPieceOnly();
    }

    public void resetPieceOnly() => EditAll(i => pieceArray[i] = 0);

    [Dormant]
    public void clickAll() => EditAll(togglePanel);

    private Board CellOf(int index) => gm.board[index % gm.Columns, gm.Rows - 1 - (index / gm.Columns)];

    private void SetPanel(int i, int kind)
    {
        panelArray[i] = kind;
        setDefaultStrength(i);
    }

    private void EditAll(Action<int> edit)
    {
        CoverGrid();
        for (var i = 0; i < CellCount; i++)
        {
            edit(i);
        }
    }

    private void CoverGrid()
    {
        Array.Resize(ref panelArray, Math.Max(panelArray.Length, CellCount));
        Array.Resize(ref pStrength, Math.Max(pStrength.Length, CellCount));
        Array.Resize(ref pieceArray, Math.Max(pieceArray.Length, CellCount));
    }

    /// <summary>The most cells that a random layout gives one floor kind.</summary>
    public readonly record struct PanelLimit(string name, int randomLimit);

    /// <summary>The picture by which an editor shows one floor kind.</summary>
    public readonly record struct TextureArray(string name, Texture? texture);
}

namespace Brindlemoor.Game;

/// <summary>The playing field, under a camera of its own between the table's backdrop and its cabinet.</summary>
public static class BoardScene
{
    public const float TileUnits = 80;

    /// <summary>The middle of the grid in the picture, at the design width.</summary>
    public static readonly Vector2 Centre = new(0, -20);

    private const int CameraOrder = 2;

    public static Node Build()
    {
        var pieces = BoardKinds.Pieces();
        var floors = BoardKinds.Floors();
        var banner = ComboBanner();
        var engine = Engine(pieces, floors);
        engine.comboTxtObject = banner;
        var layout = new BoardLayout
        {
            panelScripts = [.. floors.GetAll<PanelDefinition>()],
            pieceScripts = [.. pieces.GetAll<PieceDefinition>()],
        };
        var grid = Group(GameManager.NodeName, pieces, floors, banner).At(Centre.X, Centre.Y)
            .Having(engine)
            .Having(layout)
            .Having(new WinningConditions { checkSpeed = 0.25f })
            .Having(PowerEffects.Animations());

        return Group("Board", grid)
            .Having(new Camera { Order = CameraOrder, IsMain = true })
            .Having(new ClampCameraToRatio())
            .Having(new BoardZoom(engine));
    }

    private static GameManager Engine(Node pieces, Node floors) => new()
    {
        size = TileUnits,
        paddingPercentage = 0,
        NumOfActiveType = GameManager.MaxGems - 1,
        pieceDefinitionObj = pieces,
        panelDefinitionObj = floors,
        defaultBackPanel = Tile("tile_a", "tile_b"),
        pirateBackPanel = Tile("tile_pirate_a", "tile_pirate_b"),
        destroyEffect = GemEffects.PlainBurst,
        PressMark = new Template("PressMark", () => Image("tile_select").Ordered(-2)),
        HintMark = new Template("HintMark", GemEffects.Hint),
        displayScoreHUD = true,
        scoreHUD = new Template("ScorePopUp", ScorePopUp),
        noMoreMoves = new Template("NoMoreMoves", () => Group("NoMoreMoves").Having(new NoMoreMoves())),

        // A swap answers at once; a column falls as a quick ripple, each piece a moment after the one below.
        gemSwitchSpeed = 0.15f,
        boardRefreshSpeed = 0.04f,
        gameUpdateSpeed = 0.03f,
        pieceAcceleration = 30,
    };

    // Counts a move's cascades as a badge in the board's lower corner, inside its edge (the board's camera clips there).
    // The board shows one combo at a time: the badge stands aside while the table's combo text floats over the board.
    private static Node ComboBanner() =>
        Text("", Theme.Heading with { Size = 40 }, 170).Wrapping(104).Named("ComboBanner")
            .With(Image("text_band", 224, 120).Ordered(-1), Sparkles(160, 90, 12))
            .At(150, -215).Rotated(-6).Ordered(BoardOrder.PopUps)
            .Having(new ComboPopUp())
            .Having(new GivesWayToComboText());

    private static Template Tile(string even, string odd) => new(even, () => new Node("Tile").Having(new ChequeredTile(even, odd)));

    private static Node ScorePopUp() => new Node("ScorePopUp").Sized(240, 64)
        .Having(new Label { Face = Typeface.Poster, FontSize = 48 })
        .Having(new HUDPopUp
        {
            m_scaleUpSize = 2.2f,

            // No gold: the coins fly out over these amounts.
            m_orgColor = Color.Hex(0xfff6dc),
            m_thousandsColor = Color.Hex(0x8dff7a),
            m_millionsColor = Color.Hex(0x7fe9ff),
            m_billionsColor = Color.Hex(0xff9df0),
        })
        .Having(new ClearOfComboText());
}

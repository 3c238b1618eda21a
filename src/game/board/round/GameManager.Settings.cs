namespace Brindlemoor.Game;

// What the scene sets up: sizes, timings, switches and templates.
public sealed partial class GameManager
{
    /// <summary>The grid's size when there is no table to give one.</summary>
    public int boardWidth = 4, boardHeight = 4;

    /// <summary>The side of a tile.</summary>
    public float size = 4;

    /// <summary>How much of a tile stays free round its piece.</summary>
    public float paddingPercentage = 20;

    /// <summary>The highest gem that a draw may give.</summary>
    public int NumOfActiveType = 3;

    public Gravity currentGravity = Gravity.DOWN;

    /// <summary>In cells a second, each second.</summary>
    public float pieceAcceleration = 15;

    /// <summary>Seconds between match passes.</summary>
    public float boardRefreshSpeed = 0.2f;

    /// <summary>Seconds between refill passes.</summary>
    public float gameUpdateSpeed = 0.2f;

    // Seconds, all four.
    public float gemSwitchSpeed = 0.2f;
    public float gravityDelayAmount;
    public float noMoreMoveResetTime = 2;
    public float suggestionTimer = 5;

    /// <summary>Pieces bounce as they land.</summary>
    public bool pieceDropExtraEffect = true;

    public bool moveOnlyAfterSettle;
    public bool delayedGravity = true;
    [Dormant]
    public bool acceleratedVelocity = true;
    public bool displayScoreHUD;

    // Aids for laying out a board; nothing is drawn for them in play.
    [Dormant]
    public bool showCorners, showGrid, showPaddedTile, showToolTips;

    /// <summary>The burst of a gem that names none of its own.</summary>
    public Template? destroyEffect;

    /// <summary>While set, a stuck board is announced before it is reshuffled.</summary>
    public Template? noMoreMoves;

    public Template? PressMark, HintMark, scoreHUD;
    public Template? defaultBackPanel, pirateBackPanel;
    public Label? scoreTxtObject, movesTxtObject;
    public Node? comboTxtObject;

    // The nodes that carry the piece kinds and the floor kinds.
    public Node pieceDefinitionObj = null!;
    public Node panelDefinitionObj = null!;
}

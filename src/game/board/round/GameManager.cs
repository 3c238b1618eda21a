namespace Brindlemoor.Game;

/// <summary>The round engine: it owns the grid and runs a round as a set of routines that share the cells' flags.</summary>
public sealed partial class GameManager : MonoSingleton<GameManager>
{
    /// <summary>The name by which the board's other components find the engine's node.</summary>
    public const string NodeName = "GameManagerPanel";

    public const int MaxGems = 9;

    public float boxPadding;
    public PieceDefinition[] pieceTypes = [];
    public PanelDefinition[] panelTypes = [];
    public Board[,] board = new Board[0, 0];
    public ComboPopUp? comboScript;
    public AudioPlayer audioScript = null!;
    public CustomAnimations animScript = null!;

    /// <summary>An end-game piece was matched: nothing more is matched or paid until the next shuffle ends.</summary>
    public bool ignoreMatches;

    /// <summary>An end-game piece's display is running or has decided the round: the board stands still.</summary>
    public bool m_lastMatchWasEndGame;

    public bool isGameOver = true;
    public bool displayingJackpot;
    public bool bWasLuckOfferedThisGame;
    public bool m_canMove = true;
    public int m_score;
    public int m_currentCombo;
    public int maxCombo;
    public int m_moves;
    public int m_autoplayedMoves;

    /// <summary>Destroyed pieces of each gem since the engine was made.</summary>
    public readonly int[] matchCount = new int[MaxGems];

    public Camera GameCamera { get; set; } = null!;

    /// <summary>The parent of every piece. It clips them to the grid, which hides those that wait above it.</summary>
    public Node PieceLayer { get; private set; } = null!;

    /// <summary>The end-of-round rules have taken over: the board still settles, but takes no more moves.</summary>
    public bool IsRoundEnding { get; set; }

    [Dormant]
    public bool IsDisplayingJackpot => displayingJackpot;

    public int score
    {
        get => m_score;
        set => Table.T_CurrentWonAmount = m_score = value;
    }

    public int currentCombo
    {
        get => m_currentCombo;
        set
        {
            m_currentCombo = value;
            Table.Combo = value > 0 ? (Table.m_comboMultiplier * (value - 1)) + 1 : 1;
        }
    }

    public int moves
    {
        get => m_moves;
        set
        {
            m_moves = value;
            Table.T_MovesLeft = Table.T_TotalMoves - value;
        }
    }

    public bool canMove
    {
        get => m_canMove && !Table.IsPaused;
        set => m_canMove = value;
    }

    internal static GameTable.GameContext Table => GameTable.Instance.m_context;

    /// <summary>The engine's node, for components that are created before the engine has registered itself.</summary>
    internal static Node? FindNode() => Exists ? Instance.Node : Stage.Root.Find(NodeName);

    protected override void OnCreate()
    {
        base.OnCreate();
        initializeGame();
        preGameSetup();
        isGameOver = true;
    }

    protected override void OnStart()
    {
        StartRoutine(WaitStartGame());
        InGameMenuViewControl.Instance.m_shuffleBoard += ShuffleButtonClicked;
        Table.m_autoplayUpdate += UpdateAutoplay;
        GameCamera = Camera.Of(Node)!;
        CreateFloorVisuals();
        RepositionReels();
    }

    // Hiding the table stops every routine, the one that waits for the next round too.
    protected override void OnEnable()
    {
        if (HasStarted && !IsRoutineRunning(nameof(reseter)))
        {
            StartReseter();
        }
    }

    protected override void OnDestroy()
    {
        if (InGameMenuViewControl.Exists)
        {
            InGameMenuViewControl.Instance.m_shuffleBoard -= ShuffleButtonClicked;
        }

        if (GameTable.Exists)
        {
            Table.m_autoplayUpdate -= UpdateAutoplay;
        }

        base.OnDestroy();
    }

    /// <summary>The first round of a new player is followed step by step.</summary>
    private static void LogFirstGame(string step)
    {
        if (PlayerStatsHelper.RoundsFinished == 0)
        {
            VOQAnalytics.LogEvent("IG_FirstGame." + step);
        }
    }
}

/*
 * Plays a list of taught steps over a loaded board for a player who has finished no round.
 * CheckAndLaunchTutorial spawns the template, and OnStart loads the board and begins to wait. Once
 * the board settles, Update calls Next, which shows the following step or, past the last one,
 * cleans up. A change in the moves left then starts the wait again. PieceTracker.sTutorialSpots is
 * shared static state: a step's start and end cells, null when the step asks for no move, or all
 * -1 while a taught swap is still to come.
 */
namespace Brindlemoor.Game;

/// <summary>Guides the very first round: a fixed board, fixed drops, and one taught swap at a time.</summary>
public sealed partial class TutorialDirected : Component
{
    public const string TemplateName = "NewTutorials";

    /// <summary>
    /// Counted from 0, so the second step gets the long highlighter and other steps that ask for a
    /// move get the T.
    /// </summary>
    private const int LongLineStep = 1;

    public byte[] m_board = [];
    public TutorialElement[] m_elements = [];
    public int[] m_gemDropOrder = [];
    public Node m_highlighterLong = null!;
    public Node m_highlighterT = null!;
    public int m_OddsIndex;

    private static Template? template;
    private static Node? m_activeTutorial;

    private int m_currTutorial = -1;
    private bool m_bWaitingSettle;
    private int m_movesLeft;

    private static GameTable.GameContext Table => GameTable.Instance.m_context;

    public static void CheckAndLaunchTutorial()
    {
        if (PlayerStatsHelper.RoundsFinished != 0)
        {
            return;
        }

        template ??= Template.Named(TemplateName);
        // An earlier tutorial must go first, since the next line overwrites the only reference to
        // its node.
        CleanTutorial();
        m_activeTutorial = template?.Spawn(InGameMenuViewControl.Instance.MyUICamera.Node);
        InGameModelView.Instance.m_model.HidePaytableButton = m_activeTutorial != null;
    }

    /// <summary>Ends the tutorial, wherever it stands, and gives the board and the screen back to the player.</summary>
    public static void CleanTutorial()
    {
        // With no tutorial running, the spots and the incoming gems are left alone, so a repeated
        // call does nothing.
        if (m_activeTutorial is null)
        {
            return;
        }

        m_activeTutorial.Destroy();
        m_activeTutorial = null;
        PieceTracker.sTutorialSpots = null;
        Table.OverrideIncoming([]);
        InGameModelView.Instance.OrNull()?.m_model.HidePaytableButton = false;
    }

    /// <summary>
    /// With three elements, a call at index 2 computes step 3, logs "complete" and cleans up
    /// instead of showing a panel.
    /// </summary>
    public void Next()
    {
        var step = m_currTutorial + 1;
        var isOver = step >= m_elements.Length;
        VOQAnalytics.LogEvent($"FTE.Tutorial{Node.Name}{(isOver ? "complete" : step.ToStringInvariant())}");
        VOQAnalytics.PushEvents();
        if (isOver)
        {
            CleanTutorial();
            return;
        }

        ShowTutorial(step);
    }

    public void ShowTutorial(int idx)
    {
        (GemContext.OddsIndex, GemContext.OddsLerpValue) = (m_OddsIndex, 0);
        m_currTutorial = idx;
        HideGuidance();
        var step = m_elements[idx];
        step.panel.SetActive(true);
        if (!step.AsksForMove)
        {
            PieceTracker.sTutorialSpots = null;
            return;
        }

        var (x, y) = ((int)step.boardStartLoc.X, (int)step.boardStartLoc.Y);
        PieceTracker.sTutorialSpots = [x, y, (int)step.boardEndLoc.X, (int)step.boardEndLoc.Y];

        var game = GameManager.Instance;
        var highlighter = idx == LongLineStep ? m_highlighterLong : m_highlighterT;
        highlighter.SetActive(true);
        game.SuggestPiece(x, y);
        highlighter.Position =
            VOQUITools.CameraToCameraPosition(game.board[x, y].position, game.GameCamera, InGameMenuViewControl.Instance.MyUICamera);
        // An equal X means a vertical swap: (3, 2) to (3, 3) turns the highlighter by 90 degrees.
        highlighter.Rotation = step.boardStartLoc.X == step.boardEndLoc.X ? 90 : 0;
    }

    protected override void OnStart()
    {
        GameManager.Instance.LoadBoard(m_board);
        m_currTutorial = -1;
        WaitForBoard();
        // A height of 1.5 times the width gives scale 1; twice the width gives 0.75, so narrower
        // shapes get smaller highlighters.
        var scale = ((1.5f - (Node.Size.Y / Node.Size.X)) * 0.5f) + 1;
        m_highlighterLong.LocalScale = m_highlighterT.LocalScale = new Vector3(scale, scale, 1);
        m_movesLeft = Table.T_MovesLeft;
        Table.OverrideIncoming(m_gemDropOrder);
    }

    protected override void Update()
    {
        if (!m_bWaitingSettle)
        {
            // While a step is showing, a change in the move count is the sign that the player has
            // swapped.
            if (Table.T_MovesLeft != m_movesLeft)
            {
                WaitForBoard();
            }

            return;
        }

        // Until the reels have stopped the board counts as over, and its stability is still the last round's.
        if (Table.IsStable && GameManager.Instance is { isGameOver: false, displayingJackpot: false })
        {
            m_bWaitingSettle = false;
            Debug.Log("Next tutorial", "game");
            Next();
            // Read again once the step is up, so that only a later move counts as the answer to
            // it.
            m_movesLeft = Table.T_MovesLeft;
        }
    }

    /// <summary>
    /// Looks one step ahead: at the start, index -1 makes that element 0. Past the end the lookup
    /// gives null and the spots stay as they are.
    /// </summary>
    private void WaitForBoard()
    {
        m_bWaitingSettle = true;
        HideGuidance();

        // A stray swap between two steps would spoil the board that the next one explains.
        if (m_elements.ElementAtOrDefault(m_currTutorial + 1) is { AsksForMove: true })
        {
            PieceTracker.sTutorialSpots = [-1, -1, -1, -1];
        }
    }

    private void HideGuidance()
    {
        m_highlighterLong.SetActive(false);
        m_highlighterT.SetActive(false);
        Array.ForEach(m_elements, static step => step.panel.SetActive(false));
    }
}

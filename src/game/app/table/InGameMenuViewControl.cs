/*
 * Holds what the whole table screen shares: its nodes and tweens, the callbacks into the board,
 * shortcuts to the table, player and lobby, and the IsBetting flag that opens and closes the bet
 * buttons. The nodes have to be assigned before OnStart, which already uses some of them. On start
 * the reels wait for the bet mod, and the wave stays hidden until a round is under way.
 */
namespace Brindlemoor.Game;

/// <summary>The table screen: the slot cabinet around the board, which alternates between betting and a round.</summary>
public sealed partial class InGameMenuViewControl : MonoSingleton<InGameMenuViewControl>
{
    public Node m_bettingPanel = null!;
    public Node m_statsPanel = null!;
    public Node m_reelFXGridRow = null!;
    public Node m_jackpotPanel = null!;
    public Node m_pirateBankruptPanel = null!;
    public Node m_endOfGamePanel = null!;
    public Template[] m_reelStopLightningFX = [];
    /// <summary>
    /// While this is null, OnShuffle does nothing.
    /// </summary>
    public Action? m_shuffleBoard;
    /// <summary>
    /// BigWinShow uses its argument as an index here, so the order of the texts matters.
    /// </summary>
    public Node[] m_bigWinTexts = [];
    public Node[] m_mainBackgroundSprites = [];
    public Node m_lightningHoldOverlay = null!;
    public PositionTweener m_bettingGroupTween = null!;
    public PositionTweener m_lastWinGroupTween = null!;
    public PositionTweener m_statsGroupTween = null!;
    public AlphaTweener m_bettingPanelDimTween = null!;
    public FrameLightControls m_frameLightControls = null!;
    public Node m_frameGameobject = null!;
    public Template m_FXwaveSplashPrefab = null!;
    public Node m_waveSplashLocationWidget = null!;
    public Node m_waveBGFX = null!;
    public Node m_jackpotTitle = null!;
    public Sprite[] JackpotSymbols = [];
    public Node m_paytableGridSmall = null!;
    public Node m_paytableGridLarge = null!;
    public PayTableViewControl PayTable = null!;
    public Node m_coinTargetObj = null!;
    public Node[] m_coinSources = [];
    public Node m_comboText = null!;
    public Node m_noMoreMovesText = null!;
    public bool bComboTextActive;
    public Node m_feedTable1 = null!;
    public Node m_feedTable2 = null!;
    /// <summary>
    /// Invoked by OnExit before the jackpot hold is released and the routines are stopped; null is
    /// skipped.
    /// </summary>
    public Action? m_endGameFunc;
    /// <summary>
    /// Kept so that TurnOffJackpotStuff can stop the fanfare.
    /// </summary>
    public BasicSound? jackpotBS;

    /// <summary>
    /// Looked up among the children on first use, then kept; a search that finds nothing is
    /// repeated at the next read.
    /// </summary>
    public Camera MyUICamera => field ??= Node.GetInChildren<Camera>()!;

    /// <summary>False from the start of a round, through its payout, until the betting panel is back.</summary>
    public bool IsBetting { get; private set; } = true;

    private static GameTable.GameContext Table => GameTable.Instance.m_context;

    private static GamePlayer.PlayerContext Player => GamePlayer.Instance.m_context;

    private static MainMenuController Lobby => MainMenuController.Instance;

    protected override void OnStart()
    {
        StartRoutine(WaitBetMod());
        bComboTextActive = false;
        m_waveBGFX.SetActive(false);
    }

    private static void RestartTweens(Node root) => root.GetAllInChildren<Tweener>().ForEach(tween => tween.Restart());

    /// <summary>
    /// A restart alone would leave the tween running forward, so it is turned back at once and
    /// comes to rest at its start.
    /// </summary>
    private static void SnapToStart(Tweener tween)
    {
        tween.Restart();
        tween.PlayReverse();
    }
}

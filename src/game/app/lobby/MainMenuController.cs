/*
 * Holds the nodes and controllers of the lobby's screens in fields for other code to reach through
 * the singleton, and answers the app's pause and focus events. The shortcuts to the player's and
 * the table's contexts go through their singletons at each read, so GamePlayer and GameTable have
 * to exist before they are used. Coming back to the app ends in OnAppPause, which brings the
 * collect time up to date while the player is in the lobby.
 */
namespace Brindlemoor.Game;

/// <summary>The shell of the game: it owns the panel stack and every popup, and lives on while a table is shown.</summary>
public partial class MainMenuController : MonoSingleton<MainMenuController>
{
    public readonly VOQ_UIPanelStack m_panelStack = new();

    public MainMenuModelView m_mainMenuUIModel = null!;
    public Node m_backButton = null!;
    public Node m_screenDimHUD = null!;
    public HUDCoins m_hudCoins = null!;
    public HUDCoins m_hudTokens = null!;

    /// <summary>The coins that fly from the table, beneath the popups.</summary>
    public HUDCoins m_hudTableCoins = null!;
    public Node[] m_coinSources = [];
    public Node[] m_currencyTargetObjects = [];
    public Node m_dailyCoinsButton = null!;

    public Node m_titlePanel = null!;
    public Node m_optionsPanel = null!;
    public Node m_getMoreChipsPanel = null!;
    public Node m_processingPanel = null!;
    public Node m_dailyReturnPanel = null!;
    public Node m_dailyScratcherPanel = null!;
    public Node m_levelUpPanel = null!;
    public Node m_firstTimeFBSignInPanel = null!;
    public Node m_firstTimeSignInSuccessfulPanel = null!;
    public Node m_playerReferralPanel = null!;
    public Node m_playerReferralSuccessPanel = null!;
    public Node m_quitConfirmPanel = null!;
    public Node m_exitGameplayConfirmPanel = null!;
    public Node m_welcomePanel = null!;
    public Node m_helpPanel = null!;
    public Node m_spinnerPanel = null!;
    public Node m_tutorialPanel = null!;
    public Node m_tutorial2Panel = null!;
    public Node m_tutorial3Panel = null!;
    public Node m_tutorial4Panel = null!;
    public Node m_betTutorialPanel = null!;
    public Node m_genericMessagePanel = null!;
    public Node m_doubleOrNothingPanel = null!;
    public Node m_doubleOrNothingAskPanel = null!;
    public Node m_upcomingUnlockPanel = null!;
    public Node m_notifyScratcherPanel = null!;
    public Node m_notifySalePanel = null!;
    public Node m_getMoreMovesPanel = null!;
    public Node m_highRollerOfferPanel = null!;
    public Node m_syncingPanel = null!;

    public ToggleButton? m_soundButton;
    public ToggleButton? m_musicButton;
    public LevelUpPanelController m_levelUpControl = null!;
    public StoreButton m_buyMoreScrathcersButton = null!;
    public HighRollerUpgradeControl m_highRollerUpgradeController = null!;

    private Camera? m_mainMenuCam;

    /// <summary>
    /// Looked up among the children on the first read and kept after that. A lookup that finds
    /// nothing is not remembered, so the next read searches again.
    /// </summary>
    public Camera GetMainMenuCamera => m_mainMenuCam ??= Node.GetInChildren<Camera>()!;

    private static GamePlayer.PlayerContext Player => GamePlayer.Instance.m_context;

    private static GameTable.GameContext Table => GameTable.Instance.m_context;

    private MainMenuModelView.Model Model => m_mainMenuUIModel.m_model;

    protected override void OnAppPause(bool paused)
    {
        Debug.Log(paused.ToString(), "system");
        // GamePlayer.Exists has to be asked first, since Player reads the instance at once. At a
        // table P_InMainMenu is false, as SetupGame sets it, and the collect time is left alone.
        if (!paused && GamePlayer.Exists && Player.P_InMainMenu)
        {
            UpdateCollectTime();
        }
    }

    protected override void OnAppFocus(bool focused)
    {
        Debug.Log(focused.ToString(), "system");
        // Focus is pause turned round: gaining it passes false and refreshes the collect time,
        // losing it passes true and does nothing beyond the log.
        OnAppPause(!focused);
    }
}

namespace Brindlemoor.Game;

public partial class MainMenuController
{
    /// <summary>How long a collected panel stays, so that its coins are seen to leave.</summary>
    private const float CollectCloseDelay = 1.25f;

    private readonly List<Node> resetDismisses = [];
    private readonly Dictionary<string, Node> panels = [];

    private BasicSound? loopingEventBS;

    /// <summary>Back to the title panel, with nothing else open and nothing held for what was open.</summary>
    public virtual void OnReset()
    {
        PayWaitingRewards();
        m_panelStack.ClearStack();
        DismissAllPanels();
        ReleaseDismissedHolds();
        m_panelStack.PushPanelOpen(m_titlePanel, false, false);
        m_backButton.SetActive(false);
        VOQMenuTools.DisableAllScreenDims();
        m_doubleOrNothingAskPanelOpen = false;
        m_dailyCoinsButton.SetActive(true);
        if (m_highRollerUpgradeInProgress)
        {
            PlayHighRollerUpgrade();
        }
    }

    /// <summary>What the lobby's panels tell the round while they are up.</summary>
    public PanelSignals Signals { get; } = new();

    /// <summary>
    /// Builds one of the lobby's panels and takes it into its care: from then on a reset puts it away, unless it is one of
    /// the few that stay over a reset (the level-up, the sale notice and the busy sign).
    /// </summary>
    internal Node Adopt(LobbyPanel entry)
    {
        var panel = entry.Build(this);
        entry.Keep?.Invoke(this, panel);
        panels.Add(entry.Name, panel);
        if (!entry.StaysOnReset)
        {
            resetDismisses.Add(panel);
        }

        if (entry.Raises != PanelSignal.None)
        {
            panel.Add(new RaisesSignals(Signals, entry.Raises));
        }

        return panel;
    }

    /// <summary>The panel of that name in <see cref="LobbyPanels"/>.</summary>
    public Node Panel(string name) => panels[name];

    public void DismissAllPanels()
    {
        foreach (var panel in resetDismisses)
        {
            panel.SetActive(false);
        }
    }

    public void OnTitlePlayButtonPressed() => Close(m_titlePanel);

    public void OnBackButtonPressed()
    {
        if (m_panelStack.PopPanel() == m_titlePanel)
        {
            m_backButton.SetActive(false);
        }
    }

    [Dormant]
    public void CloseCurrentPanel() => m_panelStack.PopPanel();

    public void ScreenDimFinished() => Block("Dim", false);

    private static void Block(string blocker, bool blocked) => VOQ_UIDeviceBackButton.SetBackButtonBlocker(blocker, blocked);

    private static Node PopupOf(Node panel) => panel.Child("Popup")!;

    /// <summary>Whether a popup is open over the lobby or the table, beneath which nothing is live.</summary>
    public bool IsPopupOpen => m_panelStack.IsPopupOnTop;

    // A closed panel stays active while it slides away, so the stack is asked instead.
    private bool IsOpen(Node panel) => m_panelStack.Contains(panel);

    private bool IsOnTop(Node panel) => m_panelStack.Peek() == panel;

    private void Push(Node panel, bool leaveCurrentOpen = true, bool dimmed = true)
    {
        if (!IsOpen(panel))
        {
            m_panelStack.PushPanelOpen(panel, leaveCurrentOpen, dimmed);
        }
    }

    private void Close(Node panel) => m_panelStack.Close(panel);

    private void AfterRealSeconds(string name, float seconds, Action action) =>
        StartRoutine(VOQTime.IWaitForRealtimeSeconds(seconds, action), name);

    private void ReleaseDismissedHolds()
    {
        foreach (var blocker in (ReadOnlySpan<string>)[WelcomeBlocker, ReferralBlocker, CollectBlocker, NoticeBlocker, LevelUpBlocker])
        {
            Block(blocker, false);
        }

        foreach (var pause in (ReadOnlySpan<string>)[MenuPause, StorePause, ScratcherPause])
        {
            Table.UnPause(pause);
        }

        foreach (var routine in (ReadOnlySpan<string>)
            [nameof(CheckStillCanCollect), nameof(ShowUpcomingUnlockPanel), nameof(OpenDelayedTutPanel), nameof(OpenLevelUpPanelOnceTimeRuns), LevelUpRoutine,
                nameof(BuyAnotherOnceGone)])
        {
            StopRoutine(routine);
        }

        Player.IsLevelingUpView = false;
        StopEventSound();
        TurnOnMainGameUI();
    }

    private void StartEventSound(PlayFx sound)
    {
        StopEventSound();
        loopingEventBS = AudioPlayer.Instance.PlayFanfare(sound);
    }

    private void StopEventSound()
    {
        loopingEventBS.OrNull()?.Node.Destroy();
        loopingEventBS = null;
    }
}

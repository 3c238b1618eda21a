/*
 * Shows and hides the tutorial panels. The bet panel and the numbered ones slide: ShowTutorial
 * activates the panel and brings its popup to X 0, while closing moves it to TutorialHiddenX and
 * deactivates the panel only when the slide is done. The plain tutorial panel just appears, after
 * a short delay that DisableTutorialPanel can call off.
 */
namespace Brindlemoor.Game;

public partial class MainMenuController
{
    /// <summary>Where a first-visit popup waits, off the right of the picture.</summary>
    public const float TutorialHiddenX = 600;

    private const float TutorialSlideSeconds = 0.5f;

    public void OnTutorialPanelOpen()
    {
        DisableTutorialPanel();
        TutorialDirected.CleanTutorial();
        CallLater(nameof(OpenDelayedTutPanel), 0.2f, OpenDelayedTutPanel);
    }

    public void OpenDelayedTutPanel() => m_tutorialPanel.SetActive(true);

    [Dormant]
    public void OnTutorialPanelClose() => DisableTutorialPanel();

    public void DisableTutorialPanel()
    {
        // An opening still waiting out its 0.2 seconds would otherwise bring the panel back after
        // it was closed.
        StopRoutine(nameof(OpenDelayedTutPanel));
        m_tutorialPanel.SetActive(false);
    }

    public void OnBetTutorialPanelOpen()
    {
        // Until the panel is deactivated a repeated call does nothing, so the popup doesn't slide
        // in again.
        if (!m_betTutorialPanel.ActiveSelf)
        {
            ShowTutorial(m_betTutorialPanel);
        }
    }

    public void OnBetTutorialPanelClose() => DismissPopupPanel(m_betTutorialPanel, DisableBetTutorialPanel);

    public void DisableBetTutorialPanel() => m_betTutorialPanel.SetActive(false);

    public void OnTutorial2PanelOpen() => ShowTutorial(m_tutorial2Panel);

    public void OnTutorial2PanelClose() => DismissPopupPanel(m_tutorial2Panel, DisableTutorial2Panel);

    public void DisableTutorial2Panel() => m_tutorial2Panel.SetActive(false);

    public void OnTutorial3PanelOpen() => ShowTutorial(m_tutorial3Panel);

    public void OnTutorial3PanelClose() => DismissPopupPanel(m_tutorial3Panel, DisableTutorial3Panel);

    public void DisableTutorial3Panel() => m_tutorial3Panel.SetActive(false);

    public void OnTutorial4PanelOpen() => ShowTutorial(m_tutorial4Panel);

    public void OnTutorial4PanelClose() => DismissPopupPanel(m_tutorial4Panel, DisableTutorial4Panel);

    public void DisableTutorial4Panel() => m_tutorial4Panel.SetActive(false);

    public void SlideInPopupPanel(Node panel) => SlideSideways(panel, 0).Delayed(0.5f).Eased(Ease.OutBack);

    public void DismissPopupPanel(Node panel, Action? onComplete)
    {
        // For a panel that is already hidden nothing slides, and onComplete isn't called either.
        if (panel.ActiveSelf)
        {
            SlideSideways(panel, TutorialHiddenX).Then(() => onComplete?.Invoke());
        }
    }

    private static Tween SlideSideways(Node panel, float x)
    {
        var popup = PopupOf(panel);
        // Two slides would pull the popup both ways, and a dismissal left running would end by
        // hiding a panel just reopened.
        Tween.CancelAll(popup);
        return Tween.MoveLocal(popup, popup.LocalPosition with { X = x }, TutorialSlideSeconds);
    }

    private void ShowTutorial(Node panel)
    {
        panel.SetActive(true);
        SlideInPopupPanel(panel);
    }
}

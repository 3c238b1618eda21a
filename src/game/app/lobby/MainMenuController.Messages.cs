/*
 * Shows the busy cover and the general message popup through the shared panel stack.
 */
namespace Brindlemoor.Game;

public partial class MainMenuController
{
    /// <summary>Covers the screen while a purchase or an upload is under way.</summary>
    public void ProcessingPanel(bool active)
    {
        if (active)
        {
            Push(m_processingPanel, dimmed: false);
            return;
        }

        // Being covered by another panel earns a warning, but the cover is still closed, wherever
        // it lies in the stack.
        if (!IsOnTop(m_processingPanel))
        {
            Debug.LogWarning("Trying to pop processing when it's not on top!");
        }

        Close(m_processingPanel);
    }

    public void OpenGenericMessagePopup(string title, string message, Action? okButtonDelegate)
    {
        var popup = m_genericMessagePanel.GetInChildren<GenericMessageUI>()!;
        popup.m_descLabel.Text = message;
        popup.m_titleLabel.Text = title;
        popup.m_okButtonDelegate += okButtonDelegate;
        // The lobby stays open beneath the message; a different top panel does not.
        Push(m_genericMessagePanel, leaveCurrentOpen: IsOnTop(m_titlePanel));
    }

    public void CloseGenericMessagePopup() => Close(m_genericMessagePanel);
}

/*
 * Runs the waiting answer, then closes the popup if there is a lobby to close it.
 */
namespace Brindlemoor.Game;

/// <summary>A title, a message and an OK button.</summary>
public sealed class GenericMessageUI : Component
{
    public Label m_descLabel = null!;
    public Label m_titleLabel = null!;
    public Action? m_okButtonDelegate;

    public void OkButtonPressed()
    {
        (var answered, m_okButtonDelegate) = (m_okButtonDelegate, null);
        // Already taken out of the field, so a second press can't run it again.
        answered?.Invoke();
        if (MainMenuController.Exists)
        {
            MainMenuController.Instance.CloseGenericMessagePopup();
        }
    }
}

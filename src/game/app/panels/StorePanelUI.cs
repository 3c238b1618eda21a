/*
 * Shows one of two tabs and hides the other. Set m_startOpenLuck before the panel is enabled to
 * begin with luck tokens.
 */
namespace Brindlemoor.Game;

/// <summary>Switches the store between its coin packs and its luck-token packs.</summary>
public sealed class StorePanelUI : Component
{
    public Node m_tab1 = null!;
    public Node m_tab2 = null!;
    public bool m_startOpenLuck;

    public void Tab1SetActive() => Show(m_tab1, m_tab2);

    public void Tab2SetActive() => Show(m_tab2, m_tab1);

    protected override void OnEnable()
    {
        if (m_startOpenLuck)
        {
            Tab2SetActive();
        }
        else
        {
            Tab1SetActive();
        }
    }

    /// <summary>
    /// Cleared on closing, so the next opening starts with coins unless it is asked again.
    /// </summary>
    protected override void OnDisable() => m_startOpenLuck = false;

    private static void Show(Node tab, Node other)
    {
        tab.SetActive(true);
        other.SetActive(false);
        // Comes after the activation, so the buttons are refreshed on a tab that already shows.
        tab.GetAllInChildren<PushButton>().ForEach(static button => button.Refresh());
        VOQMenuTools.SetColliderEnabled(tab, true);
    }
}

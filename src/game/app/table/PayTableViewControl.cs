namespace Brindlemoor.Game;

/// <summary>Switches between the strip of jackpot prizes and the full pay table, which holds the round while it is open.</summary>
public sealed class PayTableViewControl : Component
{
    public const string Hold = "paytable";

    public Node m_collapsedTable = null!;
    public Node m_expandedTable = null!;
    public bool m_collapsed = true;

    /// <summary>Pauses the round and shows the full pay table.</summary>
    public void Expand()
    {
        if (m_collapsed)
        {
            HidePanels();
            ToggleAndShow();
        }
    }

    public void Collapse()
    {
        if (!m_collapsed)
        {
            ToggleAndShow();
        }
    }

    public void ToggleAndShow()
    {
        Show(!m_collapsed);
        if (m_collapsed)
        {
            GameTable.Instance.m_context.UnPause(Hold);
        }

        VOQAnalytics.LogEvent(m_collapsed ? "IG_PayTable.Close" : "IG_PayTable");
    }

    public void HidePanels()
    {
        m_collapsedTable.SetActive(false);
        m_expandedTable.SetActive(false);

        // A payout can put the level-up or the roulette over the pay table, and with time stopped neither would ever close.
        GameTable.Instance.m_context.Pause(Hold, bLeaveTimeScaleAlone: GamePlayer.Instance.m_context.IsPayingOut);
    }

    protected override void OnStart() => Show(collapsed: true);

    private void Show(bool collapsed)
    {
        m_collapsed = collapsed;
        m_collapsedTable.SetActive(collapsed);
        m_expandedTable.SetActive(!collapsed);
    }
}

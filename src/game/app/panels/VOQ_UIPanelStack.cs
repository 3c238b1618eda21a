/*
 * Keeps the open panels in a list whose last entry is the top, and shows or hides their nodes as
 * entries come and go. Each entry records whether the panel beneath was left open, so that its
 * removal can tell whether to bring that panel back. PopPanel and Close both end in RemoveAt,
 * which also mends that record when an entry leaves from the middle.
 */
namespace Brindlemoor.Game;

/// <summary>The open panels, newest on top.</summary>
public class VOQ_UIPanelStack
{
    public Action? m_stackEmptyDelegate;

    private readonly List<Panel> m_panelStack = [];

    public void PushPanelOpen(Node panel, bool bLeaveCurrentOpen, bool bIsPopupPanel)
    {
        // The old top has to be found before Push, since Peek would give the new panel afterwards.
        if (!bLeaveCurrentOpen && Peek() is { } top)
        {
            VOQMenuTools.ZoomSetActive(top, false);
        }

        // The newest panel draws over its siblings, whatever order the scene lists them in.
        if (m_panelStack.Count > 0)
        {
            panel.SetSiblingIndex(int.MaxValue);
        }

        VOQMenuTools.ZoomSetActive(panel, true);
        Push(new Panel(panel, bLeaveCurrentOpen, bIsPopupPanel));
    }

    [Dormant]
    public void PushPanelDontOpen(Node panel, bool bIsPopupPanel)
    {
        if (Peek() is { } top)
        {
            VOQMenuTools.StopAnimatingPanel(top);
        }

        Push(new Panel(panel, true, bIsPopupPanel));
    }

    public Node? PopPanel() => m_panelStack.Count == 0 ? null : RemoveAt(m_panelStack.Count - 1);

    [Dormant]
    public Node? PopPanelIfOnTop(Node desiredPanel)
    {
        if (Peek() == desiredPanel)
        {
            return PopPanel();
        }

        Debug.LogWarning("Trying to pop panel when it's not on top! " + desiredPanel.Name);
        return null;
    }

    /// <summary>Closes that panel even if another has arrived on top of it; does nothing if it isn't stacked. Gives the top.</summary>
    public Node? Close(Node panel) =>
        m_panelStack.FindLastIndex(entry => entry.go == panel) is var index and >= 0 ? RemoveAt(index) : Peek();

    public bool Contains(Node panel) => m_panelStack.Exists(entry => entry.go == panel);

    public Node? Peek() => m_panelStack.Count == 0 ? null : m_panelStack[^1].go;

    public bool IsPopupOnTop => m_panelStack.Count > 0 && m_panelStack[^1].m_isPopupPanel;

    /// <summary>
    /// Switches each node off at once, from the top down, without the zoom or m_stackEmptyDelegate
    /// that RemoveAt would run.
    /// </summary>
    public void ClearStack()
    {
        while (Peek() is { } top)
        {
            m_panelStack.RemoveAt(m_panelStack.Count - 1);
            top.SetActive(false);
        }
    }

    private void Push(Panel entry)
    {
        if (entry.m_isPopupPanel)
        {
            VOQMenuTools.ScreenDimHUD(true, entry.go.Name);
        }

        m_panelStack.Add(entry);
    }

    /// <summary>
    /// With A, B and C stacked, each hiding the one below, closing B hands its false flag to C; A
    /// stays hidden until C closes. Had C left B open, closing B would show A at once, beneath C.
    /// </summary>
    private Node? RemoveAt(int index)
    {
        var entry = m_panelStack[index];
        m_panelStack.RemoveAt(index);
        VOQMenuTools.ZoomSetActive(entry.go, false);
        if (entry.m_isPopupPanel)
        {
            VOQMenuTools.ScreenDimHUD(false, entry.go.Name);
        }

        if (index < m_panelStack.Count && !m_panelStack[index].m_leaveLastOpen)
        {
            // The panel above hid this one; whatever this one hid comes back when that panel closes.
            m_panelStack[index] = m_panelStack[index] with { m_leaveLastOpen = entry.m_leaveLastOpen };
        }
        else if (index > 0 && !entry.m_leaveLastOpen)
        {
            VOQMenuTools.ZoomSetActive(m_panelStack[index - 1].go, true);
        }

        if (m_panelStack.Count == 0)
        {
            m_stackEmptyDelegate?.Invoke();
            return null;
        }

        return Peek();
    }

    /// <summary>
    /// The m_leaveLastOpen flag speaks of the panel below this one, so it means nothing for the
    /// bottom entry.
    /// </summary>
    public readonly record struct Panel(Node go, bool m_leaveLastOpen, bool m_isPopupPanel);
}

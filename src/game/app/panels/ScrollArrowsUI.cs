/*
 * Keeps the arrows, the order of the tables and their unlock labels in step with the scroll view
 * and the player's data. The arrows ask the scroll view to centre a neighbour, and its Centered
 * event then updates the page number. Refresh does the whole job at start and whenever the row is
 * shown again.
 */
namespace Brindlemoor.Game;

/// <summary>Pages through the lobby's row of tables, and writes on each locked one the level that opens it.</summary>
public sealed class ScrollArrowsUI : Component
{
    /// <summary>By table index; the row shows them in the order in which they unlock.</summary>
    public Node[] m_ButtonObjects = [];
    public Node m_nextButton = null!;
    public Node m_prevButton = null!;
    public ScrollView m_scrollView = null!;

    private int pageNum;
    /// <summary>
    /// Set at the end of OnStart, so an enabling that comes before it leaves the first refresh to
    /// OnStart.
    /// </summary>
    private bool bStarted;

    public void Refresh()
    {
        CheckForArrowsAtRecenter();
        if (GamePlayer.Exists)
        {
            LineUp(GamePlayer.Instance.m_context.m_gameOrder);
            LabelUnlockLevels(GamePlayer.Instance.m_context);
        }
    }

    public void CheckForArrowsAtRecenter()
    {
        pageNum = m_scrollView.CenteredIndex;
        UpdateArrows();
    }

    public void UpdateArrows()
    {
        m_nextButton.SetActive(pageNum < m_ButtonObjects.Length - 1);
        m_prevButton.SetActive(pageNum > 0);
    }

    public void NextButtonPressed() => MovePages(forward: true);

    public void PrevButtonPressed() => MovePages(forward: false);

    /// <summary>
    /// The page number doesn't change here; it follows when the view reports what it has centred.
    /// </summary>
    public void MovePages(bool forward) => m_scrollView.CenterOn(pageNum + (forward ? 1 : -1));

    protected override void OnStart()
    {
        m_scrollView.Centered += _ => CheckForArrowsAtRecenter();
        Refresh();
        bStarted = true;
    }

    protected override void OnEnable()
    {
        if (bStarted)
        {
            Refresh();
        }
    }

    private void LineUp(List<int> order)
    {
        for (var place = 0; place < order.Count; place++)
        {
            // The order lists table indices by place: 0, 2, 1 puts table 2 second in the row. An
            // index with no button is passed over.
            m_ButtonObjects.ElementAtOrDefault(order[place])?.SetSiblingIndex(place);
        }
    }

    private void LabelUnlockLevels(GamePlayer.PlayerContext player)
    {
        var order = player.m_gameOrder;
        // The place starts at 1, so the first table in the order gets no label. Each row that
        // unlocks a mode then labels the next place: if the first such row is 3, the table at
        // order[1] shows level 5.
        for (int row = 0, place = 1; row < player.LevelUpCollection.Count && place < m_ButtonObjects.Length && order.Count > 0; row++)
        {
            if (player.LevelUpCollection[row].Reward == LevelUpContext.RewardType.UNLOCK_MODE)
            {
                // Row 0 holds the reward for reaching level 2.
                var button = m_ButtonObjects.ElementAtOrDefault(order[Math.Min(place++, order.Count - 1)]);
                button?.Find("LockedStuff")?.Find("starLabel")?.Get<Label>()?.Text = (row + 2).ToStringInvariant();
            }
        }
    }
}

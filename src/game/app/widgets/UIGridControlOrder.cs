/*
 * Arranges a grid's children by a list of their indexes separated by bars. OnCreate records the
 * children and registers for A/B data, which can replace the list and mark it dirty. OnEnable
 * schedules Refresh if the list is dirty, and Refresh renames, shows or hides the items before the
 * grid repositions them.
 */
namespace Brindlemoor.Game;

/// <summary>Shows and orders a name-sorted grid's items by a list such as "2|0", which an A/B value can replace.</summary>
public class UIGridControlOrder : Component
{
    public string m_ABDataTag = "";
    public string m_arrangement = "";
    public GridLayout m_grid = null!;

    private List<Node> m_items = [];
    private bool m_bDirty;

    public void OnReceiveABData()
    {
        if (VOQABTestManager.Instance.GetTestValue(m_ABDataTag) is { Length: > 0 } value)
        {
            (m_arrangement, m_bDirty) = (value, true);
        }
    }

    /// <summary>
    /// With "2|0", item 2 gains the prefix 000 and item 0 the prefix 001, so item 2 sorts first and
    /// the rest are hidden. Entries that are not numbers or match no item are skipped.
    /// </summary>
    public void Refresh()
    {
        var leftovers = m_items.ToList();
        foreach (var (position, entry) in m_arrangement.Split('|').Index())
        {
            if (entry.TryParseInteger(out int index) && m_items.ElementAtOrDefault(index).OrNull() is { } item)
            {
                item.SetActive(true);
                item.Name = position.ToString("D3", CultureInfo.InvariantCulture) + item.Name;
                leftovers.Remove(item);
            }
        }

        leftovers.ForEach(item => item.SetActive(false));
        m_bDirty = false;
        m_grid.Reposition();
    }

    [Dormant]
    public IEnumerator RefreshNextFrame()
    {
        yield return null;
        Refresh();
    }

    protected override void OnCreate()
    {
        // Recorded before any renaming, so an index keeps meaning the same item however the grid
        // is sorted later.
        m_items = [.. m_grid.Node.Children];
        m_bDirty = m_arrangement.Length > 0;
        if (m_ABDataTag.Length > 0)
        {
            VOQABTestManager.Instance.RegisterForABData(OnReceiveABData);
        }
    }

    protected override void OnEnable()
    {
        if (m_bDirty)
        {
            CallLater(nameof(Refresh), 0, Refresh);
        }
    }

    protected override void OnDestroy()
    {
        if (VOQABTestManager.Exists)
        {
            VOQABTestManager.Instance.UnregisterForABData(OnReceiveABData);
        }
    }
}

/*
 * Reuses its rows by position: when the list or its selection changes, OnChange drops surplus rows
 * from the end, builds missing ones and hands each row the item now at its index.
 */
namespace Brindlemoor.Engine;

/// <summary>Keeps one child for each item of a list, each with its item as the context.</summary>
public sealed class ListBinding(Func<Node> buildRow) : Binding
{
    private readonly List<ListItem> rows = [];
    private ContextList? list;

    public ListPath Path { get; set; }

    protected override void Bind()
    {
        list = Resolve<ContextList>(Path.Text);
        // One edit can raise both events, so OnChange must bear being run twice.
        list?.ItemsChanged += OnChange;
        list?.SelectedIndexProperty.Changed += OnChange;
    }

    protected override void Unbind()
    {
        list?.ItemsChanged -= OnChange;
        list?.SelectedIndexProperty.Changed -= OnChange;
        list = null;
    }

    protected override void OnChange()
    {
        var count = list?.Count ?? 0;
        while (rows.Count > count)
        {
            rows[^1].Node.Destroy();
            rows.RemoveAt(rows.Count - 1);
        }

        for (var i = 0; i < count; i++)
        {
            if (i == rows.Count)
            {
                rows.Add(buildRow().Add(new ListItem(i)));
            }

            // A new row gets its context and selection before it joins the parent.
            rows[i].Context = list!.ContextAt(i);
            rows[i].SelectedProperty.Value = i == list.SelectedIndex;
            rows[i].Node.SetParent(Node);
        }
    }
}

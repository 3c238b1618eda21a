namespace Brindlemoor.Engine;

/// <summary>Puts the children that show into equal cells, row by row from the top left, centred on its node.</summary>
public class GridLayout : Component, IArranger
{
    public Vector2 Cell { get; set; }

    public int Columns { get; set; } = int.MaxValue;

    public bool SortByName { get; set; }

    /// <summary>Lays out at once, for a caller that goes on to read the positions.</summary>
    public void Reposition() => Arrange();

    public virtual void Arrange()
    {
        var shown = Node.Children.Where(StackLayout.TakesRoom);
        var items = (SortByName ? shown.OrderBy(child => child.Name, StringComparer.Ordinal) : shown).ToList();
        var columns = Math.Max(1, Math.Min(Columns, items.Count));
        var rows = (items.Count + columns - 1) / columns;
        Node.Size = Cell * new Vector2(columns, rows);
        for (var i = 0; i < items.Count; i++)
        {
            var inRow = Math.Min(columns, items.Count - (i / columns * columns));
            var place = new Vector2((i % columns) - ((inRow - 1) / 2f), ((rows - 1) / 2f) - (i / columns));
            items[i].LocalPosition = new Vector3(place * Cell, items[i].LocalPosition.Z);
        }
    }
}

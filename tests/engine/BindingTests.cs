/*
 * Tests properties, and the bindings that carry them from a data context to labels. Host puts a
 * context on a node, and Bound makes a label beneath it that follows a path such as
 * "Partner.Name". The tests then change the models and read the labels.
 */
namespace Brindlemoor.Engine.Tests;

public class BindingTests
{
    /// <summary>
    /// The first "" is a change from null and counts, the second is none. Store keeps "quiet" as it
    /// is, past the capitals that SetValue gives, but still notifies, which makes three.
    /// </summary>
    [Fact]
    public void APropertyNotifiesAtOnceAndOnlyOfChanges()
    {
        var notices = 0;
        var text = new Shouting();
        text.Changed += () => notices++;
        text.Value = "";
        text.Value = "";
        Assert.Equal(1, notices);
        text.Value = "quiet";
        Assert.Equal("QUIET", text.Value);
        text.Store("quiet");
        Assert.Equal(("quiet", 3), (text.Value, notices));
    }

    [Fact]
    public void PathsFollowTheNearestContextAndSwappedSubContexts() => HeadlessGame.Bare(game =>
    {
        var (outer, inner) = (new Model("outer"), new Model("inner"));
        var root = Host(Stage.Root, outer);
        var (near, deep) = (Bound(Host(root, inner), "Name"), Bound(root, "Partner.Name"));
        Bound(root, "Partner.Nonsense");
        game.Step();
        // The near label takes the inner host's name, not the outer's. The deep one is empty
        // because the outer model has no partner yet.
        Assert.Equal(("inner", ""), (near.Text, deep.Text));

        var first = new Model("first");
        outer.PartnerProperty.Value = first;
        // No frame is stepped in between, so the label has to follow the swap at once.
        Assert.Equal("first", deep.Text);
        game.ExpectError("Partner.Nonsense");

        outer.PartnerProperty.Value = new Model("second");
        // A binding that still listened to the replaced partner would show "stale" here.
        first.NameProperty.Value = "stale";
        Assert.Equal("second", deep.Text);
    });

    [Fact]
    public void AListKeepsARowForEachItemAndItsSelection() => HeadlessGame.Bare(game =>
    {
        var model = new Model("list");
        var root = Host(Stage.Root, model);
        var rows = Node.Create("Rows", root);
        // Bound returns the label, whose node sits inside the row, so the row itself is that
        // node's parent.
        rows.Add(new ListBinding(() => Bound(new Node("Row"), "Name").Node.Parent!) { Path = new("Items") });
        var chosen = Bound(root, "Items.SelectedItem.Name");
        Array.ForEach(["a", "b", "c"], name => model.Items.Add(new Model(name)));
        model.Items.Select(2);
        game.Step();
        // The selection belongs to the item, not the place: "c" stays selected while its index
        // drops from 2 to 1.
        model.Items.RemoveAt(0);
        Assert.Equal(["b", "c"], rows.GetAllInChildren<Label>().Select(label => label.Text));
        Assert.Equal(("c", 1), (chosen.Text, model.Items.SelectedIndex));
    });

    private static Node Host(Node parent, DataContext context) => Node.Create("Host", parent).Add(new ContextHost { Context = context }).Node;

    private static Label Bound(Node parent, string path) => Node.Create(path, parent).Add(new TextBinding { Path = new(path) }).Node.Add<Label>();

    private sealed class Shouting : Property<string?>
    {
        public override void SetValue(string? newValue) => base.SetValue(newValue?.ToUpperInvariant());
    }

    /// <summary>
    /// A path's "Name" and "Partner" are found here as NameProperty and PartnerProperty, while
    /// "Items" is found under its own name.
    /// </summary>
    private sealed class Model(string name) : DataContext
    {
        public Property<string> NameProperty { get; } = new(name);

        public Property<Model?> PartnerProperty { get; } = new();

        public ContextList<Model> Items { get; } = new();
    }
}

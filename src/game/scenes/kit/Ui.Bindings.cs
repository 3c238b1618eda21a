namespace Brindlemoor.Game;

public static partial class Ui
{
    private const string Thousands = "{0:N0}";

    /// <summary>Paths from the lobby's view-model, which serves every lobby panel.</summary>
    public static MainMenuModelView.Model.PathSet LobbyModel => MainMenuModelView.Model.Paths;

    /// <summary>Paths from a table's view-model, which serves the table screen.</summary>
    public static InGameModelView.InGameModel.PathSet TableModel => InGameModelView.InGameModel.Paths;

    /// <summary>Serves the view-model to this node and all below it.</summary>
    [TestsOnly]
    public static Node Serving(this Node node, DataContext context) => node.Having(new ContextHost { Context = context });

    /// <summary>Lets paths on and below this node start at that sub-context.</summary>
    [Dormant]
    public static Node Within(this Node node, ValuePath path) => node.Having(new ContextHost { Path = path });

    /// <summary>Binds the first label on or below the node.</summary>
    public static Node BindText(this Node node, ValuePath path, string format = "{0}") =>
        node.OnLabel(new TextBinding { Path = path, Format = format });

    public static Node BindNumber<T>(this Node node, ValuePath<T> path)
        where T : INumber<T> => node.BindText(path, Thousands);

    /// <summary>A number that counts its way to each new value.</summary>
    public static Node BindCounter<T>(this Node node, ValuePath<T> path)
        where T : INumber<T> =>
        node.OnLabel(new VOQ_WEXOLerpValBinding { Path = path, Format = Thousands, m_scaleDuringLerp = true, m_scaleAmount = 1.1f });

    /// <summary>Puts any binding on the first label on or below the node.</summary>
    public static Node OnLabel(this Node node, Binding binding) => node.Set<Label>(label => label.Node.Add(binding));

    public static Node BindSprite(this Node node, ValuePath<string> path) =>
        node.Bind(values => Required<Sprite>(node).SpriteName = values[0].AsText() ?? "", path);

    /// <summary>Fills a progress bar by the value at the path, from 0 to 1.</summary>
    public static Node BindFill<T>(this Node bar, ValuePath<T> part)
        where T : INumber<T> => bar.Fill(part);

    /// <summary>Fills a progress bar by the value at the first path, from 0 to the value at the second.</summary>
    public static Node BindFill<TPart, TWhole>(this Node bar, ValuePath<TPart> part, ValuePath<TWhole> whole)
        where TPart : INumber<TPart>
        where TWhole : INumber<TWhole> => bar.Fill(part, whole);

    private static Node Fill(this Node bar, params ValuePath[] paths) => bar.Bind(
        values =>
        {
            var whole = values.Length > 1 ? values[1].AsNumber() : 1;
            bar.Child("Fill")!.Get<Sprite>()!.Fill = whole > 0 ? (float)(values[0].AsNumber() / whole) : 0;
        },
        paths);

    /// <summary>Gives the node one child for each item of the list, with that item as its context.</summary>
    public static Node BindList(this Node node, ListPath path, Func<Node> row) => node.Having(new ListBinding(row) { Path = path });

    /// <summary>Hands the value at the path to the callback, typed as the path's own value.</summary>
    public static Node Bind<T>(this Node node, ValuePath<T> path, Action<Node, T> apply) =>
        node.Bind(values => apply(node, (T)values[0].BoxedValue!), path);

    public static Node Bind(this Node node, Action<IProperty[]> apply, params ValuePath[] paths) =>
        node.Having(new ValueBinding(apply) { Paths = [.. paths] });

    /// <summary>Several such conditions on one node must all hold.</summary>
    public static Node VisibleWhen(this Node node, ValuePath path, BooleanTest test = BooleanTest.IsTrue, double reference = 0) =>
        node.Having(new VisibilityBinding { Path = path, Test = test, Reference = reference });

    public static Node HiddenWhen(this Node node, ValuePath path, BooleanTest test = BooleanTest.IsTrue, double reference = 0) =>
        node.Having(new VisibilityBinding { Path = path, Test = test, Reference = reference, Invert = true });

    public static Node EnabledWhen(this Node button, ValuePath path, BooleanTest test = BooleanTest.IsTrue, double reference = 0) =>
        button.Having(new WexoEnableColliderBinding { Path = path, Test = test, Reference = reference });

    public static Node DisabledWhen(this Node button, ValuePath path, BooleanTest test = BooleanTest.IsTrue, double reference = 0) =>
        button.Having(new WexoEnableColliderBinding { Path = path, Test = test, Reference = reference, Invert = true });
}

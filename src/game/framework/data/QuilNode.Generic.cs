namespace Brindlemoor.Game;

// To and from the plain dictionaries, lists and texts that GenericJson reads and writes.
public sealed partial class QuilNode
{
    public static QuilNode CreateFromGenericDictionary<TValue>(IEnumerable<KeyValuePair<string, TValue>> members) =>
        new() { Value = members.ToDictionary(member => member.Key, member => Import(member.Value)) };

    public static QuilNode CreateFromGenericList(IEnumerable<object?> items)
    {
        var node = new QuilNode();
        node.SetValue(items.Select(Import).ToList());
        return node;
    }

    [Dormant]
    public static QuilNode CreateFromGenericArray(object?[] items) => CreateFromGenericList(items);

    /// <summary>A deep copy in which every leaf is a text; null unless this is a dictionary node.</summary>
    public Dictionary<string, object>? AsGenericDictionary() =>
        AsDictionary()?.Where(child => child.Value != null).ToDictionary(child => child.Key, child => Export(child.Value));

    public object[]? AsGenericArray() => AsList()?.Select(Export).ToArray();

    private static QuilNode Import(object? value) => value switch
    {
        IDictionary<string, object?> members => CreateFromGenericDictionary(members),
        IDictionary<string, string> texts => CreateFromGenericDictionary(texts),
        IList<object?> items => CreateFromGenericList(items),
        _ => new QuilNode { Value = value },
    };

    private static object Export(QuilNode node) => node.AsGenericDictionary() ?? node.AsGenericArray() ?? (object)node.AsString();
}

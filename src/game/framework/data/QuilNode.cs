namespace Brindlemoor.Game;

/// <summary>A dynamic value: nothing, a text (numbers included), a dictionary of nodes or a list of nodes.</summary>
public sealed partial class QuilNode
{
    /// <summary>Set whenever any node is changed.</summary>
    [Dormant]
    public static bool bIsQuilDirty;

    public QuilNode()
    {
    }

    public QuilNode(string? text) => SetValue(text);

    public QuilNode(int number) => SetValue(number);

    public QuilNode(float number) => SetValue(number);

    public object? Value { get; set; }

    public bool Dirty { get; set; }

    /// <summary>
    /// The child under the key, added as an empty node when it is missing. On anything but a dictionary the result is null,
    /// whatever the signature says: nearly every caller holds a dictionary, and the few others check.
    /// </summary>
    public QuilNode this[string key]
    {
        get
        {
            if (AsDictionary() is not { } children)
            {
                return null!;
            }

            if (!children.TryGetValue(key, out var child))
            {
                children[key] = child = new QuilNode();
            }

            return child;
        }
    }

    /// <summary>An empty dictionary node that is not marked as changed.</summary>
    public static QuilNode NewDictionary() => new() { Value = new Dictionary<string, QuilNode>() };

    public void SetValue(string? text)
    {
        if (Value is not string held || held != text)
        {
            Store(text);
        }
    }

    public void SetValue(int number) => SetValue(number.ToString(CultureInfo.InvariantCulture));

    public void SetValue(long number) => SetValue(number.ToString(CultureInfo.InvariantCulture));

    [Dormant]
    public void SetValue(ulong number) => SetValue(number.ToString(CultureInfo.InvariantCulture));

    public void SetValue(float number) => SetValue(number.ToStringInvariant());

    public void SetValue(Dictionary<string, QuilNode> children) => Store(children);

    public void SetValue(List<QuilNode> children) => Store(children);

    /// <summary>Shares the other node's container; nothing is copied.</summary>
    public void SetValue(QuilNode other) => Store(other.Value);

    public void SetNull() => Store(null);

    public void Mark() => Dirty = bIsQuilDirty = true;

    public bool TryGetValue(string key, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out QuilNode? child)
    {
        child = null;
        return AsDictionary()?.TryGetValue(key, out child) == true;
    }

    public bool ContainsKey(string key) => AsDictionary()?.ContainsKey(key) == true;

    public void DeleteKey(string key) => AsDictionary()?.Remove(key);

    public override string ToString() => AsString();

    private void Store(object? value)
    {
        Value = value;
        Mark();
    }
}

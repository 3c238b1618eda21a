/*
 * Gives typed views of a node's Value. Numbers are held as text, so their readers go through
 * AsString and parse on every call. AsDictionary and AsList return the node's own container, not a
 * copy, so changes to it change the node. GetValue picks the reader by type argument.
 */
namespace Brindlemoor.Game;

// No reader fails: a node of the wrong kind, or a text that doesn't parse, reads as the type's zero.
public sealed partial class QuilNode
{
    private const int ColorComponents = 4;

    public string AsString() => Value as string ?? "";

    public int AsInt() => AsString().TryParseInteger(out int value) ? value : 0;

    public long AsLong() => AsString().TryParseInteger(out long value) ? value : 0;

    public ulong AsULong() => AsString().TryParseInteger(out ulong value) ? value : 0;

    public float AsFloat() => AsString().TryParseFloat(out float value) ? value : 0;

    /// <summary>
    /// Any other text counts as true, even "no" or "0.0".
    /// </summary>
    public bool AsBool() => Value is string text and not ("" or "0") && !text.Equals("false", StringComparison.OrdinalIgnoreCase);

    public Dictionary<string, QuilNode>? AsDictionary() => Value as Dictionary<string, QuilNode>;

    public List<QuilNode>? AsList() => Value as List<QuilNode>;

    /// <summary>Reads "red,green,blue,alpha"; anything shorter is opaque black.</summary>
    public Color AsColor()
    {
        var black = new Color(0f, 0f, 0f, 1f);
        if (Value is not string text)
        {
            return black;
        }

        // Take drops whatever follows the fourth component. "1,x,0,1" logs the x, reads it as 0
        // and gives opaque red, whereas "1,0,0" has too few and ends in black.
        var components = text.Split(',').Take(ColorComponents).Select(ReadColorComponent).ToArray();
        if (components is [var red, var green, var blue, var alpha])
        {
            return new Color(red, green, blue, alpha);
        }

        Debug.LogError($"val {text} is invalid color format ");
        return black;
    }

    public T? GetValue<T>()
    {
        var type = typeof(T);
        // Unsupported returns object, which makes that the type of the whole switch. Each arm thus
        // boxes its own type, and the cast to T unboxes exactly that.
        return (T?)(type switch
        {
            _ when type == typeof(int) => AsInt(),
            _ when type == typeof(long) => AsLong(),
            _ when type == typeof(float) => AsFloat(),
            _ when type == typeof(bool) => AsBool(),
            _ when type == typeof(string) => AsString(),
            _ when type == typeof(List<QuilNode>) => AsList(),
            _ when type == typeof(Dictionary<string, QuilNode>) => AsDictionary(),
            _ when type == typeof(Dictionary<string, object>) => AsGenericDictionary(),
            _ => Unsupported<T>(),
        });
    }

    private static object? Unsupported<T>()
    {
        Debug.LogError($"QuilNode has been asked for unsupported value type: {typeof(T).Name}");
        // A plain null would make the cast in GetValue throw for a value type such as double; the
        // boxed default gives 0.
        return default(T);
    }

    private static float ReadColorComponent(string text)
    {
        if (text.TryParseFloat(out float component))
        {
            return component;
        }

        Debug.LogError($"this color component is not valid: {text}");
        return 0;
    }
}

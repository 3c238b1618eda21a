using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>Writes and increments that the server has not confirmed, folded into one change a field.</summary>
internal sealed class FieldChanges
{
    private readonly Dictionary<string, object> _written = [];
    private readonly Dictionary<string, long> _added = [];

    public IEnumerable<string> Keys => _written.Keys.Concat(_added.Keys);

    public void Write(string key, object value)
    {
        _added.Remove(key);
        _written[key] = value;
    }

    public void Add(string key, long amount)
    {
        if (_written.TryGetValue(key, out var written))
        {
            _written[key] = Sum(written, amount);
            return;
        }

        _added[key] = _added.GetValueOrDefault(key) + amount;
    }

    public void Append(FieldChanges later)
    {
        foreach (var (key, value) in later._written)
        {
            Write(key, value);
        }

        foreach (var (key, amount) in later._added)
        {
            Add(key, amount);
        }
    }

    /// <summary>What a field's value (null when absent) becomes after these changes.</summary>
    public object? ApplyTo(string key, object? value)
    {
        if (_written.TryGetValue(key, out var written))
        {
            return written;
        }

        return _added.TryGetValue(key, out var amount) ? Sum(value, amount) : value;
    }

    public JsonObject ToJson(string writer, long sequence) => new()
    {
        ["writer"] = writer,
        ["sequence"] = sequence,
        ["set"] = BackendValues.ToJson(_written),
        ["add"] = BackendValues.ToJson(_added.Select(entry => KeyValuePair.Create(entry.Key, (object)entry.Value))),
    };

    private static long Sum(object? value, long amount) => (value as long? ?? 0) + amount;
}

/*
 * Keeps pending field writes and increments in two maps that never share a key. Write and Add
 * uphold that rule, and Append replays a later set through them on top of this one. ApplyTo works
 * out a field's resulting value without changing anything, and ToJson puts both maps into a
 * request body.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>Writes and increments that the server has not confirmed, folded into one change a field.</summary>
internal sealed class FieldChanges
{
    private readonly Dictionary<string, object> written = [];
    private readonly Dictionary<string, long> added = [];

    public IEnumerable<string> Keys => written.Keys.Concat(added.Keys);

    public void Write(string key, object value)
    {
        // A write overrides earlier increments; if they stayed, the key would be in both maps and
        // come up twice in Keys.
        added.Remove(key);
        written[key] = value;
    }

    public void Add(string key, long amount)
    {
        if (this.written.TryGetValue(key, out var written))
        {
            // With 5 written, adding 3 leaves a write of 8 and no increment.
            this.written[key] = Sum(written, amount);
            return;
        }

        added[key] = added.GetValueOrDefault(key) + amount;
    }

    public void Append(FieldChanges later)
    {
        foreach (var (key, value) in later.written)
        {
            Write(key, value);
        }

        foreach (var (key, amount) in later.added)
        {
            Add(key, amount);
        }
    }

    /// <summary>What a field's value (null when absent) becomes after these changes.</summary>
    public object? ApplyTo(string key, object? value)
    {
        if (this.written.TryGetValue(key, out var written))
        {
            return written;
        }

        return added.TryGetValue(key, out var amount) ? Sum(value, amount) : value;
    }

    public JsonObject ToJson(string writer, long sequence) => new()
    {
        ["writer"] = writer,
        ["sequence"] = sequence,
        ["set"] = BackendValues.ToJson(written),
        ["add"] = BackendValues.ToJson(added.Select(entry => KeyValuePair.Create(entry.Key, (object)entry.Value))),
    };

    /// <summary>
    /// An absent value, or one that is no long, counts as 0: adding 3 to a text gives 3.
    /// </summary>
    private static long Sum(object? value, long amount) => (value as long? ?? 0) + amount;
}

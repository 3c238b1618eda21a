using System.Diagnostics.CodeAnalysis;

namespace Brindlemoor.Platform;

/// <summary>
/// One stored object. A read gives the server's value with every pending change on top. Whole numbers are held as
/// 64-bit and read as any number type; times are read as UTC.
/// </summary>
/// <param name="objectId">The stored object that a save updates; null to make a new one.</param>
public partial class BackendObject(string className, string? objectId = null)
{
    private readonly Lock gate = new();
    private Dictionary<string, object> stored = [];

    // Pending changes, oldest first: sent but unanswered, waiting for their turn to be sent, and not yet saved.
    private FieldChanges? sent;
    private FieldChanges? queued;
    private FieldChanges unsaved = new();

    public string ClassName { get; } = className;

    public string? ObjectId { get; private set; } = objectId;

    public DateTime? CreatedAt { get; private set; }

    /// <summary>Whether the server's values are known; false for an object made from an id until it is fetched.</summary>
    public bool HasData { get; private set; } = objectId == null;

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (gate)
            {
                return [.. stored.Keys.Union(sent?.Keys ?? []).Union(queued?.Keys ?? []).Union(unsaved.Keys)];
            }
        }
    }

    /// <summary>A field's value; null when it is absent. Fields can't be removed, so writing null changes nothing.</summary>
    public object? this[string key]
    {
        get
        {
            lock (gate)
            {
                var value = stored.GetValueOrDefault(key);
                value = sent?.ApplyTo(key, value) ?? value;
                value = queued?.ApplyTo(key, value) ?? value;
                return unsaved.ApplyTo(key, value);
            }
        }
        set
        {
            if (value == null)
            {
                return;
            }

            lock (gate)
            {
                unsaved.Write(key, BackendValues.Normalize(value));
            }
        }
    }

    public bool Has(string key) => this[key] != null;

    /// <summary>Whether the server's values, as last heard, hold the field; pending changes don't count.</summary>
    public bool IsStored(string key)
    {
        lock (gate)
        {
            return stored.ContainsKey(key);
        }
    }

    /// <summary>False when the field is absent or holds another kind of value.</summary>
    public bool TryGet<T>(string key, [MaybeNullWhen(false)] out T value) => BackendValues.TryConvert(this[key], out value);

    /// <summary>The value, or the type's default when it is absent.</summary>
    public T? Get<T>(string key) => TryGet(key, out T? value) ? value : default;

    /// <summary>Adds to whatever the server holds when the next save arrives; an absent field counts as 0.</summary>
    public void Increment(string key, long amount)
    {
        lock (gate)
        {
            unsaved.Add(key, amount);
        }
    }
}

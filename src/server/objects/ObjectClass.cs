namespace Brindlemoor.Server;

/// <summary>A class of stored objects: its fields, and what clients may do with it. What isn't granted is refused.</summary>
internal sealed record ObjectClass(string Name)
{
    public Access Create { get; init; }

    public Access Fetch { get; init; }

    public Access Update { get; init; }

    public Access Delete { get; init; }

    public Access Query { get; init; }

    /// <summary>The field that holds the owner's user id; without one, an object belongs to the user of its own id.</summary>
    public string? OwnerField { get; init; }

    /// <summary>The field that a query may compare.</summary>
    public string? SearchField { get; init; }

    /// <summary>The flag after which an object takes no more updates.</summary>
    public string? FinalField { get; init; }

    /// <summary>The fields that clients may write.</summary>
    public Dictionary<string, FieldKind> Fields { get; init; } = [];

    /// <summary>The fields that only the server and its operator write.</summary>
    public Dictionary<string, FieldKind> ServerFields { get; init; } = [];

    public FieldKind KindOf(string field) =>
        Fields.TryGetValue(field, out var kind) || ServerFields.TryGetValue(field, out kind)
            ? kind
            : throw Refusal.Unknown("field", field);

    public FieldKind WritableKindOf(string field) =>
        ServerFields.ContainsKey(field) ? throw Refusal.NotAllowed($"Only the server sets \"{field}\".") : KindOf(field);
}

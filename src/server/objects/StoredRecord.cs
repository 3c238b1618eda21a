using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>One object as it lies in the database.</summary>
/// <param name="Revision">Rises with every change, so that a client can tell an overtaken answer.</param>
internal sealed record StoredRecord(ObjectClass Class, string Id, DateTimeOffset CreatedAt, long Revision, JsonObject Fields)
{
    public string? OwnerId => Class.OwnerField == null ? Id : Fields[Class.OwnerField].AsText();

    public bool IsFinal => Class.FinalField != null && (bool?)Fields[Class.FinalField] == true;

    /// <param name="applied">The number of the asking client's last save that these values include.</param>
    public JsonObject ToJson(long applied) => new()
    {
        ["id"] = Id,
        ["createdAt"] = CreatedAt,
        ["revision"] = Revision,
        ["applied"] = applied,
        ["fields"] = Fields.DeepClone(),
    };
}

using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>Describes which objects of a class to find; its calls chain.</summary>
public sealed class BackendQuery(string className)
{
    private readonly JsonArray conditions = [];
    private string? descendingBy;
    private int? limit;

    /// <summary>The server's own cap on the results of one query.</summary>
    public const int MostResults = 100;

    public string ClassName { get; } = className;

    public int? Limit => limit;

    public BackendQuery WhereEqual(string field, object value) => Where(field, "=", value);

    public BackendQuery WhereAbove(string field, object value) => Where(field, ">", value);

    public BackendQuery WhereAtLeast(string field, object value) => Where(field, ">=", value);

    public BackendQuery DescendingBy(string field)
    {
        descendingBy = field;
        return this;
    }

    public BackendQuery Take(int count)
    {
        limit = count;
        return this;
    }

    internal JsonObject ToJson() =>
        new() { ["where"] = conditions.DeepClone(), ["descendingBy"] = descendingBy, ["limit"] = limit };

    private BackendQuery Where(string field, string comparison, object value)
    {
        var operand = BackendValues.ToJson(BackendValues.Normalize(value));
        // Added as a node: the generic overload would wrap the object by reflection.
        JsonNode condition = new JsonObject { ["field"] = field, ["is"] = comparison, ["value"] = operand };
        conditions.Add(condition);
        return this;
    }
}

/*
 * Turns one condition of a query into the JSON path, operator and operand from which
 * RecordStore.Search builds its SQL. Parse checks what a client sends, while Equal serves callers
 * that choose the field themselves.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>One comparison of a query. The operator goes into SQL as it is, so it is one of three that are spelled out here.</summary>
internal sealed class SearchCondition
{
    private SearchCondition(string jsonPath, string sqlOperator, object operand) =>
        (JsonPath, Operator, Operand) = (jsonPath, sqlOperator, operand);

    public string JsonPath { get; }

    public string Operator { get; }

    public object Operand { get; }

    public static SearchCondition Equal(string field, string text) => new("$." + field, "=", text);

    public static SearchCondition Parse(ObjectClass type, JsonNode? json)
    {
        var body = (json as JsonObject ?? throw Refusal.WrongType("where")).Only("field", "is", "value");
        var field = body.Text("field");
        // A class is searched by one field alone. The name becomes part of the JSON path, so it
        // must match before a path is built.
        if (field != type.SearchField)
        {
            throw Refusal.Unknown("search field", field);
        }

        var sqlOperator = body.Text("is") switch
        {
            "=" => "=",
            ">" => ">",
            ">=" => ">=",
            var other => throw Refusal.Unknown("operator", other),
        };
        var value = FieldValues.Checked(field, type.KindOf(field), body["value"]);
        // A date is stored as an object with its text under a tag, so the path goes one step
        // deeper to reach it. Other values compare as integers where they are integers, and as
        // text otherwise.
        return FieldValues.Tagged(value, FieldValues.DateTag) is { } date
            ? new($"$.{field}.\"{FieldValues.DateTag}\"", sqlOperator, date)
            : new("$." + field, sqlOperator, (object?)value.AsInteger() ?? value.ToString());
    }
}

/*
 * Extends parsed JSON with typed reads. AsText and AsInteger give null for a value of another
 * kind, and the named reads build on them, throwing a Refusal that names the member. The optional
 * reads treat an explicit JSON null like an absent member, but still refuse a present value of the
 * wrong kind.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>Typed reads of a request's members, which refuse the request when a member is not as expected.</summary>
internal static class JsonInput
{
    private const int LongestText = 256;

    /// <summary>
    /// Returns the same object, so a read can be chained onto the check.
    /// </summary>
    public static JsonObject Only(this JsonObject body, params ReadOnlySpan<string> known)
    {
        foreach (var (name, _) in body)
        {
            if (!known.Contains(name))
            {
                throw Refusal.Unknown("field", name);
            }
        }

        return body;
    }

    public static string? AsText(this JsonNode? node) => node?.GetValueKind() == JsonValueKind.String ? (string?)node : null;

    /// <summary>
    /// Neither 1.5 nor the text "5" counts as an integer; both give null, as does a number beyond
    /// the range of long.
    /// </summary>
    public static long? AsInteger(this JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out long number) ? number : null;

    /// <summary>
    /// An empty text is refused just like a missing one, so callers can rely on at least one
    /// character.
    /// </summary>
    public static string Text(this JsonObject body, string name, int longest = LongestText) =>
        body[name].AsText() is { Length: > 0 } text && text.Length <= longest ? text : throw Refusal.WrongType(name);

    public static string? OptionalText(this JsonObject body, string name) => body[name] == null ? null : body.Text(name);

    public static long Integer(this JsonObject body, string name) => body[name].AsInteger() ?? throw Refusal.WrongType(name);

    public static long? OptionalInteger(this JsonObject body, string name) => body[name] == null ? null : body.Integer(name);

    /// <summary>A nested object or list; an empty one when it is absent.</summary>
    public static T Nested<T>(this JsonObject body, string name, T empty) where T : JsonNode =>
        body[name] == null ? empty : body[name] as T ?? throw Refusal.WrongType(name);
}

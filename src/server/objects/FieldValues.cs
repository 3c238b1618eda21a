/*
 * Decides what may be stored in a field. Checked takes the kind that the class declares and
 * returns a fresh node, or refuses the value. Dates, users and files are objects with a single
 * tagged member, which Tagged recognizes.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>Checks field values and gives them the one form in which they are stored.</summary>
internal static class FieldValues
{
    public const string DateTag = "$date";
    public const string UserTag = "$user";
    public const string FileTag = "$file";

    private const int LongestText = 512;

    /// <summary>Always in UTC and of one length, so that stored dates compare as text.</summary>
    public static JsonObject Date(DateTimeOffset time) =>
        new() { [DateTag] = time.UtcDateTime.ToString("O", CultureInfo.InvariantCulture) };

    /// <summary>
    /// A failed guard falls through to the refusal, so null is refused for every kind. Users and
    /// files are cloned because a JsonNode can have only one parent, and these still hang in the
    /// request's body.
    /// </summary>
    public static JsonNode Checked(string name, FieldKind kind, JsonNode? value) => kind switch
    {
        FieldKind.Integer when value.AsInteger() is { } whole => whole,
        FieldKind.Number when value is JsonValue json && json.TryGetValue(out double number) && double.IsFinite(number) => number,
        FieldKind.Flag when value?.GetValueKind() is JsonValueKind.True or JsonValueKind.False => (bool)value!,
        FieldKind.Text when value.AsText() is { Length: <= LongestText } text => text,
        FieldKind.Date when TryParseDate(Tagged(value, DateTag), out var time) => Date(time),
        FieldKind.User when Tagged(value, UserTag) != null => value!.DeepClone(),
        FieldKind.File when Tagged(value, FileTag) != null => value!.DeepClone(),
        _ => throw Refusal.WrongType(name),
    };

    /// <summary>
    /// A second member beside the tag makes the whole value invalid.
    /// </summary>
    public static string? Tagged(JsonNode? value, string tag) => value is JsonObject { Count: 1 } map ? map[tag].AsText() : null;

    /// <summary>
    /// A time without an offset is taken as UTC; with one, Date converts it, so 12:00+02:00 is
    /// stored as 10:00Z.
    /// </summary>
    public static bool TryParseDate(string? text, out DateTimeOffset time) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out time);
}

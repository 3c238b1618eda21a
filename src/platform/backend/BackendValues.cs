/*
 * Maps values between the game's types, the narrower set held in memory, and JSON. Normalize
 * narrows what is written and throws on types it doesn't know, TryConvert fits what is held to the
 * type a reader asks for, and ToJson and FromJson carry values to the server and back. A time
 * travels as an object with a date tag, since JSON has no type for it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>Converts field values between the game's types, the few that objects hold, and JSON.</summary>
internal static class BackendValues
{
    private const string DateTag = "$date";

    public static object Normalize(object value) => value switch
    {
        int number => (long)number,
        float number => (double)number,
        DateTime time => ToUtc(time),
        long or double or bool or string or BackendUser or BackendFile => value,
        _ => throw new ArgumentException($"The backend can't store a {value.GetType().Name}.", nameof(value)),
    };

    public static bool TryConvert<T>(object? stored, [MaybeNullWhen(false)] out T value)
    {
        // A held 3,000,000,000 read as int gives 2,147,483,647 instead of wrapping round. A held
        // double asked for as int is left alone, so the match below fails and the caller gets
        // false.
        var converted = stored switch
        {
            long number when typeof(T) == typeof(int) => (int)Math.Clamp(number, int.MinValue, int.MaxValue),
            long or double when typeof(T) == typeof(double) => Convert.ToDouble(stored, CultureInfo.InvariantCulture),
            long or double when typeof(T) == typeof(float) => Convert.ToSingle(stored, CultureInfo.InvariantCulture),
            _ => stored,
        };
        value = converted is T match ? match : default;
        return converted is T;
    }

    /// <summary>
    /// Expects a normalized value: the last case is a plain cast to string, so an int would throw.
    /// NaN and the infinities become 0, because JSON can't express them.
    /// </summary>
    public static JsonNode ToJson(object normalized) => normalized switch
    {
        long number => number,
        double number => double.IsFinite(number) ? number : 0,
        bool flag => flag,
        DateTime time => new JsonObject { [DateTag] = time.ToString("O", CultureInfo.InvariantCulture) },
        BackendUser user => new JsonObject { ["$user"] = user.ObjectId },
        BackendFile file => new JsonObject { ["$file"] = file.Name },
        _ => (string)normalized,
    };

    public static JsonObject ToJson(IEnumerable<KeyValuePair<string, object>> values) =>
        new(values.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)ToJson(Normalize(entry.Value)))));

    /// <summary>
    /// Whole numbers come back as long even if they left as double: 2.0 is written as 2 and read as
    /// a long, which TryConvert turns into a double again on request. Users and files have no case
    /// here and return as dictionaries.
    /// </summary>
    public static object? FromJson(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Number => json.TryGetInt64(out var whole) ? whole : (object)json.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        JsonValueKind.Array => json.EnumerateArray().Select(FromJson).ToList(),
        JsonValueKind.Object when json.TryGetProperty(DateTag, out var date) => date.GetDateTimeOffset().UtcDateTime,
        JsonValueKind.Object => FieldsFromJson(json),
        _ => null,
    };

    public static Dictionary<string, object> FieldsFromJson(JsonElement json)
    {
        var fields = new Dictionary<string, object>();
        foreach (var property in json.EnumerateObject())
        {
            // Leaves out nulls, so a null field reads the same as an absent one.
            if (FromJson(property.Value) is { } value)
            {
                fields[property.Name] = value;
            }
        }

        return fields;
    }

    // The lowest time stands for "never", and has no place in any time zone.
    private static DateTime ToUtc(DateTime time) =>
        DateTime.SpecifyKind(time.Kind == DateTimeKind.Utc || time.Year == 1 ? time : Clock.ToUtc(time), DateTimeKind.Utc);
}

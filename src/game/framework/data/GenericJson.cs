/*
 * Converts between JSON text and plain .NET values by two recursive walks: Parse copies a
 * JsonDocument through Read, and Serialize sends a value through Write into a byte buffer. A round
 * trip can change a number's type: 5.0 is read as a double, written as 5 and then read as a long.
 */
using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brindlemoor.Game;

/// <summary>JSON as plain values: dictionaries, lists, texts, longs, doubles, bools and null.</summary>
public static class GenericJson
{
    private static readonly JsonWriterOptions Compact = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The text's value; null when it isn't JSON.</summary>
    public static object? Parse(string text)
    {
        try
        {
            // The document is disposed on return, so Read has to copy everything before that; a
            // lazy sequence would fail later.
            using var document = JsonDocument.Parse(text);
            return Read(document.RootElement);
        }
        catch (Exception damage) when (damage is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The text's members; null when it isn't a JSON object.</summary>
    public static Dictionary<string, object?>? ParseObject(string text) => Parse(text) as Dictionary<string, object?>;

    public static string Serialize(object? value)
    {
        var bytes = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its last bytes into the buffer, so this has to end before
        // WrittenSpan is read.
        using (var json = new Utf8JsonWriter(bytes, Compact))
        {
            Write(json, value);
        }

        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    /// <summary>
    /// A number that doesn't fit a long, or has a fraction, becomes a double. The cast to object
    /// keeps the conditional from widening the long to a double as well.
    /// </summary>
    private static object? Read(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => ReadMembers(json),
        JsonValueKind.Array => json.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Number => json.TryGetInt64(out var whole) ? whole : (object)json.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        _ => null,
    };

    private static Dictionary<string, object?> ReadMembers(JsonElement json)
    {
        var members = new Dictionary<string, object?>();
        foreach (var member in json.EnumerateObject())
        {
            // The indexer lets a repeated name overwrite the earlier value; Add would throw an
            // exception that Parse doesn't catch.
            members[member.Name] = Read(member.Value);
        }

        return members;
    }

    private static void Write(Utf8JsonWriter json, object? value)
    {
        // The order matters: texts and dictionaries are enumerable too, so their cases have to
        // stand before IEnumerable.
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string text:
                json.WriteStringValue(text);
                break;
            case bool flag:
                json.WriteBooleanValue(flag);
                break;
            case IDictionary members:
                json.WriteStartObject();
                foreach (DictionaryEntry member in members)
                {
                    json.WritePropertyName(member.Key.ToString()!);
                    Write(json, member.Value);
                }

                json.WriteEndObject();
                break;
            case IEnumerable items:
                json.WriteStartArray();
                foreach (var item in items)
                {
                    Write(json, item);
                }

                json.WriteEndArray();
                break;
            default:
                // This suits numbers, whose invariant text is valid JSON. WriteRawValue checks the
                // text and throws for anything else, NaN included.
                json.WriteRawValue(Convert.ToString(value, CultureInfo.InvariantCulture)!);
                break;
        }
    }
}

using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>An in-app message. It shows after the analytics event that is its trigger, in as many runs as it has views.</summary>
public sealed record MarketingMessage(
    string Id, string Trigger, int Views, string Title, string Text, string Picture, IReadOnlyList<MarketingMessage.Button> Buttons)
{
    private const string DefaultTrigger = "MM_Ready";
    private const int MostButtons = 3;

    /// <summary>Reads a whole file. A malformed message is logged and left out; the others stand.</summary>
    public static List<MarketingMessage> ReadAll(JsonNode json) =>
    [
        .. json.AsArray()
            .Select((entry, index) =>
                SafeFile.ParseJson(entry?.ToJsonString() ?? "null", $"Message {index + 1} of messages.json", Read))
            .OfType<MarketingMessage>(),
    ];

    private static MarketingMessage Read(JsonNode json)
    {
        var buttons = json["buttons"]?.AsArray().Select(button => new Button(Required(button, "caption"), (string?)button!["action"]));
        var message = new MarketingMessage(
            Required(json, "id"),
            (string?)json["trigger"] ?? DefaultTrigger,
            (int?)json["views"] ?? 1,
            Required(json, "title"),
            (string?)json["text"] ?? "",
            (string?)json["picture"] ?? "",
            [.. buttons ?? []]);
        return message.Buttons.Count <= MostButtons ? message : throw new FormatException($"It has more than {MostButtons} buttons.");
    }

    private static string Required(JsonNode? json, string key) =>
        (string?)json?[key] is { Length: > 0 } text ? text : throw new FormatException($"\"{key}\" is missing.");

    public sealed record Button(string Caption, string? Action);
}

using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemoor.Game.Tests;

/// <summary>Turns a relay into a broken or hostile server, whose backend answers are all of one bad kind.</summary>
public static class HostileServer
{
    public static readonly string[] Kinds =
        ["garbage", "huge", "wrong types", "negative balances", "huge balances", "slow", "hanging"];

    /// <summary>How long the game meeting a hostile server waits for an answer; a hanging one holds it back longer.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    public static void Turn(Relay relay, string kind)
    {
        relay.Delay = kind switch
        {
            "slow" => Patience / 2,
            "hanging" => Patience * 1.5,
            _ => TimeSpan.Zero,
        };
        relay.Rewrite = kind switch
        {
            "garbage" => Backend(_ => "\u0001<html>{{not json"u8.ToArray()),
            "huge" => Backend(_ => Encoding.ASCII.GetBytes("{\"results\": [" + string.Join(',', Enumerable.Repeat("{}", 3_000_000)) + "]}")),
            "wrong types" => Backend(answer => Json(answer, WrongTypes)),
            "negative balances" => Backend(answer => Json(answer, node => Balances(node, -5_000, aheadBy: 5))),
            "huge balances" => Backend(answer => Json(answer, node => Balances(node, long.MaxValue - 7, aheadBy: 5))),
            _ => null,
        };
    }

    public static void Mend(Relay relay) => (relay.Delay, relay.Rewrite) = (TimeSpan.Zero, null);

    // The social network and the content are left alone: it is the backend that keeps the coins.
    private static Func<string, byte[], byte[]> Backend(Func<byte[], byte[]> spoil) =>
        (path, answer) => path.StartsWith("/api/", StringComparison.Ordinal) ? spoil(answer) : answer;

    private static byte[] Json(byte[] answer, Func<JsonNode?, JsonNode?> spoil) =>
        Encoding.UTF8.GetBytes(spoil(JsonNode.Parse(answer))?.ToJsonString() ?? "null");

    /// <summary>Numbers become texts, texts numbers, and lists a single item.</summary>
    private static JsonNode? WrongTypes(JsonNode? node) => node switch
    {
        JsonObject map => new JsonObject(map.Select(member => KeyValuePair.Create(member.Key, WrongTypes(member.Value)))),
        JsonArray list => list.Count == 0 ? "none" : WrongTypes(list[0]),
        JsonValue value when value.TryGetValue(out long number) => number.ToString("D") + " coins",
        JsonValue value when value.TryGetValue(out string? _) => 7,
        _ => node?.DeepClone(),
    };

    /// <summary>Every record's balances are set, and its save counter put ahead, as if another device had played.</summary>
    private static JsonNode? Balances(JsonNode? node, long balance, long aheadBy)
    {
        foreach (var fields in Records(node))
        {
            fields["chips"] = balance;
            fields["ltokens"] = balance;
            fields["saveCnt"] = (fields["saveCnt"]?.GetValue<long>() ?? 0) + aheadBy;
        }

        return node;
    }

    private static IEnumerable<JsonObject> Records(JsonNode? node) => node switch
    {
        JsonObject map when map["fields"] is JsonObject fields => [fields],
        JsonObject map => map.SelectMany(member => Records(member.Value)),
        JsonArray list => list.SelectMany(Records),
        _ => [],
    };
}

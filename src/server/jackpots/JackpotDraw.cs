using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>The cloud function "ReqJP". It draws as the game does on its own, so a jackpot is as likely either way.</summary>
internal sealed class JackpotDraw(ContentFiles content, int? seed)
{
    private const int LightningTable = 2;
    private const int AskEveryRound = 1;

    private readonly Lazy<JackpotOdds> odds = new(() => new JackpotOdds(content.ReadSheet("JPODDS") ?? ""));
    private readonly Random chance = seed is { } fixedSeed ? new(fixedSeed) : new();
    private readonly Lock chanceLock = new();

    /// <param name="keepToken">Stores a won jackpot's token for the caller and gives its id.</param>
    public JsonObject Answer(JsonObject request, Func<JsonObject, string> keepToken)
    {
        request.Only("uid", "ver", "slice", "set", "table", "tracking");
        CheckLabels(request);
        var uid = request.Text("uid");
        var table = request.Integer("table");
        var slice = request.OptionalInteger("slice") ?? AskEveryRound;
        var isTracking = request.OptionalInteger("tracking") is not (null or 0);

        var (gem, count) = isTracking || table == LightningTable ? default : Draw(table, slice);
        JsonObject answer = new()
        {
            ["jackpot"] = gem,
            ["gemCount"] = count,
            ["apiSlice"] = AskEveryRound,
            ["cver"] = odds.Value.Version,
        };
        if (gem > 0)
        {
            JsonObject token = new() { ["uid"] = uid, ["table"] = table, ["jackpot"] = gem, ["gemCount"] = count };
            answer["jptoken"] = keepToken(token);
        }

        return answer;
    }

    // There is one set of odds for every version, so these two are only checked.
    private static void CheckLabels(JsonObject request)
    {
        request.OptionalText("ver");
        if (request["set"].AsInteger() == null)
        {
            request.OptionalText("set");
        }
    }

    private (int Gem, int Count) Draw(long table, long slice)
    {
        var entries = odds.Value.Of(table);
        if (entries.Count == 0)
        {
            return default;
        }

        long roll;
        lock (chanceLock)
        {
            roll = chance.NextInt64(2L * entries[^1].ReverseOdds);
        }

        // A client that asks only in some rounds has thinned the odds already.
        var scale = slice <= AskEveryRound ? 2L : 1L;
        var hit = entries.FindLast(entry => roll % (entry.ReverseOdds * scale) == 0);
        return (hit.Gem, hit.Count);
    }
}

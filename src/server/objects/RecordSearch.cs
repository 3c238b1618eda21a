/*
 * Checks a client's JSON query and holds it as conditions, order and limit. Parse hands the
 * conditions to SearchCondition.Parse, and RecordStore.Search turns the result into SQL.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>A checked query.</summary>
internal sealed record RecordSearch(IReadOnlyList<SearchCondition> Conditions, bool NewestFirst = false,
    long Limit = RecordSearch.MostResults)
{
    public const int MostResults = 100;
    /// <summary>
    /// SQLite reads a negative LIMIT as none. Parse refuses negative limits, so a client can't ask
    /// for this.
    /// </summary>
    public const int NoLimit = -1;

    private const int MostConditions = 4;

    public static RecordSearch Parse(ObjectClass type, JsonObject body)
    {
        var where = body.Only("where", "descendingBy", "limit").Nested("where", new JsonArray());
        var order = body.OptionalText("descendingBy");
        var limit = body.OptionalInteger("limit") ?? MostResults;
        if (order is not (null or "createdAt"))
        {
            throw Refusal.Unknown("order", order);
        }

        if (limit < 0 || where.Count > MostConditions)
        {
            throw Refusal.BadRequest("The query's limit is negative, or it has too many conditions.");
        }

        // The order can only be "createdAt" by now, so its presence alone means newest first. A
        // limit of 500 becomes 100.
        return new RecordSearch([.. where.Select(condition => SearchCondition.Parse(type, condition))], order != null,
            Math.Min(limit, MostResults));
    }
}

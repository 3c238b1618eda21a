using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>What whoever runs the server can do and players can't. None of it is reachable over HTTP.</summary>
public sealed class ServerOperator
{
    private static readonly RecordSearch Everything = new([], Limit: RecordSearch.NoLimit);

    private readonly DataSpace space;

    internal ServerOperator(DataSpace space) => this.space = space;

    public void AddRedeemCode(string code, params (string Field, long Value)[] grants) => space.Database.Atomically(() =>
    {
        if (code.Length == 0 || !code.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_'))
        {
            throw Refusal.BadRequest("A code is made of letters, digits, '-' and '_'.");
        }

        // A code only gives, and the game reads all but its coins as 32-bit numbers: a slip such as "ltokens=-50" would
        // take from every player who spends it, and a number past that range would be read as another.
        foreach (var (field, value) in grants)
        {
            var most = field == "coins" ? long.MaxValue : int.MaxValue;
            if (value < 0 || value > most)
            {
                throw Refusal.BadRequest($"A code's \"{field}\" is a whole number from 0 to {most}.");
            }
        }

        return space.Records.Find(Classes.Redeem, code) == null
            ? space.Records.Insert(Classes.Redeem, WithSwitches([], Classes.Redeem, grants), code)
            : throw Refusal.BadRequest("That code exists already.");
    });

    /// <param name="data">A JSON object; single quotes may stand for double ones.</param>
    public void AddSale(DateTimeOffset start, DateTimeOffset end, string data)
    {
        if (end <= start || JsonNode.Parse(data.Replace('\'', '"')) is not JsonObject)
        {
            throw Refusal.BadRequest("A sale ends after it starts, and its data is a JSON object.");
        }

        space.Records.Insert(Classes.Sales,
            new() { ["Start"] = FieldValues.Date(start), ["End"] = FieldValues.Date(end), ["data"] = data });
    }

    /// <summary>Sets the switches of a device model, also of one that hasn't been seen yet.</summary>
    public void SetDevice(string device, params (string Field, long Value)[] switches) => space.Database.Atomically(() =>
    {
        // Two devices of a model that first start at the same moment each make a record.
        var records = space.Records.Search(Classes.DevicePerf,
            Everything with { Conditions = [SearchCondition.Equal("device", device)] });
        if (records.Count == 0)
        {
            records.Add(space.Records.Insert(Classes.DevicePerf, new() { ["device"] = device }));
        }

        return records.ConvertAll(record => SetSwitches(record, switches));
    });

    public void SetUser(string userId, params (string Field, long Value)[] switches) =>
        space.Database.Atomically(() => SetSwitches(space.Records.Find(Classes.User, userId) ?? throw Refusal.NotFound(), switches));

    /// <summary>Signs a user out on every device, and gives the number of sessions ended.</summary>
    public int RevokeSessions(string userId) => space.Accounts.EndSessions(userId);

    /// <summary>Every object of a class, oldest first: its fields, with "id" and "createdAt".</summary>
    public IReadOnlyList<JsonObject> List(string className) =>
        space.Records.Search(Classes.Named(className), Everything).ConvertAll(record =>
        {
            record.Fields.Insert(0, "id", record.Id);
            record.Fields.Insert(1, "createdAt", record.CreatedAt);
            return record.Fields;
        });

    /// <summary>One line a request: when it came, from whom, and where its bundle lies.</summary>
    public IEnumerable<string> ListSupportRequests() => space.Records.Search(Classes.Support, Everything).Select(request =>
    {
        var bundle = space.Uploads.PathOf(FieldValues.Tagged(request.Fields["data"], FieldValues.FileTag) ?? "");

        // Printed as JSON, so that nothing a player sent can steer the terminal.
        return $"{request.CreatedAt:u}  user {request.Fields["userID"]?.ToJsonString()}  {bundle ?? "no bundle"}";
    });

    private static JsonObject WithSwitches(JsonObject fields, ObjectClass type, (string Field, long Value)[] switches)
    {
        foreach (var (field, value) in switches)
        {
            fields[field] = type.ServerFields.ContainsKey(field) ? value : throw Refusal.Unknown("switch", field);
        }

        return fields;
    }

    private StoredRecord SetSwitches(StoredRecord record, (string Field, long Value)[] switches) =>
        space.Records.Update(record with { Fields = WithSwitches(record.Fields, record.Class, switches) });
}

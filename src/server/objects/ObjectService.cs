using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>What clients do with objects, under each class's access rules.</summary>
internal sealed class ObjectService(Database database, RecordStore records, Uploads uploads, Quotas quotas, Referrals referrals)
{
    // What a stored object takes beyond its fields, counted so that empty objects can't fill the disk either.
    private const int ObjectOverhead = 128;

    public Task<JsonObject> Create(ObjectClass type, Caller caller, JsonObject body)
    {
        Admit(type.Create, caller);
        var userId = caller.RequireUser();
        var save = SaveRequest.Parse(body);
        JsonObject fields = [];
        save.ApplyTo(fields, type, caller, uploads);
        if (type == Classes.Support)
        {
            // Filed in the caller's own name, whatever the game wrote there.
            fields["userID"] = userId;
            fields["user"] = new JsonObject { [FieldValues.UserTag] = userId };
        }

        return database.AtomicallyAsync(() =>
        {
            var madeBefore = database.Value<string>("SELECT id FROM writers WHERE writer = @1 AND class = @2", save.Writer, type.Name);
            if (madeBefore != null)
            {
                // A writer's name is a secret, but the answer goes only to the account that made the object all the same.
                return quotas.OwnerOf(type.Name, madeBefore) == userId && records.Find(type, madeBefore) is { } earlier
                    ? earlier.ToJson(save.Sequence)
                    : throw Refusal.NotFound();
            }

            if (type == Classes.Referral)
            {
                referrals.Admit(userId, fields);
            }

            return Confirm(Keep(type, userId, fields), save);
        });
    }

    /// <summary>Stores a new object that the server makes for a user, such as a jackpot token.</summary>
    public StoredRecord CreateFor(ObjectClass type, string userId, JsonObject fields) =>
        database.Atomically(() => Keep(type, userId, fields));

    public Task<JsonObject> Update(ObjectClass type, string id, Caller caller, JsonObject body) => database.AtomicallyAsync(() =>
    {
        var record = Reach(type, id, type.Update, caller);
        var save = SaveRequest.Parse(body);
        var applied = LastApplied(record, save.Writer);
        if (save.Sequence <= applied)
        {
            return record.ToJson(applied);
        }

        if (record.IsFinal)
        {
            throw Refusal.NotAllowed("The object is finished.");
        }

        var reached = type == Classes.User ? ReachedProgress.Of(record.Fields) : (ReachedProgress?)null;
        save.ApplyTo(record.Fields, type, caller, uploads);
        reached?.KeepIn(record.Fields);
        return Confirm(records.Update(record), save);
    });

    public Task<JsonObject> Fetch(ObjectClass type, string id, Caller caller, string? writer) => database.AtomicallyAsync(() =>
    {
        var record = Reach(type, id, type.Fetch, caller);
        return record.ToJson(LastApplied(record, writer));
    });

    /// <param name="writer">The client's name for its copy of the object; a code's repeat answer goes only to the copy that spent it.</param>
    public Task<JsonObject> Delete(ObjectClass type, string id, Caller caller, string? writer) => database.AtomicallyAsync(() =>
    {
        // Spending a code or claiming a referral is the grant, so the request whose answer was lost gets the same answer
        // again, and nobody else does: not even another device of the same account, which would grant it a second time.
        var spender = type == Classes.Redeem || type == Classes.Referral ? SpenderOf(caller.UserId, writer) : null;
        if (spender != null && records.Find(type, id) == null
            && SpendersOf(caller.UserId, writer).Any(name =>
                database.Value<string>("SELECT id FROM writers WHERE writer = @1 AND class = @2 AND id = @3", name, type.Name, id) != null))
        {
            return new JsonObject();
        }

        records.Delete(Reach(type, id, type.Delete, caller));
        quotas.Release(type.Name, id);
        if (spender != null)
        {
            // The copy's name alone answers too: the session that spent the code may have ended before the try again.
            foreach (var name in SpendersOf(caller.UserId, writer))
            {
                database.Run("INSERT OR REPLACE INTO writers VALUES (@1, @2, @3, 0)", name, type.Name, id);
            }
        }

        return new JsonObject();
    });

    // Writer ids are the clients' own; a spender's can't be mistaken for one. A client that names no copy of the code
    // is known by its account alone, as before copies had names. One whose session has ended needs none to spend a code,
    // and is known by its copy's name alone, which only it knows: its try again may come with the session renewed.
    private static string? SpenderOf(string? userId, string? writer) => (userId, writer?.Length) switch
    {
        (null, SaveRequest.WriterLength) => "spent as " + writer,
        (null, _) => null,
        (_, SaveRequest.WriterLength) => $"spent by {userId} as {writer}",
        _ => "spent by " + userId,
    };

    // The names under which this copy may have spent the object: signed in, or in a session that had ended.
    private static IEnumerable<string> SpendersOf(string? userId, string? writer) =>
        new[] { SpenderOf(userId, writer), SpenderOf(null, writer) }.OfType<string>().Distinct();

    public JsonObject Query(ObjectClass type, Caller caller, JsonObject body)
    {
        Admit(type.Query, caller);
        var search = RecordSearch.Parse(type, body);
        if (type.Query == Access.Owner)
        {
            var own = SearchCondition.Equal(type.OwnerField!, caller.RequireUser());
            search = search with { Conditions = [.. search.Conditions, own] };
        }

        return new() { ["results"] = new JsonArray([.. records.Search(type, search).Select(record => record.ToJson(applied: 0))]) };
    }

    private static void Admit(Access access, Caller caller)
    {
        if (access == Access.Nobody)
        {
            throw Refusal.NotAllowed();
        }

        if (access != Access.Anyone)
        {
            caller.RequireUser();
        }
    }

    // Someone else's object gets the same answer whether it exists or not.
    private StoredRecord Reach(ObjectClass type, string id, Access access, Caller caller)
    {
        Admit(access, caller);
        if (type == Classes.User && id != caller.UserId)
        {
            throw Refusal.OtherUser();
        }

        return records.Find(type, id) is { } record && (access != Access.Owner || record.OwnerId == caller.UserId)
            ? record
            : throw Refusal.NotFound();
    }

    private StoredRecord Keep(ObjectClass type, string userId, JsonObject fields)
    {
        var record = records.Insert(type, fields);
        quotas.Take(userId, type.Name, record.Id, ObjectOverhead + fields.ToJsonString().Length);
        return record;
    }

    private long LastApplied(StoredRecord record, string? writer) =>
        database.Value<long>("SELECT sequence FROM writers WHERE writer = @1 AND class = @2 AND id = @3", writer,
            record.Class.Name, record.Id);

    private JsonObject Confirm(StoredRecord record, SaveRequest save)
    {
        database.Run("INSERT OR REPLACE INTO writers VALUES (@1, @2, @3, @4)", save.Writer, record.Class.Name, record.Id,
            save.Sequence);
        return record.ToJson(save.Sequence);
    }
}

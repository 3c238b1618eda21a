/*
 * Keeps objects of all classes in one table, with their fields as JSON text, and turns rows into
 * StoredRecord values and back. Find and Search extend the same SELECT and run it through Read,
 * with values passed as numbered parameters. Transactions are left to the callers.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

/// <summary>Reads and writes objects, without asking who wants to.</summary>
internal sealed class RecordStore(Database database, TimeProvider time)
{
    /// <summary>
    /// Read takes these columns by position, so their order must match its indexes.
    /// </summary>
    private const string Select = "SELECT id, created_at, revision, fields FROM objects WHERE class = @1";

    public StoredRecord? Find(ObjectClass type, string id) => Read(type, Select + " AND id = @2", [type.Name, id]).FirstOrDefault();

    public List<StoredRecord> Search(ObjectClass type, RecordSearch search)
    {
        var sql = Select;
        List<object?> values = [type.Name, search.Limit];
        foreach (var condition in search.Conditions)
        {
            sql += $" AND json_extract(fields, @{values.Count + 1}) {condition.Operator} @{values.Count + 2}";
            values.AddRange([condition.JsonPath, condition.Operand]);
        }

        // Records created at the same tick fall back on rowid, which keeps their order stable.
        var order = search.NewestFirst ? " ORDER BY created_at DESC, rowid DESC" : " ORDER BY created_at, rowid";
        return Read(type, sql + order + " LIMIT @2", [.. values]);
    }

    public StoredRecord Insert(ObjectClass type, JsonObject fields, string? id = null)
    {
        // The revision here must equal the literal 1 in the SQL below.
        var record = new StoredRecord(type, id ?? Secrets.NewId(), time.GetUtcNow(), Revision: 1, fields);
        database.Run("INSERT INTO objects VALUES (@1, @2, @3, 1, @4)", type.Name, record.Id, record.CreatedAt.UtcTicks,
            fields.ToJsonString());
        return record;
    }

    /// <summary>Stores a record's changed fields. It must have been read in the same transaction.</summary>
    public StoredRecord Update(StoredRecord record)
    {
        database.Run("UPDATE objects SET revision = revision + 1, fields = @3 WHERE class = @1 AND id = @2",
            record.Class.Name, record.Id, record.Fields.ToJsonString());
        // The new revision is counted from the record as read, so a change made in between would
        // leave it behind the row's.
        return record with { Revision = record.Revision + 1 };
    }

    public void Delete(StoredRecord record) =>
        database.Run("DELETE FROM objects WHERE class = @1 AND id = @2", record.Class.Name, record.Id);

    private List<StoredRecord> Read(ObjectClass type, string sql, object?[] values) => database.Rows(
        row => new StoredRecord(type, row.GetString(0), new DateTimeOffset(row.GetInt64(1), TimeSpan.Zero), row.GetInt64(2),
            JsonNode.Parse(row.GetString(3))!.AsObject()),
        sql, values);
}

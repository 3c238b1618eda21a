namespace Brindlemoor.Server;

/// <summary>Counts what each account has stored, and refuses what would take it, or the server, past its limits.</summary>
internal sealed class Quotas(Database database, StorageLimits limits, string folder)
{
    /// <summary>Must run in the transaction that stores the thing, so that two uploads at once can't both slip under a limit.</summary>
    public void Take(string userId, string kind, string id, long bytes)
    {
        Check(userId, bytes);
        database.Run("INSERT OR REPLACE INTO creations VALUES (@1, @2, @3, @4)", kind, id, userId, bytes);
    }

    public void Check(string userId, long bytes)
    {
        var own = database.Value<long>("SELECT COALESCE(SUM(bytes), 0) FROM creations WHERE user_id = @1", userId);
        var all = database.Value<long>("SELECT COALESCE(SUM(bytes), 0) FROM creations");
        if (own + bytes > limits.PerUser || all + bytes > limits.Total || FreeSpace() - bytes < limits.FreeSpace)
        {
            throw Refusal.NoRoom();
        }
    }

    /// <summary>The account that stored a thing, or null.</summary>
    public string? OwnerOf(string kind, string id) =>
        database.Value<string>("SELECT user_id FROM creations WHERE class = @1 AND id = @2", kind, id);

    public void Release(string kind, string id) => database.Run("DELETE FROM creations WHERE class = @1 AND id = @2", kind, id);

    private long FreeSpace()
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception unknown) when (unknown is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return long.MaxValue;
        }
    }
}

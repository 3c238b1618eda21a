namespace Brindlemoor.Server;

/// <summary>Counts what each account has stored, and refuses what would take it, or the server, past its limits.</summary>
internal sealed class Quotas(Database database, StorageLimits limits, string folder)
{
    // The running total of all accounts, kept beside theirs so that no check has to add up every stored thing.
    private const string Everyone = "";

    // The bytes of uploads still coming in, which the database counts only once each is whole: by account, and in all.
    // Without them, uploads sent at once would each fit beside what is kept, and together pass every limit on the disk.
    private readonly Dictionary<string, long> underWay = [];
    private readonly Lock underWayLock = new();

    /// <summary>Must run in the transaction that stores the thing, so that two uploads at once can't both slip under a limit.</summary>
    public void Take(string userId, string kind, string id, long bytes)
    {
        Check(userId, bytes);
        database.Run("INSERT OR REPLACE INTO creations VALUES (@1, @2, @3, @4)", kind, id, userId, bytes);
        Count(userId, bytes);
    }

    public void Check(string userId, long bytes) => Check(userId, bytes, bytes, bytes);

    /// <summary>Refuses an upload whose declared size wouldn't fit beside what is kept and what is coming in.</summary>
    public void CheckUpload(string userId, long bytes)
    {
        lock (underWayLock)
        {
            Check(userId, UnderWay(userId) + bytes, UnderWay(Everyone) + bytes, bytes);
        }
    }

    /// <summary>Counts bytes of an upload under way before they are written, or refuses them if they don't fit.</summary>
    public void Hold(string userId, long bytes)
    {
        lock (underWayLock)
        {
            Check(userId, UnderWay(userId) + bytes, UnderWay(Everyone) + bytes, bytes);
            CountUnderWay(userId, bytes);
        }
    }

    /// <summary>Stops counting an upload's bytes as under way, once it is kept or given up.</summary>
    public void Drop(string userId, long bytes)
    {
        lock (underWayLock)
        {
            CountUnderWay(userId, -bytes);
        }
    }

    /// <summary>The account that stored a thing, or null.</summary>
    public string? OwnerOf(string kind, string id) =>
        database.Value<string>("SELECT user_id FROM creations WHERE class = @1 AND id = @2", kind, id);

    public void Release(string kind, string id)
    {
        var found = database.Rows(row => (UserId: row.GetString(0), Bytes: row.GetInt64(1)),
            "SELECT user_id, bytes FROM creations WHERE class = @1 AND id = @2", kind, id);
        if (found is [var stored])
        {
            database.Run("DELETE FROM creations WHERE class = @1 AND id = @2", kind, id);
            Count(stored.UserId, -stored.Bytes);
        }
    }

    // Bytes under way are on the disk already, so only the new ones take free space.
    private void Check(string userId, long usersBytes, long everyonesBytes, long newBytes)
    {
        if (Used(userId) + usersBytes > limits.PerUser || Used(Everyone) + everyonesBytes > limits.Total
            || FreeSpace() - newBytes < limits.FreeSpace)
        {
            throw Refusal.NoRoom();
        }
    }

    private long UnderWay(string userId) => underWay.GetValueOrDefault(userId);

    private void CountUnderWay(string userId, long bytes)
    {
        foreach (var account in new[] { userId, Everyone })
        {
            if ((underWay[account] = UnderWay(account) + bytes) == 0)
            {
                underWay.Remove(account);
            }
        }
    }

    private long Used(string userId) => database.Value<long>("SELECT bytes FROM storage_use WHERE user_id = @1", userId);

    private void Count(string userId, long bytes)
    {
        foreach (var account in new[] { userId, Everyone })
        {
            database.Run("INSERT INTO storage_use VALUES (@1, @2) ON CONFLICT DO UPDATE SET bytes = bytes + @2", account, bytes);
        }
    }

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

namespace Brindlemoor.Server;

/// <summary>Who the users are and how they prove it. None of this is part of the record that a user can read or write.</summary>
internal sealed class Accounts(Database database, RecordStore records, TimeProvider time)
{
    /// <summary>A stolen or forgotten token stops working after this; the game signs in again by itself when refused.</summary>
    public static readonly TimeSpan SessionLifetime = TimeSpan.FromDays(30);

    /// <summary>Enough for a player's devices. Signing in once more ends the oldest, so sessions can't pile up.</summary>
    public const int MostSessions = 5;

    public string SignUp(string username, string password, string? email)
    {
        // Hashing is slow on purpose, so it happens before the database is locked.
        var hash = Secrets.HashPassword(password);
        return database.Atomically(() => database.Value<string>("SELECT id FROM accounts WHERE username = @1", username) == null
            ? Create(username, hash, email, socialId: null)
            : throw Refusal.NameTaken());
    }

    public string CheckPassword(string username, string password)
    {
        var found = database.Rows(row => (Id: row.GetString(0), Hash: row.GetString(1)),
            "SELECT id, password_hash FROM accounts WHERE username = @1", username);
        return found is [var account] && Secrets.IsPassword(account.Hash, password) ? account.Id : throw Refusal.BadLogin();
    }

    public string FindOrCreateSocial(string socialId) => database.Atomically(() =>
    {
        if (LinkedTo(socialId) is not { } found)
        {
            return Create(username: null, passwordHash: null, email: null, socialId);
        }

        MarkLinked(found, socialId);
        return found;
    });

    public void Link(string userId, string socialId) => database.Atomically(() => (LinkedTo(socialId) ?? userId) == userId
        ? database.Run("UPDATE accounts SET social_id = @2 WHERE id = @1", userId, socialId)
        : throw Refusal.AlreadyLinked());

    public string StartSession(string userId)
    {
        var token = Secrets.NewToken();
        var now = time.GetUtcNow().UtcTicks;
        database.Atomically(() =>
        {
            database.Run("INSERT INTO signins VALUES (@1, @2, @3)", Secrets.HashToken(token), userId, now);
            return database.Run(
                """
                DELETE FROM signins WHERE user_id = @1 AND (started_at <= @2 OR token_hash NOT IN (
                    SELECT token_hash FROM signins WHERE user_id = @1 ORDER BY started_at DESC, rowid DESC LIMIT @3))
                """, userId, now - SessionLifetime.Ticks, MostSessions);
        });
        return token;
    }

    public int EndSessions(string userId) => database.Run("DELETE FROM signins WHERE user_id = @1", userId);

    public Caller Identify(string token)
    {
        if (token.Length == 0)
        {
            return default;
        }

        var found = database.Rows(row => (UserId: row.GetString(0), StartedAt: row.GetInt64(1)),
            "SELECT user_id, started_at FROM signins WHERE token_hash = @1", Secrets.HashToken(token));
        var userId = found is [var session] && time.GetUtcNow().UtcTicks - session.StartedAt < SessionLifetime.Ticks
            ? session.UserId
            : null;
        return new Caller(userId, HasStaleSession: userId == null);
    }

    public string? SocialIdOf(string userId) => database.Value<string>("SELECT social_id FROM accounts WHERE id = @1", userId);

    // The game greets a link with its gift when the account's record doesn't name the profile yet, and the device that
    // linked it writes the name only with its next save. Another device signing in with the profile before that save
    // would greet the same link again and pay it twice, so the first sign-in that finds the link writes the name for it.
    // An account made by a social sign-in is left alone: its maker's answer may be lost, and only its repeat, which
    // finds the account, can greet it then.
    private void MarkLinked(string userId, string socialId)
    {
        var linkedFromDevice = database.Value<string>("SELECT username FROM accounts WHERE id = @1", userId) != null;
        if (linkedFromDevice && records.Find(Classes.User, userId) is { } record && record.Fields["fbid"].AsText() is null or "")
        {
            record.Fields["fbid"] = socialId;
            records.Update(record);
        }
    }

    private string? LinkedTo(string socialId) => database.Value<string>("SELECT id FROM accounts WHERE social_id = @1", socialId);

    private string Create(string? username, string? passwordHash, string? email, string? socialId)
    {
        var id = records.Insert(Classes.User, []).Id;
        database.Run("INSERT INTO accounts VALUES (@1, @2, @3, @4, @5)", id, username, passwordHash, email, socialId);
        return id;
    }
}

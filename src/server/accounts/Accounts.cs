namespace Brindlemoor.Server;

/// <summary>Who the users are and how they prove it. None of this is part of the record that a user can read or write.</summary>
internal sealed class Accounts(Database database, RecordStore records)
{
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

    public string FindOrCreateSocial(string socialId) =>
        database.Atomically(() => LinkedTo(socialId) ?? Create(username: null, passwordHash: null, email: null, socialId));

    public void Link(string userId, string socialId) => database.Atomically(() => (LinkedTo(socialId) ?? userId) == userId
        ? database.Run("UPDATE accounts SET social_id = @2 WHERE id = @1", userId, socialId)
        : throw Refusal.AlreadyLinked());

    public string StartSession(string userId)
    {
        var token = Secrets.NewToken();
        database.Run("INSERT INTO sessions VALUES (@1, @2)", Secrets.HashToken(token), userId);
        return token;
    }

    public int EndSessions(string userId) => database.Run("DELETE FROM sessions WHERE user_id = @1", userId);

    public Caller Identify(string token)
    {
        if (token.Length == 0)
        {
            return default;
        }

        var userId = database.Value<string>("SELECT user_id FROM sessions WHERE token_hash = @1", Secrets.HashToken(token));
        return new Caller(userId, HasStaleSession: userId == null);
    }

    private string? LinkedTo(string socialId) => database.Value<string>("SELECT id FROM accounts WHERE social_id = @1", socialId);

    private string Create(string? username, string? passwordHash, string? email, string? socialId)
    {
        var id = records.Insert(Classes.User, []).Id;
        database.Run("INSERT INTO accounts VALUES (@1, @2, @3, @4, @5)", id, username, passwordHash, email, socialId);
        return id;
    }
}

/*
 * Keeps profiles, sign-in tokens and the rest of the social network in one SQLite file, which this
 * class owns and closes. CreateProfile or CheckPassword yields a profile, IssueToken gives it a
 * token, and FindByToken turns that token back into the profile until RevokeToken deletes it.
 * Passwords and tokens reach the database only as hashes.
 */
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Brindlemoor.Server;

/// <summary>The stand-in social network's data. A server is one circle: all its profiles are friends.</summary>
internal sealed partial class SocialStore(ServerOptions options) : IDisposable
{
    private const int LongestName = 24;
    private const int ShortestPassword = 4;
    /// <summary>
    /// Caps the recipients of one SendRequests call, which refuses more, and the rows of a list,
    /// which leaves out the rest silently.
    /// </summary>
    private const int LongestList = 200;
    private const int MostWaitingRequests = 10;
    private const int MostPosts = 100;

    /// <summary>
    /// Runs at each opening, so it must be harmless to existing tables. The inserts name no columns
    /// and depend on the order given here.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS profiles (
            id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE, password_hash TEXT NOT NULL, score INTEGER);
        CREATE TABLE IF NOT EXISTS tokens (token_hash TEXT PRIMARY KEY, profile_id TEXT NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS requests (
            id TEXT NOT NULL UNIQUE, recipient TEXT NOT NULL, sender TEXT NOT NULL, message TEXT NOT NULL, data TEXT NOT NULL,
            UNIQUE (recipient, sender, data));
        CREATE TABLE IF NOT EXISTS invitations (
            sender TEXT NOT NULL, recipient TEXT NOT NULL, PRIMARY KEY (sender, recipient)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS posts (
            id TEXT PRIMARY KEY, profile_id TEXT NOT NULL, kind TEXT NOT NULL, created_at INTEGER NOT NULL, content TEXT NOT NULL);
        CREATE INDEX IF NOT EXISTS posts_by_profile ON posts (profile_id);
        """;

    private readonly Database database = new(options.DataFolder, "social.db", Schema, options.Warn);

    public SocialProfile CreateProfile(string name, string password)
    {
        // Tidied before the checks: "  Ann   Lee " counts as "Ann Lee", 7 characters, and spaces
        // alone become empty and are refused.
        var profile = new SocialProfile(NewId(), Tidy(name));
        if (profile.Name.Length is 0 or > LongestName || !profile.Name.All(IsNameLetter))
        {
            throw Refusal.BadRequest($"A name has up to {LongestName} letters, digits and spaces.");
        }

        if (password.Length < ShortestPassword)
        {
            throw Refusal.BadRequest($"A password has at least {ShortestPassword} characters.");
        }

        // The unique name ignores ASCII case: if "Ann" exists, "ann" changes no row and is refused
        // as taken. A single statement leaves no gap between check and insert.
        var added = database.Run("INSERT OR IGNORE INTO profiles VALUES (@1, @2, @3, NULL)", profile.Id, profile.Name,
            Secrets.HashPassword(password));
        return added == 1 ? profile : throw Refusal.NameTaken();
    }

    public SocialProfile CheckPassword(string name, string password)
    {
        var found = database.Rows(row => (Profile: ReadProfile(row), Hash: row.GetString(2)),
            "SELECT id, name, password_hash FROM profiles WHERE name = @1", Tidy(name));
        // An unknown name and a wrong password get the same refusal, so the answer doesn't tell
        // which names exist.
        return found is [var match] && Secrets.IsPassword(match.Hash, password)
            ? match.Profile
            : throw new Refusal(404, 101, "Wrong name or password. New here? Create a profile.");
    }

    public string IssueToken(SocialProfile profile)
    {
        var token = Secrets.NewToken();
        // Only the hash is kept, so the token can't be read back later. Earlier tokens of the
        // profile stay valid.
        database.Run("INSERT INTO tokens VALUES (@1, @2)", Secrets.HashToken(token), profile.Id);
        return token;
    }

    public void RevokeToken(string token) => database.Run("DELETE FROM tokens WHERE token_hash = @1", Secrets.HashToken(token));

    public SocialProfile? FindByToken(string token) => database.Rows(ReadProfile,
        "SELECT id, name FROM profiles JOIN tokens ON profile_id = id WHERE token_hash = @1",
            Secrets.HashToken(token)).FirstOrDefault();

    public bool Exists(string profileId) => database.Value<string>("SELECT id FROM profiles WHERE id = @1", profileId) != null;

    public List<SocialProfile> FriendsOf(SocialProfile profile) =>
        database.Rows(ReadProfile, "SELECT id, name FROM profiles WHERE id <> @1 ORDER BY name LIMIT @2", profile.Id, LongestList);

    public void Open() => database.Open();

    public void Dispose() => database.Dispose();

    /// <summary>
    /// Sixteen digits that never start with zero, at most 1,999,999,999,999,999, so an id also
    /// survives being read as a double.
    /// </summary>
    private static string NewId() => "1" + RandomNumberGenerator.GetString("0123456789", 15);

    private static bool IsNameLetter(char letter) => char.IsLetterOrDigit(letter) || " .-'_".Contains(letter);

    private static string Tidy(string name) => string.Join(' ', name.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Queries must select id and name first; callers read their own columns from index 2.
    /// </summary>
    private static SocialProfile ReadProfile(SqliteDataReader row) => new(row.GetString(0), row.GetString(1));
}

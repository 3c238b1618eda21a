/*
 * Wires together the storage of one environment: its database, uploaded files, records, accounts
 * and object service. The constructor builds them in order of dependence, with all of them working
 * on the same Database, whose file is opened only on first use. Production and staging differ in
 * their file names and, where staging has its own, in their keys.
 */
namespace Brindlemoor.Server;

/// <summary>The production or the staging data. The two share nothing but the social network.</summary>
internal sealed class DataSpace : IDisposable
{
    /// <summary>
    /// Runs at each opening, so the sessions table is dropped every time and nothing may be kept
    /// under that name. A creations row remembers its bytes so that Quotas can subtract the same
    /// amount from storage_use on release.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS objects (
            class TEXT NOT NULL, id TEXT NOT NULL, created_at INTEGER NOT NULL, revision INTEGER NOT NULL, fields TEXT NOT NULL,
            PRIMARY KEY (class, id));
        CREATE INDEX IF NOT EXISTS objects_by_age ON objects (class, created_at);
        CREATE TABLE IF NOT EXISTS writers (
            writer TEXT NOT NULL, class TEXT NOT NULL, id TEXT NOT NULL, sequence INTEGER NOT NULL,
            PRIMARY KEY (writer, class, id)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, username TEXT UNIQUE, password_hash TEXT, email TEXT, social_id TEXT UNIQUE);
        DROP TABLE IF EXISTS sessions;
        CREATE TABLE IF NOT EXISTS signins (
            token_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL, started_at INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS signins_by_user ON signins (user_id, started_at);
        CREATE TABLE IF NOT EXISTS creations (
            class TEXT NOT NULL, id TEXT NOT NULL, user_id TEXT NOT NULL, bytes INTEGER NOT NULL,
            PRIMARY KEY (class, id)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS storage_use (user_id TEXT PRIMARY KEY, bytes INTEGER NOT NULL) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS referrals (
            invited TEXT NOT NULL, referrer TEXT NOT NULL, PRIMARY KEY (invited, referrer)) WITHOUT ROWID;
        """;

    /// <param name="social">Knows who invited whom; without it, no referral is accepted.</param>
    public DataSpace(ServerOptions options, bool staging, SocialStore? social = null)
    {
        var name = staging ? "staging" : "production";
        // Staging falls back to the production keys when it has none of its own.
        Keys = (staging ? options.StagingKeys : null) ?? options.Keys;
        Database = new Database(options.DataFolder, name + ".db", Schema, options.Warn);
        // Uploads and objects must share this one instance, because it counts the bytes of
        // unfinished uploads in memory; a second one wouldn't see them.
        var quotas = new Quotas(Database, options.Limits, options.DataFolder);
        Uploads = new Uploads(Path.Combine(options.DataFolder, name + "-files"), Database, quotas);
        Records = new RecordStore(Database, options.Time);
        Accounts = new Accounts(Database, Records, options.Time);
        // Referrals gets only the question of who invited whom, not the store itself.
        var referrals = new Referrals(Database, Accounts, social == null ? (_, _) => false : social.WasInvited);
        Objects = new ObjectService(Database, Records, Uploads, quotas, referrals);
    }

    public AppKeys Keys { get; }

    public Database Database { get; }

    public Uploads Uploads { get; }

    public RecordStore Records { get; }

    public Accounts Accounts { get; }

    public ObjectService Objects { get; }

    /// <summary>
    /// The social store is passed in, so whoever made it closes it.
    /// </summary>
    public void Dispose() => Database.Dispose();
}

namespace Brindlemoor.Server;

/// <summary>The production or the staging data. The two share nothing but the social network.</summary>
internal sealed class DataSpace : IDisposable
{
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
        CREATE TABLE IF NOT EXISTS sessions (token_hash TEXT PRIMARY KEY, user_id TEXT NOT NULL) WITHOUT ROWID;
        """;

    public DataSpace(ServerOptions options, bool staging)
    {
        var name = staging ? "staging" : "production";
        Keys = (staging ? options.StagingKeys : null) ?? options.Keys;
        Database = new Database(options.DataFolder, name + ".db", Schema);
        Uploads = new Uploads(Path.Combine(options.DataFolder, name + "-files"));
        Records = new RecordStore(Database, options.Time);
        Accounts = new Accounts(Database, Records);
        Objects = new ObjectService(Database, Records, Uploads);
    }

    public AppKeys Keys { get; }

    public Database Database { get; }

    public Uploads Uploads { get; }

    public RecordStore Records { get; }

    public Accounts Accounts { get; }

    public ObjectService Objects { get; }

    public void Dispose() => Database.Dispose();
}

using System.Text.Json.Nodes;

namespace Brindlemoor.Server;

internal sealed partial class SocialStore
{
    /// <summary>Sends a request to every recipient, or to none. Repeating one that is still waiting adds nothing.</summary>
    public void SendRequests(SocialProfile sender, IReadOnlyList<string> recipients, string message, string data) =>
        database.Atomically(() =>
        {
            if (recipients.Count is 0 or > LongestList || !recipients.All(id => id != sender.Id && Exists(id)))
            {
                throw Refusal.BadRequest("Requests can only go to your friends.");
            }

            // The invitation outlives its request, which the recipient's game deletes once read. Of one sender's requests
            // to one friend only the newest few wait, so that nobody can bury a friend's real ones or fill the disk.
            return recipients.Sum(id =>
            {
                var sent = database.Run("INSERT OR IGNORE INTO invitations VALUES (@1, @2)", sender.Id, id) +
                    database.Run("INSERT OR IGNORE INTO requests VALUES (@1, @2, @3, @4, @5)", NewId(), id, sender.Id, message, data);
                database.Run(
                    """
                    DELETE FROM requests WHERE recipient = @1 AND sender = @2 AND rowid NOT IN (
                        SELECT rowid FROM requests WHERE recipient = @1 AND sender = @2 ORDER BY rowid DESC LIMIT @3)
                    """, id, sender.Id, MostWaitingRequests);
                return sent;
            });
        });

    public bool WasInvited(string senderId, string recipientId) => database.Value<long>(
        """
        SELECT EXISTS (SELECT 1 FROM invitations WHERE sender = @1 AND recipient = @2)
            OR EXISTS (SELECT 1 FROM requests WHERE sender = @1 AND recipient = @2)
        """, senderId, recipientId) == 1;

    public List<JsonObject> RequestsFor(SocialProfile recipient) => database.Rows(
        row => new JsonObject { ["id"] = row.GetString(2), ["from"] = ReadProfile(row).ToJson(), ["data"] = row.GetString(3) },
        """
        SELECT profiles.id, name, requests.id, data FROM requests JOIN profiles ON profiles.id = sender
        WHERE recipient = @1 ORDER BY requests.rowid LIMIT @2
        """,
        recipient.Id, LongestList);

    public bool DeleteRequest(SocialProfile recipient, string id) =>
        database.Run("DELETE FROM requests WHERE id = @1 AND recipient = @2", id, recipient.Id) == 1;

    public void SetScore(SocialProfile profile, long score) =>
        database.Run("UPDATE profiles SET score = @2 WHERE id = @1", profile.Id, score);

    public List<JsonObject> Scores() => database.Rows(
        row => new JsonObject { ["user"] = ReadProfile(row).ToJson(), ["score"] = row.GetInt64(2) },
        "SELECT id, name, score FROM profiles WHERE score IS NOT NULL ORDER BY score DESC, name LIMIT @1", LongestList);

    /// <summary>Keeps a post. Nothing reads them back, so only a profile's newest few are kept, and no one can fill the disk.</summary>
    public string AddPost(SocialProfile author, string kind, JsonObject content) => database.Atomically(() =>
    {
        var id = NewId();
        database.Run("INSERT INTO posts VALUES (@1, @2, @3, @4, @5)", id, author.Id, kind, options.Time.GetUtcNow().UtcTicks,
            content.ToJsonString());
        database.Run(
            """
            DELETE FROM posts WHERE profile_id = @1 AND rowid NOT IN (
                SELECT rowid FROM posts WHERE profile_id = @1 ORDER BY rowid DESC LIMIT @2)
            """, author.Id, MostPosts);
        return id;
    });
}

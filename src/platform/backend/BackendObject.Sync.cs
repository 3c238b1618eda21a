using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

// Each instance numbers its saves, and the server remembers the last number that it applied for each instance. So a
// save whose answer was lost can be sent again, and any answer tells whether its values already include that save.
public partial class BackendObject
{
    public const int WriterLength = 32;

    private long sequence;
    private long applied;
    private long revision;

    /// <summary>This copy's name towards the server; a copy made again from what an earlier one kept may take over its name.</summary>
    public string Writer { get; init; } = RandomNumberGenerator.GetHexString(WriterLength, lowercase: true);

    /// <summary>The number that the next save will carry: the one that covers every change made so far.</summary>
    public long NextSequence
    {
        get
        {
            lock (gate)
            {
                return sequence + 1;
            }
        }
    }

    /// <summary>The last of this copy's saves that the server has said it applied.</summary>
    public long Applied
    {
        get
        {
            lock (gate)
            {
                return applied;
            }
        }
    }

    /// <summary>Lets only one of this object's saves and fetches run at a time.</summary>
    internal SemaphoreSlim Turn { get; } = new(1);

    internal void QueueUnsavedChanges()
    {
        lock (gate)
        {
            (queued ??= new()).Append(unsaved);
            unsaved = new();
        }
    }

    /// <summary>The save to send next, an unanswered one first and unchanged; null when all are confirmed.</summary>
    internal JsonObject? NextSave()
    {
        lock (gate)
        {
            // A new object is made even if it has no fields; a stored one is left alone.
            if (sent == null && queued != null && (ObjectId == null || queued.Keys.Any()))
            {
                (sent, queued) = (queued, null);
                sequence++;
            }

            return sent?.ToJson(Writer, sequence);
        }
    }

    /// <summary>Takes over the server's state of the object, unless a later one is known already.</summary>
    internal void Accept(JsonElement record)
    {
        var revision = record.GetProperty("revision").GetInt64();
        var applied = record.GetProperty("applied").GetInt64();
        var fields = BackendValues.FieldsFromJson(record.GetProperty("fields"));
        lock (gate)
        {
            this.applied = Math.Max(this.applied, applied);
            if (applied >= sequence)
            {
                sent = null;
            }

            if (revision < this.revision)
            {
                return;
            }

            this.revision = revision;
            stored = fields;
            ObjectId = record.GetProperty("id").GetString();
            CreatedAt = record.GetProperty("createdAt").GetDateTimeOffset().UtcDateTime;
            HasData = true;
        }
    }

    /// <summary>The confirmed state, in the form that <see cref="Accept"/> reads.</summary>
    internal JsonObject ToRecord()
    {
        lock (gate)
        {
            return new()
            {
                ["id"] = ObjectId,
                ["createdAt"] = CreatedAt,
                ["revision"] = 0,
                ["applied"] = 0,
                ["fields"] = BackendValues.ToJson(stored),
            };
        }
    }
}

using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>The schedule of local notifications as a JSON file, earliest first.</summary>
public sealed class NotificationFile : INotifications
{
    private const double RetrySeconds = 1;

    private readonly string path;
    private readonly List<LocalNotification> notes;
    private bool changed;
    private double retryAt;

    public NotificationFile(string path)
    {
        this.path = path;
        notes = SafeFile.ReadJson(path, ReadAll) ?? [];
        while (TakeDue() is { } missed)
        {
            OpenedWith = missed;
        }

        // The missed notes stay on disk until the game flushes: one that dies before it has kept what the note that
        // opened it promised must find that note again.
    }

    public IReadOnlyList<LocalNotification> Scheduled => notes;

    public LocalNotification? OpenedWith { get; }

    public void Schedule(TimeSpan delay, string title, string text, string data)
    {
        if (delay <= TimeSpan.Zero)
        {
            return;
        }

        var due = Clock.Shift(Clock.UtcNow, delay);
        notes.Insert(notes.FindLastIndex(note => note.Due <= due) + 1, new LocalNotification(due, title, text, data));
        changed = true;
    }

    public void Clear()
    {
        changed |= notes.Count > 0;
        notes.Clear();
    }

    public LocalNotification? TakeDue()
    {
        if (notes is not [var first, ..] || first.Due > Clock.UtcNow)
        {
            return null;
        }

        notes.RemoveAt(0);
        changed = true;
        return first;
    }

    public void Flush(bool atOnce = false)
    {
        // A schedule that the disk refused is written again a while later, not in every frame of a disk that stays full:
        // a note shown in play and left on disk would count at the next launch as the one that opened the game.
        if (changed && (atOnce || Clock.RealTime >= retryAt))
        {
            changed = !SafeFile.Write(path, new JsonArray([.. notes.Select(Write)]).ToString());
            retryAt = changed ? Clock.RealTime + RetrySeconds : 0;
        }
    }

    private static List<LocalNotification> ReadAll(JsonNode json) =>
        [.. json.AsArray().OfType<JsonNode>().Select(Read).OrderBy(note => note.Due)];

    private static LocalNotification Read(JsonNode json) =>
        new((DateTime?)json["due"] ?? throw new FormatException("A note has no due time."),
            (string?)json["title"] ?? "",
            (string?)json["text"] ?? "",
            (string?)json["data"] ?? "");

    private static JsonNode Write(LocalNotification note) =>
        new JsonObject { ["due"] = note.Due, ["title"] = note.Title, ["text"] = note.Text, ["data"] = note.Data };
}

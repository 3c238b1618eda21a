/*
 * Fills m_events from backend objects or from A/B test data, then raises m_OnEventsReceived with
 * the size of the whole list, not just of the latest batch. FetchEvents queries the class named by
 * m_configKey, so Initialize must have set a key first, and TakeEvents turns the results into
 * records. Both sources pass their payload through ReadData, and an entry with unreadable data or
 * dates is logged and skipped while the others are kept.
 */
namespace Brindlemoor.Game;

public sealed partial class VOQGameEventManager
{
    [Dormant]
    private const int MostFragments = 9;

    public void FetchEvents()
    {
        if (m_configKey == null)
        {
            Debug.LogError("WTF fetchevents with null key");
            return;
        }

        // Filtering on the end alone also brings in events that haven't started yet.
        var unfinished = new BackendQuery(m_configKey).WhereAbove("End", Clock.UtcNow);
        VOQTaskManager.RunTask(Services.Backend.FindAsync(unfinished), TakeEvents, ReportFetchFailure);
    }

    /// <summary>Reads events from A/B data instead: "event1", "eventStart1", "eventEnd1" and so on.</summary>
    [Dormant]
    public void OnABReceived()
    {
        if (VOQABTestManager.Instance.GetTestData(m_configKey + "_abtest") is not { } resource)
        {
            return;
        }

        // Numbering starts at 1 and stops at the first gap: with event1, event2 and event4, the
        // last is never read.
        for (var n = 1; resource.TryGetValue($"event{n}", out var text); n++)
        {
            var fragments = Enumerable.Range(1, MostFragments).Select(i => resource.GetValueOrDefault($"eventFrag{n}.{i}"));
            // Fragments count up to the first one missing, so parts 1, 2 and 4 give only 1 and 2
            // joined. Without any, the text of event{n} itself is used.
            var joined = string.Concat(fragments.TakeWhile(fragment => fragment != null));
            if (ReadData(joined == "" ? text : joined) is not { } data
                || !DateTime.TryParse(resource.GetValueOrDefault($"eventStart{n}"), CultureInfo.InvariantCulture, out var start)
                || !DateTime.TryParse(resource.GetValueOrDefault($"eventEnd{n}"), CultureInfo.InvariantCulture, out var end))
            {
                Debug.LogError($"err parsing event: event{n} has no readable data or dates");
            }
            else if (new EventRecord(data, start, end) is var record && record.UtcEnd > Clock.UtcNow && record.UtcEnd > record.UtcStart)
            {
                m_events.Add(record);
            }
        }

        m_OnEventsReceived?.Invoke(m_events.Count);
    }

    // Single quotes are allowed because they are easier to type into a console.
    private static object? ReadData(string? text) =>
        string.IsNullOrEmpty(text) ? null : GenericJson.Parse(text.Replace('\'', '"').Replace("\\", ""));

    private static void ReportFetchFailure(Exception error)
    {
        // An aggregate's own message can hide the causes, so the inner ones are joined, as in "a;
        // b; ".
        var reason = error is AggregateException all
            ? string.Concat(all.InnerExceptions.Select(inner => inner.Message + "; "))
            : error.Message;
        Debug.LogError($"FAILED TO FETCH SALES: {reason}");
    }

    private void TakeEvents(IEnumerable<BackendObject> found)
    {
        foreach (var entry in found)
        {
            if (ReadData(entry.Get<string>("data")) is { } data
                && entry.TryGet("Start", out DateTime start)
                && entry.TryGet("End", out DateTime end))
            {
                // Setting the universal times directly overrides the record's conversion from
                // local time, which couldn't tell apart the two passes through a repeated hour.
                m_events.Add(new EventRecord(data, Clock.ToLocal(start), Clock.ToLocal(end)) { UtcStart = AsUtc(start), UtcEnd = AsUtc(end) });
            }
            else
            {
                Log.Warning($"{m_configKey} {entry.ObjectId} is malformed and is ignored");
            }
        }

        m_OnEventsReceived?.Invoke(m_events.Count);
    }

    // The backend's dates are universal times.
    private static DateTime AsUtc(DateTime time) => DateTime.SpecifyKind(time, DateTimeKind.Utc);
}

namespace Brindlemoor.Game;

/// <summary>Keeps the timed events of one kind, and knows which is running and which are still to come.</summary>
public sealed partial class VOQGameEventManager
{
    /// <summary>Raised after a fetch, with the number of events now held.</summary>
    public Action<int>? m_OnEventsReceived;

    [Dormant]
    private static readonly TimeSpan LongestTimer = TimeSpan.FromDays(40);

    private readonly List<EventRecord> m_events = [];
    private string? m_configKey;
    [Dormant]
    private Timer? m_nextEventTimer;

    private IEnumerable<EventRecord> FutureEvents => m_events.Where(record => record.UtcStart > Clock.UtcNow);

    /// <summary>The key is the events' backend class, and the stem of their A/B resource's name.</summary>
    public void Initialize(string? configKey) => m_configKey = string.IsNullOrEmpty(configKey) ? m_configKey : configKey;

    public EventRecord? CheckForEvent() =>
        m_events.Find(record => record.UtcStart < Clock.UtcNow && Clock.UtcNow < record.UtcEnd);

    public void ForEachFutureEvent(Action<EventRecord> callback) => FutureEvents.ToList().ForEach(callback);

    /// <summary>Calls back on the main thread when the next event starts.</summary>
    [Dormant]
    public void ScheduleNextEventTimer(Action<EventRecord> callback)
    {
        if (FutureEvents.MinBy(record => record.UtcStart) is not { } next)
        {
            return;
        }

        var wait = next.UtcStart - Clock.UtcNow;
        var isTooFar = wait > LongestTimer;
        m_nextEventTimer?.Dispose();
        m_nextEventTimer = new Timer(_ => Dispatch.Post(Elapsed), null, isTooFar ? LongestTimer : wait, Timeout.InfiniteTimeSpan);

        void Elapsed()
        {
            m_nextEventTimer?.Dispose();
            m_nextEventTimer = null;
            if (isTooFar)
            {
                ScheduleNextEventTimer(callback);
                return;
            }

            callback(next);
        }
    }

    /// <summary>
    /// An event's times, local and universal. Lengths of time are measured in universal time only: local time leaps an
    /// hour where summer time starts or ends, and in the hour that repeats, a local time alone can't tell which is meant.
    /// </summary>
    public sealed record EventRecord(object m_eventData, DateTime m_localStartTime, DateTime m_localEndTime)
    {
        public DateTime UtcStart { get; init; } = Clock.ToUtc(m_localStartTime);

        public DateTime UtcEnd { get; init; } = Clock.ToUtc(m_localEndTime);
    }
}

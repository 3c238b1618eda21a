namespace Brindlemoor.Platform;

/// <summary>Reminders that outlast the run in which they were scheduled.</summary>
public interface INotifications
{
    IReadOnlyList<LocalNotification> Scheduled { get; }

    /// <summary>The newest note that came due while the game was closed. No later run sees it again.</summary>
    LocalNotification? OpenedWith { get; }

    /// <summary>A delay of zero or less schedules nothing: there is nothing left to remind of.</summary>
    void Schedule(TimeSpan delay, string title, string text, string data);

    void Clear();

    /// <summary>Removes and returns the earliest note that has come due, if there is one.</summary>
    LocalNotification? TakeDue();

    /// <summary>
    /// Stores the schedule if it has changed. A write that the disk refused waits a while before it is tried again, unless
    /// <paramref name="atOnce"/> is set, as for the last write before the window closes.
    /// </summary>
    void Flush(bool atOnce = false);
}

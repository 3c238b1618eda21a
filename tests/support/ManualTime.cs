namespace Brindlemoor.Testing;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualTime : TimeProvider
{
    public static readonly DateTime Start = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    // Elapsed and calendar ticks, in an array so that this clock's copies in other load contexts move with it.
    private readonly long[] ticks = [0, Start.Ticks];
    private readonly long calendarApart;
    private readonly TimeZoneInfo zone = TimeZoneInfo.Utc;

    public ManualTime()
    {
    }

    private ManualTime(long[] ticks, long apart, TimeZoneInfo zone) => (this.ticks, calendarApart, this.zone) = (ticks, apart, zone);

    public override TimeZoneInfo LocalTimeZone => zone;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => ticks[0];

    public override DateTimeOffset GetUtcNow() => new(ticks[1] + calendarApart, TimeSpan.Zero);

    /// <summary>Another machine's clock: it moves with this one, but its calendar is set ahead (or behind) by the span.</summary>
    public ManualTime Apart(TimeSpan span) => new(ticks, span.Ticks, zone);

    /// <summary>The same clock on a machine set to another time zone, as a traveller's or one whose summer time is near.</summary>
    public ManualTime InZone(TimeZoneInfo local) => new(ticks, calendarApart, local);

    public void Advance(TimeSpan span)
    {
        Interlocked.Add(ref ticks[0], span.Ticks);
        ChangeCalendar(span);
    }

    /// <summary>What a user does in the system's date settings: no time passes, in either direction.</summary>
    public void ChangeCalendar(TimeSpan span) => Interlocked.Add(ref ticks[1], span.Ticks);
}

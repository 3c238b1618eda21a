namespace Brindlemoor.Engine;

/// <summary>Every kind of time the game knows, all from the one source that the host supplies.</summary>
public static class Clock
{
    // After a stall the game carries on where it was, instead of leaping.
    private const float LongestFrame = 1f / 3;

    private static readonly double MaxSeconds = TimeSpan.MaxValue.TotalSeconds / 2;

    private static TimeProvider source = TimeProvider.System;
    private static long origin = source.GetTimestamp();
    private static double lastTick;

    public static int Frame { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public static double Time { get; private set; }

    /// <summary>This frame's length in game time.</summary>
    public static float DeltaTime { get; private set; }

    public static float RealDeltaTime { get; private set; }

    /// <summary>Game seconds for each real second; 0 stops game time.</summary>
    public static float TimeScale { get; set; } = 1;

    /// <summary>The step for code that integrates motion at a fixed rate.</summary>
    public static float FixedStep { get; set; } = 0.02f;

    /// <summary>Seconds since the start. It never jumps when the calendar clock is changed.</summary>
    public static double RealTime => source.GetElapsedTime(origin).TotalSeconds;

    public static DateTime UtcNow => source.GetUtcNow().UtcDateTime;

    public static DateTime Now => ToLocal(UtcNow);

    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), source.LocalTimeZone);

    public static DateTime ToUtc(DateTime local)
    {
        var offset = source.LocalTimeZone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));
        return new DateTime(Math.Clamp(local.Ticks - offset.Ticks, 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc);
    }

    /// <summary>
    /// A time moved by a span, held at the first or last representable instant: the calendar is the player's to set, up
    /// to the last day a date can hold, and a due time past it is simply never reached.
    /// </summary>
    public static DateTime Shift(DateTime time, TimeSpan by) =>
        new(Math.Clamp(time.Ticks + Math.Clamp(by.Ticks, -DateTime.MaxValue.Ticks, DateTime.MaxValue.Ticks), 0, DateTime.MaxValue.Ticks), time.Kind);

    /// <summary>The UTC time that many seconds from now, held within the calendar's range.</summary>
    public static DateTime UtcIn(double seconds) => Shift(UtcNow, TimeSpan.FromSeconds(Math.Clamp(seconds, -MaxSeconds, MaxSeconds)));

    public static void Use(TimeProvider timeSource) => (source, origin, lastTick) = (timeSource, timeSource.GetTimestamp(), 0);

    internal static void Tick()
    {
        var now = RealTime;
        RealDeltaTime = Math.Min((float)(now - lastTick), LongestFrame);
        DeltaTime = RealDeltaTime * TimeScale;
        Time += DeltaTime;
        lastTick = now;
        Frame++;
    }
}

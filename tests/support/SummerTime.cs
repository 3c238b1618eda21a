using System.Globalization;

namespace Brindlemoor.Testing;

/// <summary>Time zones of the tests' own making, so that a change of summer time comes when a test needs it.</summary>
public static class SummerTime
{
    /// <summary>
    /// A zone at UTC in winter and an hour ahead in summer, in the tests' clock's year. Each change is "MM-dd HH:mm": the
    /// start in standard time, the end in summer time, as the clocks read just before each.
    /// </summary>
    public static TimeZoneInfo Zone(string from, string to)
    {
        static TimeZoneInfo.TransitionTime On(string when)
        {
            var time = DateTime.ParseExact($"{ManualTime.Start.Year}-{when}", "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);
            return TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, time.Hour, time.Minute, 0), time.Month, time.Day);
        }

        var year = ManualTime.Start.Year;
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(year, 1, 1), new DateTime(year, 12, 31), TimeSpan.FromHours(1), On(from), On(to));
        return TimeZoneInfo.CreateCustomTimeZone("Test/Summer", TimeSpan.Zero, "Test", "TST", "TSST", [rule]);
    }
}

namespace Brindlemoor.Game;

/// <summary>Reports what went wrong with an online service to the error log and to analytics at once.</summary>
internal static class ServiceTrouble
{
    public static void Report(string message, string eventName)
    {
        Debug.LogError(message);
        VOQAnalytics.LogEvent(eventName);
    }

    /// <summary>The error text ends the logged line, and is the event's "err".</summary>
    public static void Report(string message, string eventName, string error)
    {
        Debug.LogError(message + error);
        VOQAnalytics.LogEventWithParameters(eventName, new() { ["err"] = error });
    }
}

namespace Brindlemoor.Engine;

/// <summary>What a routine yields to sleep. It may also yield null (one frame), a routine, or an iterator to run in place.</summary>
public sealed class Wait
{
    private const int CacheLimit = 512;

    // Looping routines ask for the same few spans for ever; sharing them keeps idle frames free of garbage.
    private static readonly Dictionary<(float, bool), Wait> Cache = [];

    private Wait(float duration, bool realTime) => (Duration, RealTime) = (duration, realTime);

    internal float Duration { get; }

    internal bool RealTime { get; }

    /// <summary>Game time, which stands still during a pause. Zero seconds take one frame.</summary>
    public static Wait Seconds(float seconds) => Of(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => Of(seconds, realTime: true);

    private static Wait Of(float seconds, bool realTime)
    {
        if (!Cache.TryGetValue((seconds, realTime), out var wait))
        {
            if (Cache.Count >= CacheLimit)
            {
                Cache.Clear();
            }

            Cache[(seconds, realTime)] = wait = new Wait(seconds, realTime);
        }

        return wait;
    }
}

namespace Brindlemoor.Engine;

/// <summary>Resumes routines in the order they were started.</summary>
public static class RoutineRunner
{
    private static readonly List<Routine> Running = [];

    [Dormant]
    public static int Count => Running.Count;

    /// <summary>How long until the first timed wait ends, so that a host with nothing else to do can sleep until then.</summary>
    public static TimeSpan UntilNextWake
    {
        get
        {
            var soonest = double.PositiveInfinity;
            foreach (var routine in Running)
            {
                soonest = Math.Min(soonest, routine.SecondsToWake);
            }

            return soonest >= TimeSpan.MaxValue.TotalSeconds ? TimeSpan.MaxValue : TimeSpan.FromSeconds(Math.Max(soonest, 0));
        }
    }

    internal static void Start(Routine routine)
    {
        Running.Add(routine);
        routine.Step();
    }

    internal static void ResumeDue()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (!Running[i].IsDue)
            {
                continue;
            }

            // A routine may rely on everything made before it woke having started; a start hook may also stop it.
            Stage.RunPendingStarts();
            if (Running[i].IsDue)
            {
                Running[i].Step();
            }
        }

        Running.RemoveAll(static routine => routine.IsDone);
    }
}

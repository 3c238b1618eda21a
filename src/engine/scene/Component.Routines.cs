namespace Brindlemoor.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>Runs the routine's first step now and the rest frame by frame. A name lets it be stopped later.</summary>
    public Routine StartRoutine(IEnumerator steps, string? name = null)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            Log.Error($"{this} is not active and can't run {name ?? steps.GetType().Name}");
            return Routine.Finished;
        }

        return Launch(steps, name);
    }

    /// <summary>Calls the action after a span of game time. It stops like a routine of that name.</summary>
    public Routine CallLater(string name, float seconds, Action action) => Launch(Later(seconds, action), name);

    /// <summary>Calls the action after a delay and then at every interval of game time, until it is stopped.</summary>
    public Routine CallRepeatedly(string name, float delay, float interval, Action action) =>
        Launch(Repeatedly(delay, interval, action), name);

    public bool IsRoutineRunning(string name)
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            if (routines[i].Name == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Stops every routine and delayed call of that name on this component.</summary>
    public void StopRoutine(string name)
    {
        for (var i = (routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (routines![i].Name == name)
            {
                routines[i].Stop();
            }
        }
    }

    public void StopAllRoutines()
    {
        while (routines is { Count: > 0 })
        {
            routines[^1].Stop();
        }
    }

    internal void Forget(Routine routine) => routines!.Remove(routine);

    private static IEnumerator Later(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    private static IEnumerator Repeatedly(float delay, float interval, Action action)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            action();
            yield return Wait.Seconds(interval);
        }
    }

    private Routine Launch(IEnumerator steps, string? name)
    {
        if (IsDestroyed)
        {
            return Routine.Finished;
        }

        var routine = new Routine(this, steps, name);
        (routines ??= []).Add(routine);
        RoutineRunner.Start(routine);
        return routine;
    }
}

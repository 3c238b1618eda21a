namespace Brindlemoor.Game;

/// <summary>Where a profiler would hook in. This build has none.</summary>
public sealed class VOQProfiler : AutoCreatedSingleton<VOQProfiler>
{
    public void EnterContext() { }

    public void ExitContext() { }

    [Dormant]
    public void Toggle() { }
}

namespace Brindlemoor.Game;

/// <summary>Marks a stretch of code for the profiler, if there is one.</summary>
public sealed class VOQProfilerScope : IDisposable
{
    public VOQProfilerScope() => Profiler?.EnterContext();

    private static VOQProfiler? Profiler => VOQProfiler.Exists ? VOQProfiler.Instance : null;

    public void Dispose() => Profiler?.ExitContext();
}

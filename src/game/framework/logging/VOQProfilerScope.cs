namespace Brindlemoor.Game;

/// <summary>Marks a stretch of code for the profiler, if there is one.</summary>
public sealed class VOQProfilerScope : IDisposable
{
    private readonly string m_context;

    public VOQProfilerScope(string contextName)
    {
        m_context = contextName;
        Profiler?.EnterContext(m_context);
    }

    private static VOQProfiler? Profiler => VOQProfiler.Exists ? VOQProfiler.Instance : null;

    public void Dispose() => Profiler?.ExitContext(m_context);
}

/*
 * Control passes by hand-over: StartTasks runs the first callback, and the queue then stands still
 * until ExecuteNext is called with that callback's outcome.
 */
namespace Brindlemoor.Game;

/// <summary>Runs callbacks one after another; each calls <see cref="ExecuteNext"/> when its work is done.</summary>
public sealed class VOQTaskQueue
{
    [Dormant]
    public Action? m_onTasksCompleteDelegate;
    [Dormant]
    public Action? m_onTasksErrorDelegate;
    [Dormant]
    public bool m_bContinueOnError;

    [Dormant]
    private readonly Queue<Action> m_queue = new();

    [Dormant]
    public bool IsRunningTasks { get; private set; }

    [Dormant]
    public bool HasTasks => m_queue.Count > 0;

    [Dormant]
    public void AddTask(Action del) => m_queue.Enqueue(del);

    [Dormant]
    public void StartTasks() => ExecuteNext(true);

    [Dormant]
    public void ExecuteNext(bool bLastSuceeded)
    {
        if (!bLastSuceeded && !m_bContinueOnError)
        {
            m_onTasksErrorDelegate?.Invoke();
            return;
        }

        // Set before the invoke, since a callback may call ExecuteNext at once: with one task
        // queued, that nested call empties nothing, leaves this false and runs the completion
        // delegate.
        IsRunningTasks = m_queue.TryDequeue(out var next);
        (next ?? m_onTasksCompleteDelegate)?.Invoke();
    }
}

namespace Brindlemoor.Game;

/// <summary>
/// Watches tasks once a frame and reports their outcome on the main thread. A time-out is a notice: watching goes on.
/// </summary>
public sealed partial class VOQTaskManager : AutoCreatedSingleton<VOQTaskManager>
{
    public static void RunTask(Task task, Action? OnResult, Action<Exception>? OnError) =>
        RunTask(task, 0, OnResult, OnError, null);

    public static void RunTask(Task task, float timeOut, Action? OnResult, Action<Exception>? OnError, Action? OnTimeOut) =>
        Instance.StartRoutine(Poll(task, timeOut, OnResult, OnError, OnTimeOut));

    public static void RunTask<T>(Task<T> task, Action<T>? OnResult, Action<Exception>? OnError) =>
        RunTask(task, 0, OnResult, OnError, null);

    public static void RunTask<T>(Task<T> task, float timeOut, Action<T>? OnResult, Action<Exception>? OnError, Action? OnTimeOut) =>
        RunTask((Task)task, timeOut, () => OnResult?.Invoke(task.Result), OnError, OnTimeOut);

    private static IEnumerator Poll(Task task, float timeOut, Action? OnResult, Action<Exception>? OnError, Action? OnTimeOut)
    {
        var start = Clock.RealTime;
        while (!task.IsCompleted)
        {
            if (timeOut > 0 && Clock.RealTime - start > timeOut)
            {
                OnTimeOut?.Invoke();
                OnTimeOut = null;
            }

            yield return null;
        }

        Deliver(task, OnResult, OnError);
    }

    private static void Deliver(Task task, Action? OnResult, Action<Exception>? OnError)
    {
        if (task.IsCompletedSuccessfully)
        {
            OnResult?.Invoke();
        }
        else
        {
            // A cancelled task has no exception of its own, and callers expect an aggregate.
            OnError?.Invoke(task.Exception ?? new AggregateException(new TaskCanceledException(task)));
        }
    }
}

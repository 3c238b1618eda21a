namespace Brindlemoor.Game;

// These hold up the frame, so they are only for tasks that finish without the main thread's help.
public sealed partial class VOQTaskManager
{
    [Dormant]
    public static void RunTaskSynchronous(Task task, float timeOut, Action? OnResult, Action<Exception>? OnError, Action? OnTimeOut)
    {
        if (timeOut > 0 && Task.WaitAny([task], TimeSpan.FromSeconds(timeOut)) < 0)
        {
            OnTimeOut?.Invoke();
        }

        Task.WaitAny(task);
        Deliver(task, OnResult, OnError);
    }

    [Dormant]
    public static void RunTaskSynchronous<T>(
        Task<T> task, float timeOut, Action<T>? OnResult, Action<Exception>? OnError, Action? OnTimeOut) =>
        RunTaskSynchronous((Task)task, timeOut, () => OnResult?.Invoke(task.Result), OnError, OnTimeOut);
}

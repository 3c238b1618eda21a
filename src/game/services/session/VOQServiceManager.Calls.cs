namespace Brindlemoor.Game;

// Saves, cloud functions, and the one text that stands for any backend error.
public sealed partial class VOQServiceManager
{
    private readonly HashSet<BackendObject> m_isSaving = [];

    /// <summary>Flattens an error. A rejected session found in it starts the recovery.</summary>
    public static string ExtractHollinExceptionErr(Exception? ex)
    {
        if (ex is not AggregateException aggregate)
        {
            return ex?.Message ?? "";
        }

        var text = "";
        foreach (var inner in aggregate.InnerExceptions)
        {
            var code = (inner as BackendException)?.Code;
            if (code is BackendError.SessionMissing or BackendError.InvalidSessionToken && Exists)
            {
                Instance.StartRoutine(Instance.HandleSessionInvalid());
            }

            text = $"[{code}] - {text} [{inner.GetType().Name}] {inner.Message} ;";
        }

        return text;
    }

    public static bool HasCode(Exception? error, BackendError code) =>
        error is AggregateException { InnerException: BackendException first } && first.Code == code;

    // The server may have acted on a request whose connection dropped, or whose answer came too late, as on one answered.
    public static bool IsLostAnswer(Exception? error) =>
        HasCode(error, BackendError.NoConnection) || HasCode(error, BackendError.TimedOut);

    /// <summary>Calls back with whether the save succeeded, and the error text if not.</summary>
    public void SaveObject(BackendObject obj, Action<bool, string?>? completeDelegate)
    {
        if (!m_isSaving.Add(obj))
        {
            Debug.LogError($"Saving a {obj.ClassName} whose last save hasn't finished");
        }

        VOQTaskManager.RunTask(Services.Backend.SaveAsync(obj), () => Finish(true, null),
            error => Finish(false, string.IsNullOrEmpty(error?.Message) ? "[NA]" : ExtractHollinExceptionErr(error)));

        void Finish(bool saved, string? error)
        {
            m_isSaving.Remove(obj);
            completeDelegate?.Invoke(saved, error);
        }
    }

    /// <summary>Calls a cloud function; the result is null after a failure.</summary>
    public void CallMethod(string meth, Dictionary<string, object> args, Action<Dictionary<string, object>?> OnResult) =>
        VOQTaskManager.RunTask(Services.Backend.CallAsync<Dictionary<string, object>>(meth, args), OnResult, error =>
        {
            Debug.LogError($"Err calling method {meth} e:{error?.Message}");
            OnResult(null);
        });

    [Dormant]
    public void CheckHello() => VOQTaskManager.RunTask(Services.Backend.CallAsync<string>("hello"),
        greeting => Debug.Log("results: " + greeting, "parse"), error => Debug.LogError("FAIL! - hello " + error?.Message));
}

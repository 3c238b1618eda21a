namespace Brindlemoor.Engine;

/// <summary>The one outlet for messages; the host decides where they go. Any thread may write.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>An exception that the engine caught to keep the game going, with what was running.</summary>
    public static event Action<Exception, string>? Caught;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Exception(Exception failure, string where)
    {
        Error($"{where}: {failure}");
        Caught?.Invoke(failure, where);
    }

    /// <summary>Runs someone else's callback so that its failure can't take the frame down.</summary>
    internal static void Guard(Action? callback, string where)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception failure)
        {
            Exception(failure, where);
        }
    }
}

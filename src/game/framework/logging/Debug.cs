using EngineLog = Brindlemoor.Engine.Log;

namespace Brindlemoor.Game;

/// <summary>
/// The game's log. Errors are always written; all else only in debug builds and on channels that are switched on.
/// </summary>
public static class Debug
{
    private const string DefaultChannel = "default";

    /// <summary>One listener a channel; it hears the channel's messages whether or not the channel is switched on.</summary>
    public static readonly Dictionary<string, Action<string>> ms_channelListener = [];

    public static bool isDebugBuild = true;
    public static Action<string>? OnError;

    private static readonly Dictionary<string, bool> ms_channels = [];

    public static void EnableChannel(string channel, bool enabled = true) => ms_channels[channel] = enabled;

    public static void Log(string message, string channel)
    {
        if (!isDebugBuild)
        {
            return;
        }

        ms_channelListener.GetValueOrDefault(channel)?.Invoke(message);
        if (channel != DefaultChannel && ms_channels.GetValueOrDefault(channel))
        {
            EngineLog.Info($"[{channel}] {message}");
        }
    }

    /// <summary>Never written: only a listener of the channel "default" sees it.</summary>
    public static void Log(object? message) => Log($"{message}", DefaultChannel);

    [Dormant]
    public static void Log(object? message, SceneObject context)
    {
        if (isDebugBuild)
        {
            EngineLog.Info($"{message} in {context}");
        }
    }

    public static void LogWarning(object? message, string channel = DefaultChannel)
    {
        if (isDebugBuild && ms_channels.GetValueOrDefault(channel))
        {
            EngineLog.Warning($"{message}");
        }
    }

    [Dormant]
    public static void LogWarning(object? message, SceneObject context)
    {
        if (isDebugBuild)
        {
            EngineLog.Warning($"{message} in {context}");
        }
    }

    public static void LogError(object? message)
    {
        EngineLog.Error($"{message}");
        OnError?.Invoke($"{message}");
    }

    [Dormant]
    public static void LogError(object? message, SceneObject context) => EngineLog.Error($"{message} in {context}");

    [Dormant]
    public static void LogException(Exception ex) => EngineLog.Exception(ex, nameof(Debug));

    // Lines and breaks are for a scene editor's view, and the engine has none.
    [Dormant]
    public static void DrawLine(Vector3 start, Vector3 end, Color color = default, float duration = 0) { }

    [Dormant]
    public static void DrawRay(Vector3 start, Vector3 direction, Color color = default, float duration = 0) { }

    [Dormant]
    public static void Break() { }

    [Dormant]
    public static void DebugBreak() { }
}

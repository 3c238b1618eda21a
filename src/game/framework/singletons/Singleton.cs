namespace Brindlemoor.Game;

/// <summary>A plain object made on first use. It exists only once its constructor has returned.</summary>
public abstract class Singleton<T>
    where T : class, new()
{
    private static T? ms_instance;

    public static T Instance => ms_instance ??= new T();

    public static bool Exists => ms_instance != null;

    public static void CreateInstance() => _ = Instance;

    [Dormant]
    public static void StaticDestroy() => ms_instance = null;
}

namespace Brindlemoor.Game;

/// <summary>A component on an object of its own, made on first use and kept across scenes.</summary>
public abstract class AutoCreatedSingleton<T> : Component
    where T : AutoCreatedSingleton<T>, new()
{
    private static T? ms_instance;

    public static T Instance
    {
        get
        {
            CreateInstance();
            return ms_instance!;
        }
    }

    public static bool Exists => ms_instance is { IsDestroyed: false };

    public static void CreateInstance()
    {
        if (!Exists)
        {
            PersistentNode.With<T>(typeof(T).Name + "Singleton");
        }
    }

    [Dormant]
    public static void StaticDestroy()
    {
        ms_instance.OrNull()?.Node.Destroy();
        ms_instance = null;
    }

    /// <summary>Registers the component, so an override calls this first.</summary>
    protected override void OnCreate()
    {
        if (Exists)
        {
            Debug.LogError($"Duplicate autosingleton, {typeof(T).Name}");
            return;
        }

        ms_instance = (T)this;
    }
}

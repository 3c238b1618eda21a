namespace Brindlemoor.Game;

/// <summary>A component on a copy of the template named after its type, made on first use and kept across scenes.</summary>
public abstract class SingletonResource<T> : Component
    where T : SingletonResource<T>
{
    private static T? ms_instance;

    /// <summary>Null, with a logged error, only when the template hasn't been registered.</summary>
    public static T Instance
    {
        get
        {
            CreateInstance();
            return ms_instance.OrNull()!;
        }
    }

    public static bool Exists => ms_instance is { IsDestroyed: false };

    public static void CreateInstance()
    {
        if (Exists)
        {
            return;
        }

        Debug.Log("loading from disk");
        if (Template.TryNamed(typeof(T).Name)?.Build() is not { } copy)
        {
            Debug.LogError($"BIG BAD ERROR: couldn't instantiate {typeof(T).Name}");
            return;
        }

        // Registered before it enters the scene, so that its creation hooks can already reach it.
        ms_instance = copy.Get<T>();
        copy.Persistent = true;
        Stage.Add(copy);
    }

    [Dormant]
    public static void StaticDestroy()
    {
        ms_instance.OrNull()?.Node.Destroy();
        ms_instance = null;
    }
}

namespace Brindlemoor.Game;

/// <summary>A component that a scene places, reachable while its object lives.</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>
{
    private static T? ms_instance;

    /// <summary>Null while no scene holds one; where that can happen, ask <see cref="Exists"/> first.</summary>
    public static T Instance => ms_instance.OrNull()!;

    public static bool Exists => ms_instance is { IsDestroyed: false };

    [Dormant]
    public static void StaticDestroy()
    {
        ms_instance.OrNull()?.Node.Destroy();
        ms_instance = null;
    }

    /// <summary>Registers the component, so an override calls this first. A second copy is destroyed here and then.</summary>
    protected override void OnCreate()
    {
        if (!Exists)
        {
            ms_instance = (T)this;
            return;
        }

        Debug.LogError($"Multiple singletons: {typeof(T).Name} {Node.Name}.  Destroying \"{Node.Name}\", not \"{Instance.Node.Name}\"");
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ms_instance, this))
        {
            ms_instance = null;
        }
    }
}

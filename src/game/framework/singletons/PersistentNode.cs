namespace Brindlemoor.Game;

/// <summary>Makes the scene objects of services, which outlive every scene.</summary>
public static class PersistentNode
{
    public static T With<T>(string name)
        where T : Component, new()
    {
        var node = Node.Create(name);
        node.Persistent = true;
        return node.Add<T>();
    }
}

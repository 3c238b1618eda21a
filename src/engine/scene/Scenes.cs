namespace Brindlemoor.Engine;

/// <summary>The game's scenes, numbered in the order of their registration.</summary>
public static class Scenes
{
    private static readonly List<Template> Known = [];

    public static void Register(string name, Func<Node> build) => Known.Add(new Template(name, build));

    /// <summary>Adds the scene beside those that are open and gives its top node.</summary>
    public static Node? LoadAdditive(string name)
    {
        if (Known.Find(scene => scene.Name == name) is { } found)
        {
            return found.Spawn();
        }

        Log.Error($"Unknown scene \"{name}\"");
        return null;
    }

    /// <summary>Replaces everything but the persistent top-level nodes with the scene of that number.</summary>
    public static Node? Load(int number)
    {
        if (number < 0 || number >= Known.Count)
        {
            Log.Error($"Unknown scene number {number}");
            return null;
        }

        foreach (var node in Stage.Root.Children.Where(node => !node.Persistent).ToArray())
        {
            node.Destroy();
        }

        return Known[number].Spawn();
    }
}

namespace Brindlemoor.Engine;

/// <summary>A recipe for a tree of nodes. Every copy is built afresh.</summary>
public sealed class Template(string name, Func<Node> build)
{
    private static readonly Dictionary<string, Template> ByName = [];

    [TestsOnly]
    public static IReadOnlyCollection<Template> Registered => ByName.Values;

    public string Name { get; } = name;

    public static Template Register(string name, Func<Node> build) => ByName[name] = new Template(name, build);

    /// <summary>The registered template, or null with a logged error.</summary>
    public static Template? Named(string name)
    {
        if (TryNamed(name) is { } template)
        {
            return template;
        }

        Log.Error($"Unknown template \"{name}\"");
        return null;
    }

    public static Template? TryNamed(string name) => ByName.GetValueOrDefault(name);

    /// <summary>A copy that is not in the scene yet.</summary>
    public Node Build() => build();

    /// <summary>A copy in the scene, in place before its hooks run. Only what lies under a camera is drawn.</summary>
    public Node Spawn(Node? parent = null, Vector3? worldPosition = null)
    {
        parent ??= Stage.Root;
        var copy = build();
        if (worldPosition is { } position)
        {
            copy.LocalPosition = parent.WorldToLocal(position);
        }

        copy.SetParent(parent);
        return copy;
    }
}

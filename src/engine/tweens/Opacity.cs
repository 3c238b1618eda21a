namespace Brindlemoor.Engine;

/// <summary>The alpha that a fade acts on: the node's panel if it has one, else its visual, else a new panel.</summary>
internal static class Opacity
{
    public static float Of(Node node) => node.Get<Panel>()?.Alpha ?? node.Get<Visual>()?.Alpha ?? 1;

    public static void Set(Node node, float alpha)
    {
        if (node.Get<Panel>() is null && node.Get<Visual>() is { } visual)
        {
            visual.Alpha = alpha;
            return;
        }

        node.GetOrAdd<Panel>().Alpha = alpha;
    }
}

namespace Brindlemoor.Engine;

/// <summary>Follows a dotted path from the nearest context above a node that knows its first segment.</summary>
internal static class PathResolver
{
    /// <summary>The end of a path that leads through a sub-context that is empty for now.</summary>
    public static readonly object Vacant = new();

    /// <summary>The member at the path, <see cref="Vacant"/>, or null. Swappable steps on the way are added to the list.</summary>
    public static object? Resolve(Node? from, string path, List<IProperty> steps)
    {
        var segments = path.Split('.');
        for (var node = from; node is not null; node = node.Parent)
        {
            if (node.Get<ContextHost>() is not { } host)
            {
                continue;
            }

            var served = host.Path is null ? host.Context ?? Vacant : Resolve(node.Parent, host.Path.Value.Text, steps);
            if (Step(served, segments[0], steps) is not { } member)
            {
                continue;
            }

            return segments.Skip(1).Aggregate((object?)member, (current, segment) => Step(current, segment, steps));
        }

        return null;
    }

    private static object? Step(object? current, string segment, List<IProperty> steps)
    {
        if (current is IProperty holder)
        {
            steps.Add(holder);
            current = holder.BoxedValue ?? Vacant;
        }

        return current == Vacant ? Vacant : (current as DataContext)?.Member(segment);
    }
}

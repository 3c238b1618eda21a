namespace Brindlemoor.Game;

/// <summary>Shuffling and removing in place.</summary>
public static class IListExtensions
{
    /// <summary>Without <paramref name="allowLastToFirst"/> the last element never ends up first.</summary>
    public static void Shuffle<T>(this IList<T> list, bool allowLastToFirst = true)
    {
        var count = list.Count;
        if (count <= 2 && !allowLastToFirst)
        {
            return;
        }

        for (var i = 0; i < count - 1; i++)
        {
            var j = Chance.Range(i, i == 0 && !allowLastToFirst ? count - 1 : count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Keeps the order of the rest. The list compacts itself in place, so it allocates nothing.</summary>
    [Dormant]
    public static void RemoveMatchPredicate<T>(this List<T> list, Predicate<T> func) => list.RemoveAll(func);

    /// <summary>Also removes scene objects that have been destroyed.</summary>
    [Dormant]
    public static void RemoveNulls<T>(this List<T> list) =>
        list.RemoveMatchPredicate(item => item is null or SceneObject { IsDestroyed: true });

    /// <summary>Without <paramref name="keepOrder"/> the last element fills the gap, which takes constant time.</summary>
    public static void RemoveAt<T>(this List<T> list, int index, bool keepOrder)
    {
        if (!keepOrder)
        {
            list[index] = list[^1];
            index = list.Count - 1;
        }

        list.RemoveAt(index);
    }
}

/*
 * Walks breadth-first over the objects that the game's static fields lead to, and sums them up in
 * a few figures. The constructor does all the work: it queues what the static fields hold, then
 * drains the queue through Visit, which passes a value's fields or items back to Follow. Follow
 * queues a reference object only the first time it is met, which ends cycles. An instance is thus
 * one snapshot, and growth shows by comparing two.
 */
using System.Collections;
using System.Reflection;

namespace Brindlemoor.Testing;

/// <summary>Counts all that the running game keeps alive, by walking from its static fields.</summary>
public sealed class Census
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly[] Ours = [typeof(Node).Assembly, typeof(Services).Assembly, typeof(GameManager).Assembly];

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Value, string Holder)> waiting = new();

    public Census()
    {
        // GetTypes gives a generic class only in its open form, which is skipped below; a closed
        // generic base comes in through Lineage, and its static fields with it.
        foreach (var type in Ours.SelectMany(assembly => assembly.GetTypes()).SelectMany(Lineage).Distinct())
        {
            // The compiler's own classes only cache lambdas.
            if (!type.ContainsGenericParameters && !type.Name.StartsWith('<'))
            {
                FollowFields(type, null, BindingFlags.Static);
            }
        }

        while (waiting.TryDequeue(out var next))
        {
            Visit(next.Value, next.Holder);
        }

        Megabytes = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
    }

    public int Nodes { get; private set; }

    public int Subscriptions { get; private set; }

    public int Objects => seen.Count;

    public double Megabytes { get; }

    /// <summary>The items and subscribers held by each field, all its instances together.</summary>
    public Dictionary<string, int> Held { get; } = [];

    private static IEnumerable<Type> Lineage(Type? type)
    {
        for (; type is not null && Ours.Contains(type.Assembly); type = type.BaseType)
        {
            yield return type;
        }
    }

    private void FollowFields(Type type, object? owner, BindingFlags which)
    {
        foreach (var field in type.GetFields(Declared | which).Where(field => !field.FieldType.IsPrimitive && !field.IsLiteral))
        {
            Follow(field.GetValue(owner), $"{type.Name}.{field.Name}");
        }
    }

    private void Follow(object? value, string holder)
    {
        // Reading a struct boxes it anew, so the set could not recognise it. Structs are queued
        // every time, and a cycle through them still stops at a reference object.
        if (value is not (null or string) && (value.GetType().IsValueType || seen.Add(value)))
        {
            waiting.Enqueue((value, holder));
        }
    }

    private void Visit(object value, string holder)
    {
        Nodes += value is Node ? 1 : 0;
        // Delegates come first, because one whose type is declared in these assemblies would
        // otherwise be searched for fields and its subscribers missed.
        if (value is Delegate call)
        {
            Subscriptions += call.GetInvocationList().Length;
            Hold(call.GetInvocationList().Select(subscriber => subscriber.Target), holder);
        }
        else if (Ours.Contains(value.GetType().Assembly))
        {
            Lineage(value.GetType()).ToList().ForEach(type => FollowFields(type, value, BindingFlags.Instance));
        }
        else if (value is IDictionary map)
        {
            Hold(map.Values, holder);
        }
        else if (value is Array { Length: > 4096 })
        {
            // An array of 4,097 items counts as one and is not opened; one of 4,096 is walked item
            // by item.
            Held[holder] = Held.GetValueOrDefault(holder) + 1;
        }
        else if (value is Array || (value is IEnumerable && value.GetType().Namespace?.StartsWith("System.Collections") == true))
        {
            Hold((IEnumerable)value, holder);
        }
        else if (value is System.Runtime.CompilerServices.ITuple tuple)
        {
            Hold(Enumerable.Range(0, tuple.Length).Select(i => tuple[i]), holder);
        }
    }

    private void Hold(IEnumerable items, string holder)
    {
        foreach (var item in items)
        {
            // Counts nulls, strings and repeats too, though Follow then drops them: a list of
            // three strings adds 3.
            Held[holder] = Held.GetValueOrDefault(holder) + 1;
            Follow(item, holder);
        }
    }
}

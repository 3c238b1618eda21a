using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Brindlemoor.Testing;

/// <summary>
/// Runs code against a fresh copy of the engine, the platform and the game, statics and all. The lambda may capture
/// variables: those of library or server types are shared, and assignments to them come back; others are copied in.
/// </summary>
public sealed class Isolated : AssemblyLoadContext
{
    private const BindingFlags OwnFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static int ranInPlace;

    private readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    private readonly List<(object Original, FieldInfo Field, FieldInfo TwinField, object? Before)> shared = [];

    private Isolated()
        : base(isCollectible: Unloads)
    {
    }

    /// <summary>Code that can be unloaded is compiled the slow way. A process that makes only a few launches does better without.</summary>
    public static bool Unloads { get; set; } = true;

    public static void Run(Action action)
    {
        // A build compiled whole to machine code can't load assemblies. The one game that such a process plays runs in
        // place, with the statics that the process began with; a second would find them used.
        if (!RuntimeFeature.IsDynamicCodeSupported)
        {
            if (Interlocked.Exchange(ref ranInPlace, 1) != 0)
            {
                throw new InvalidOperationException("A build compiled to machine code plays only one game a process; the everyday build plays more.");
            }

            action();
            return;
        }

        var context = new Isolated();
        var twin = (Action)context.Twin(action)!;

        // A thread of its own keeps the test runner's synchronisation context, and any culture set inside, apart. It starts
        // in the culture that the player's build runs in on every machine, so that a test writes numbers as the game does.
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                twin();
            }
            catch (Exception thrown)
            {
                failure = ExceptionDispatchInfo.Capture(thrown);
            }
        });
        (thread.CurrentCulture, thread.CurrentUICulture) = (CultureInfo.InvariantCulture, CultureInfo.InvariantCulture);
        thread.Start();
        thread.Join();
        context.CopyBack();
        failure?.Throw();
        if (context.IsCollectible)
        {
            context.Unload();
        }
    }

    protected override Assembly? Load(AssemblyName name) =>
        IsReloaded(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    private static bool IsReloaded(AssemblyName name) =>
        name.Name!.StartsWith("Brindlemoor", StringComparison.Ordinal) && name.Name != "Brindlemoor.Server";

    private Type TwinOf(Type type) => type switch
    {
        { IsSZArray: true } => TwinOf(type.GetElementType()!).MakeArrayType(),
        { IsConstructedGenericType: true } =>
            TwinOf(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(TwinOf)]),
        _ when IsReloaded(type.Assembly.GetName()) => LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, true)!,
        _ => type,
    };

    private object? Twin(object? value)
    {
        if (value is Delegate call)
        {
            var method = TwinOf(call.Method.DeclaringType!).GetMethods(OwnFields | BindingFlags.Static)
                .Single(candidate => candidate.MetadataToken == call.Method.MetadataToken);
            return method.CreateDelegate(TwinOf(call.GetType()), Twin(call.Target));
        }

        if (value is null || (TwinOf(value.GetType()) is var type && type == value.GetType()))
        {
            return value;
        }

        return twins.GetValueOrDefault(value) ?? (value is Array items ? TwinArray(items, type) : TwinObject(value, type));
    }

    private Array TwinArray(Array items, Type type)
    {
        var twin = Array.CreateInstanceFromArrayType(type, items.Length);
        twins[items] = twin;
        for (var i = 0; i < items.Length; i++)
        {
            twin.SetValue(Twin(items.GetValue(i)), i);
        }

        return twin;
    }

    private object TwinObject(object value, Type type)
    {
        var twin = twins[value] = RuntimeHelpers.GetUninitializedObject(type);
        for (var level = value.GetType(); level is not null; level = level.BaseType)
        {
            foreach (var field in level.GetFields(OwnFields))
            {
                var twinField = TwinOf(level).GetField(field.Name, OwnFields)!;
                var content = Twin(field.GetValue(value));
                twinField.SetValue(twin, content);
                if (field.FieldType == twinField.FieldType && !field.FieldType.IsSubclassOf(typeof(Delegate)))
                {
                    shared.Add((value, field, twinField, content));
                }
            }
        }

        return twin;
    }

    private void CopyBack()
    {
        foreach (var (original, field, twinField, before) in shared)
        {
            if (twinField.GetValue(twins[original]) is var after && !Equals(before, after))
            {
                field.SetValue(original, after);
            }
        }

        twins.Clear();
        shared.Clear();
    }
}

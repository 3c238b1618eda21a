using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brindlemoor.Generators;

/// <summary>
/// Leaves in each library of ours the uses that its code makes of our public members, and its own public members that
/// carry no mark, so that the program's build can tell which of them nothing uses: a library alone can't see its callers.
/// The server is a program of its own too, but the desktop program embeds it, so it leaves a list as a library does.
/// Only a build that sets WriteReachLists writes one: the builds for players leave it out, since the list is the greater
/// part of a library's size and nothing but the program's build reads it.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ReachList : IIncrementalGenerator
{
    public const string Open = "open", Live = "live", FromDormant = "dormant";

    /// <summary>The build properties that the compiler is shown: whether to write the list, and the repository's root.</summary>
    public const string Switch = "build_property.WriteReachLists", Root = "build_property.RepositoryRoot";

    private const string Attribute = "ReachesAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var settings = context.AnalyzerConfigOptionsProvider.Select(static (options, _) =>
            (On: options.GlobalOptions.TryGetValue(Switch, out var on) && on == "true", Root: RootOf(options.GlobalOptions)));
        var lists = context.CompilationProvider.Combine(settings).Select(static (input, cancel) =>
        {
            var (compilation, (on, root)) = input;
            // Checked before anything is read, since the work below is most of what the generators cost a compilation.
            if (!on || compilation.AssemblyName is not { } name || name == DormantAnalyzer.Program
                || !name.StartsWith("Brindlemoor.") || !Reach.IsPlay(compilation))
            {
                return new EquatableArray(ImmutableArray<string>.Empty);
            }

            // Uses that go through binding paths bind only once the paths are written, so read the code as it will be built.
            CSharpGeneratorDriver.Create(
                    [new ObservableGenerator().AsSourceGenerator(), new PathGenerator().AsSourceGenerator()],
                    parseOptions: (CSharpParseOptions)compilation.SyntaxTrees.First().Options)
                .RunGeneratorsAndUpdateCompilation(compilation, out var whole, out _, cancel);
            var entries = new SortedSet<string>();
            foreach (var tree in whole.SyntaxTrees)
            {
                foreach (var use in Reach.Uses(whole.GetSemanticModel(tree), cancel))
                {
                    if (Reach.IsOurs(use.Target) && Reach.SeenOutside(use.Target) && use.Target.GetDocumentationCommentId() is { } id)
                    {
                        entries.Add((use.FromDormant ? FromDormant : Live) + "|" + id);
                    }
                }
            }

            foreach (var member in Reach.Members(whole).Where(Reach.SeenOutside))
            {
                if (!Reach.IsMarked(member, Reach.Dormant) && !Reach.IsMarked(member, Reach.TestsOnly)
                    && member.GetDocumentationCommentId() is { } id)
                {
                    // Where it is declared, so that the program's build can point at it: from the repository's root, since
                    // the building machine's own folders are nothing to the library.
                    var place = member.Locations[0].GetLineSpan();
                    entries.Add(Open + "|" + id + "|" + Relative(place.Path, root) + "|" + place.StartLinePosition.Line + "|" + place.StartLinePosition.Character);
                }
            }

            return (EquatableArray)entries.ToImmutableArray();
        });

        context.RegisterSourceOutput(lists, static (output, entries) =>
        {
            if (entries.Length > 0)
            {
                output.AddSource("Reaches.g.cs", Write(entries));
            }
        });
    }

    /// <summary>The entries that a library of ours left: what kind each is, and the member's documentation id.</summary>
    public static IEnumerable<(string Kind, string Member)> Read(IAssemblySymbol assembly) =>
        assembly.GetAttributes().Where(attribute => attribute.AttributeClass?.Name == Attribute && attribute.ConstructorArguments.Length == 2)
            .SelectMany(attribute => attribute.ConstructorArguments[1].Values.Select(value =>
                ((string)attribute.ConstructorArguments[0].Value!, (string)value.Value!)));

    /// <summary>The repository's root as the build gives it, with a closing slash, or null when the build gives none.</summary>
    public static string? RootOf(AnalyzerConfigOptions options) =>
        options.TryGetValue(Root, out var root) && root.Length > 0
            ? root.Replace('\\', '/').TrimEnd('/') + "/"
            : null;

    /// <summary>The path from the repository's root, with forward slashes; a path outside it stays as it is.</summary>
    public static string Relative(string path, string? root)
    {
        var normal = path.Replace('\\', '/');
        return root is not null && normal.StartsWith(root, System.StringComparison.OrdinalIgnoreCase) ? normal.Substring(root.Length) : path;
    }

    private static string Write(EquatableArray entries)
    {
        var text = new StringBuilder("// <auto-generated/>\n");
        foreach (var kind in entries.GroupBy(entry => entry.Substring(0, entry.IndexOf('|'))))
        {
            text.Append("[assembly: ").Append(Attribute).Append("(\"").Append(kind.Key).Append('"');
            foreach (var entry in kind)
            {
                text.Append(",\n    \"").Append(entry.Substring(entry.IndexOf('|') + 1).Replace("\\", "\\\\").Replace("\"", "\\\"")).Append('"');
            }

            text.Append(")]\n");
        }

        return text.Append("""

            [global::System.AttributeUsage(global::System.AttributeTargets.Assembly, AllowMultiple = true)]
            file sealed class ReachesAttribute(string kind, params string[] members) : global::System.Attribute
            {
                public string Kind => kind;

                public string[] Members => members;
            }

            """).ToString();
    }
}

using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Text;

namespace Brindlemoor.Generators;

/// <summary>
/// Keeps the dormant mark true: a marked member that play code starts to call, and an unmarked one that nothing calls
/// (or only dormant code does), each fail the build. The program's build also judges the public members of the
/// libraries it is made of, from the uses that each of them lists.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DormantAnalyzer : DiagnosticAnalyzer
{
    /// <summary>The one build that sees every library that play runs; it judges their public members.</summary>
    public const string Program = "Brindlemoor.Desktop";

    private const string Category = "Dormant";

    public static readonly DiagnosticDescriptor Woken = new(
        "BRD001", "A dormant member is called", "'{0}' is marked [Dormant] but live code calls it here: remove the mark", Category,
        DiagnosticSeverity.Error, isEnabledByDefault: true);

    public static readonly DiagnosticDescriptor Unused = new(
        "BRD002", "A member nothing uses", "Nothing uses '{0}': remove it, or mark it [Dormant] or [TestsOnly]", Category,
        DiagnosticSeverity.Error, isEnabledByDefault: true, customTags: WellKnownDiagnosticTags.CompilationEnd);

    public static readonly DiagnosticDescriptor OnlyDormant = new(
        "BRD003", "A member only dormant code uses", "Only dormant code uses '{0}': mark it [Dormant]", Category,
        DiagnosticSeverity.Error, isEnabledByDefault: true, customTags: WellKnownDiagnosticTags.CompilationEnd);

    public static readonly DiagnosticDescriptor PlayCallsTest = new(
        "BRD004", "A member for tests is called in play", "'{0}' is marked [TestsOnly] but live code calls it here: remove the mark",
        Category, DiagnosticSeverity.Error, isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Woken, Unused, OnlyDormant, PlayCallsTest];

    public override void Initialize(AnalysisContext context)
    {
        // Generated code is read, since it can be all that reaches a hook, but never reported on.
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.Analyze);
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var live = new ConcurrentDictionary<ISymbol, bool>(SymbolEqualityComparer.Default);
            var dormant = new ConcurrentDictionary<ISymbol, bool>(SymbolEqualityComparer.Default);
            var play = Reach.IsPlay(start.Compilation);
            start.RegisterSemanticModelAction(analysis =>
            {
                foreach (var use in Reach.Uses(analysis.SemanticModel, analysis.CancellationToken))
                {
                    (use.FromDormant ? dormant : live)[use.Target] = true;
                    if (!play || use.FromDormant || use.From is { } from && Reach.IsMarked(from, Reach.TestsOnly))
                    {
                        continue;
                    }

                    var rule = Reach.IsMarked(use.Target, Reach.Dormant) ? Woken
                        : Reach.IsMarked(use.Target, Reach.TestsOnly) ? PlayCallsTest : null;
                    if (rule is not null)
                    {
                        analysis.ReportDiagnostic(Diagnostic.Create(rule, use.Site.GetLocation(), use.Target.ToDisplayString()));
                    }
                }
            });

            start.RegisterCompilationEndAction(end =>
            {
                var program = end.Compilation.AssemblyName == Program;
                foreach (var member in Reach.Members(end.Compilation).Where(member => program || !Reach.SeenOutside(member)))
                {
                    if (!Marked(member) && !live.ContainsKey(member))
                    {
                        var rule = dormant.ContainsKey(member) ? OnlyDormant : Unused;
                        end.ReportDiagnostic(Diagnostic.Create(rule, member.Locations.FirstOrDefault(), member.ToDisplayString()));
                    }
                }

                if (program)
                {
                    JudgeLibraries(end, live.Keys, dormant.Keys);
                }
            });
        });
    }

    private static bool Marked(ISymbol member) => Reach.IsMarked(member, Reach.Dormant) || Reach.IsMarked(member, Reach.TestsOnly);

    /// <summary>The libraries' public members that none of them, nor the program, uses from live code.</summary>
    private static void JudgeLibraries(CompilationAnalysisContext end, IEnumerable<ISymbol> live, IEnumerable<ISymbol> dormant)
    {
        var lists = end.Compilation.References.Select(end.Compilation.GetAssemblyOrModuleSymbol).OfType<IAssemblySymbol>()
            .SelectMany(ReachList.Read).ToLookup(entry => entry.Kind, entry => entry.Member);
        var root = ReachList.RootOf(end.Options.AnalyzerConfigOptionsProvider.GlobalOptions);
        var used = new HashSet<string>(lists[ReachList.Live].Concat(live.Select(Id)));
        var reachedDormant = new HashSet<string>(lists[ReachList.FromDormant].Concat(dormant.Select(Id)));
        foreach (var open in lists[ReachList.Open].Distinct().OrderBy(open => open))
        {
            var parts = open.Split('|');
            if (used.Contains(parts[0]))
            {
                continue;
            }

            var rule = reachedDormant.Contains(parts[0]) ? OnlyDormant : Unused;
            var named = DocumentationCommentId.GetFirstSymbolForDeclarationId(parts[0], end.Compilation)?.ToDisplayString() ?? parts[0];
            end.ReportDiagnostic(Diagnostic.Create(rule, Declared(parts, root), named));
        }
    }

    /// <summary>
    /// Where a library's member is declared, as its list gives it from the repository's root, joined to this build's own
    /// root so that the error leads to the file; the program's compilation has only the library's metadata.
    /// </summary>
    private static Location Declared(string[] parts, string? root)
    {
        if (parts.Length < 4 || !int.TryParse(parts[2], out var line) || !int.TryParse(parts[3], out var column))
        {
            return Location.None;
        }

        var at = new LinePosition(line, column);
        var path = root is null || System.IO.Path.IsPathRooted(parts[1]) ? parts[1] : root + parts[1];
        return Location.Create(path, default, new LinePositionSpan(at, at));
    }

    private static string Id(ISymbol member) => member.GetDocumentationCommentId() ?? "";
}

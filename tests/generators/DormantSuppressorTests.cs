using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brindlemoor.Generators.Tests;

public class DormantSuppressorTests
{
    [Fact]
    public async Task PassesOverUnusedCodeInsideDormantMembersOnly()
    {
        // Shop mixes plain and dormant members, while Whole carries the attribute on the type
        // alone, to show that its members inherit it.
        var input = Compiling.Compilation("""
            namespace Sample;
            public class Shop
            {
                private int counted;
                [Brindlemoor.Engine.Dormant] private int kept;
                private void Helper(int unused) { }
                [Brindlemoor.Engine.Dormant] private void Later(int spare) { }
            }
            [Brindlemoor.Engine.Dormant]
            public class Whole
            {
                private int inner;
                private void Waiting(int given) { }
            }
            """);
        // Without reportSuppressedDiagnostics the suppressed ones would be dropped from the
        // results, and the first half of the check would have nothing to read.
        var options = new CompilationWithAnalyzersOptions(
            new AnalyzerOptions([]), onAnalyzerException: null, concurrentAnalysis: false, logAnalyzerExecutionTime: false,
            reportSuppressedDiagnostics: true);

        // A suppressor raises nothing itself and acts on what other analyzers report, so both must
        // be in the same run.
        var reported = await input.WithAnalyzers([new UnusedStandIn(), new DormantSuppressor()], options).GetAnalyzerDiagnosticsAsync();

        var suppressed = reported.ToLookup(diagnostic => diagnostic.IsSuppressed, Describe);
        // The attribute on kept and Later covers them directly, spare is covered through its
        // method, and inner, Waiting and given through their type.
        Assert.Equal(["IDE0051 Later", "IDE0051 Waiting", "IDE0052 inner", "IDE0052 kept", "IDE0060 given", "IDE0060 spare"],
            suppressed[true].Order());
        Assert.Equal(["IDE0051 Helper", "IDE0052 counted", "IDE0060 unused"], suppressed[false].Order());
    }

    private static string Describe(Diagnostic diagnostic) =>
        diagnostic.Id + " " + diagnostic.Location.SourceTree!.GetText().ToString(diagnostic.Location.SourceSpan);

    /// <summary>
    /// Reports what the style rules would on this sample (every private method, field and parameter), since those rules
    /// ship with the IDE's analysers, which the tests don't load.
    /// </summary>
    // Only handed to the in-memory compilation above, never loaded by a compiler, so the rules for shipped analysers don't apply.
#pragma warning disable RS1036, RS1041, RS2008
    [DiagnosticAnalyzer(LanguageNames.CSharp)]
    private sealed class UnusedStandIn : DiagnosticAnalyzer
    {
        /// <summary>
        /// Suppression goes by diagnostic id, so these must be the ids of the real rules.
        /// </summary>
        private static readonly DiagnosticDescriptor Method = Rule("IDE0051"), Field = Rule("IDE0052"), Parameter = Rule("IDE0060");

        /// <summary>
        /// Roslyn rejects a report whose descriptor isn't listed here.
        /// </summary>
        public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [Method, Field, Parameter];

        public override void Initialize(AnalysisContext context)
        {
            context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
            context.EnableConcurrentExecution();
            context.RegisterSymbolAction(Report, SymbolKind.Method, SymbolKind.Field);
        }

        private static void Report(SymbolAnalysisContext context)
        {
            // Only ordinary methods count, which leaves out constructors and property accessors.
            if (context.Symbol is IMethodSymbol { MethodKind: MethodKind.Ordinary, DeclaredAccessibility: Accessibility.Private } method)
            {
                context.ReportDiagnostic(Diagnostic.Create(Method, method.Locations[0]));
                foreach (var parameter in method.Parameters)
                {
                    context.ReportDiagnostic(Diagnostic.Create(Parameter, parameter.Locations[0]));
                }
            }
            else if (context.Symbol is IFieldSymbol { IsImplicitlyDeclared: false } field)
            {
                // Fields the compiler adds, such as those behind automatic properties, were passed
                // over above. Accessibility isn't checked, which suits a sample whose fields are
                // all private.
                context.ReportDiagnostic(Diagnostic.Create(Field, field.Locations[0]));
            }
        }

        /// <summary>
        /// The id doubles as title and message, since the test reads just the id and the place. The
        /// severity matters: a suppressor can't act on a diagnostic that is an error by default.
        /// </summary>
        private static DiagnosticDescriptor Rule(string id) =>
            new(id, id, id, "Style", DiagnosticSeverity.Warning, isEnabledByDefault: true);
    }
#pragma warning restore RS1036, RS1041, RS2008
}

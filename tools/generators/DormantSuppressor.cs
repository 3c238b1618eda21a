/*
 * Withdraws three unused-code diagnostics where the code they point at belongs to a member or type
 * marked dormant. Each reported diagnostic is matched to a rule by its id, then traced to the
 * nearest declaration around its location, and that declaration and its containing types are
 * searched for the mark. Diagnostics with no such mark stay reported.
 */
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brindlemoor.Generators;

/// <summary>
/// Lets a member marked <c>[Dormant]</c> (or one inside such a type) keep parameters and private helpers that nothing
/// uses yet, so that the unused-code rules can stay errors everywhere else without an exemption at each site.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DormantSuppressor : DiagnosticSuppressor
{
    private static readonly ImmutableArray<SuppressionDescriptor> Rules = ImmutableArray.Create(
        Rule("IDE0051", "A dormant member may be private and not called yet."),
        Rule("IDE0052", "A dormant member may be written and not read yet."),
        Rule("IDE0060", "A dormant member's parameters are there for the callers it will have."));

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => Rules;

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            var tree = diagnostic.Location.SourceTree;
            if (tree is null || Rules.FirstOrDefault(rule => rule.SuppressedDiagnosticId == diagnostic.Id) is not { } rule)
            {
                continue;
            }

            var model = context.GetSemanticModel(tree);
            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            // An unused parameter is reported at the parameter itself, so parameters and locals
            // are passed over until the climb reaches the member that owns them.
            var symbol = node.AncestorsAndSelf().Select(ancestor => model.GetDeclaredSymbol(ancestor, context.CancellationToken))
                .FirstOrDefault(declared => declared is not null and not IParameterSymbol and not ILocalSymbol);
            if (IsDormant(symbol))
            {
                context.ReportSuppression(Suppression.Create(rule, diagnostic));
            }
        }
    }

    private static bool IsDormant(ISymbol? symbol)
    {
        // The mark counts at any depth: for a method of Inner, nested in a marked Outer, the walk
        // goes from the method to Inner to Outer and stops there.
        for (var current = symbol; current is not null; current = current.ContainingType)
        {
            if (current.GetAttributes().Any(attribute => attribute.AttributeClass?.ToDisplayString() == "Brindlemoor.Engine.DormantAttribute"))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Substring(3) drops the IDE prefix, so IDE0051 is suppressed under the id BRS0051.
    /// </summary>
    private static SuppressionDescriptor Rule(string id, string why) => new("BRS" + id.Substring(3), id, why);
}

using System.Collections.Generic;
using System.Linq;
using System.Threading;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using static Brindlemoor.Generators.Symbols;

namespace Brindlemoor.Generators;

/// <summary>
/// Which of our members the code of a compilation reaches, and from where: live code or code marked dormant. The reach
/// check and the list that an assembly leaves for the program's build both read it, so that they agree.
/// </summary>
internal static class Reach
{
    public const string Dormant = "Brindlemoor.Engine.DormantAttribute";
    public const string TestsOnly = "Brindlemoor.Engine.TestsOnlyAttribute";

    /// <summary>One use of a member: what is used, the member whose code uses it, and where.</summary>
    public readonly record struct Use(ISymbol Target, ISymbol? From, SyntaxNode Site)
    {
        public bool FromDormant => From is not null && IsMarked(From, Dormant);
    }

    /// <summary>Every use of a member in the tree, a member's use of itself left out.</summary>
    public static IEnumerable<Use> Uses(SemanticModel model, CancellationToken cancel)
    {
        foreach (var node in model.SyntaxTree.GetRoot(cancel).DescendantNodes())
        {
            foreach (var used in Targets(model, node, cancel))
            {
                if (used is IFieldSymbol or IEventSymbol && IsWritten(node))
                {
                    continue;
                }

                foreach (var target in Widen(Normal(used)))
                {
                    var from = Owner(model.GetEnclosingSymbol(node.SpanStart, cancel));
                    if (!SymbolEqualityComparer.Default.Equals(target, from))
                    {
                        yield return new Use(target, from, node);
                    }
                }
            }
        }
    }

    /// <summary>Whether the member, or a type around it, carries the mark.</summary>
    public static bool IsMarked(ISymbol symbol, string mark)
    {
        for (var current = Owner(symbol); current is not null; current = current.ContainingType)
        {
            if (current.GetAttributes().Any(attribute => attribute.AttributeClass?.ToDisplayString() == mark))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether nothing but a direct use can reach the member: not a hook that a base, an interface, the runtime, a
    /// framework (by an attribute of its own) or the serializer calls, and not written only by a generator.
    /// </summary>
    public static bool Checked(ISymbol member, Compilation compilation)
    {
        if (member.IsImplicitlyDeclared || member.IsOverride || member.IsExtern || member.ContainingType is not { } type
            || type.TypeKind is TypeKind.Interface or TypeKind.Enum or TypeKind.Delegate
            || !member.DeclaringSyntaxReferences.Any(reference => !IsGenerated(reference.SyntaxTree))
            || member.GetAttributes().Any(Foreign) || ImplementsInterface(member, type))
        {
            return false;
        }

        return member switch
        {
            IMethodSymbol method => method is { MethodKind: MethodKind.Ordinary, PartialDefinitionPart: null }
                && method.Name != "Deconstruct"
                && !SymbolEqualityComparer.Default.Equals(method, compilation.GetEntryPoint(default)),
            // An attribute's properties are read from metadata, by whatever looks at the attribute.
            IPropertySymbol property => !type.IsRecord && property.PartialDefinitionPart is null
                && !Bases(type).Any(current => current.ToDisplayString() == "System.Attribute"),
            IFieldSymbol => !type.GetAttributes().Any(Foreign),
            IEventSymbol => true,
            _ => false,
        };
    }

    /// <summary>The members of the compilation's own types that the reach check looks at.</summary>
    public static IEnumerable<ISymbol> Members(Compilation compilation) =>
        Types(compilation.Assembly.GlobalNamespace).SelectMany(type => type.GetMembers())
            .Where(member => Checked(member, compilation));

    /// <summary>Whether a use in another assembly can reach the member.</summary>
    public static bool SeenOutside(ISymbol member)
    {
        for (var current = member; current is not null and not INamespaceSymbol; current = current.ContainingSymbol)
        {
            if (current.DeclaredAccessibility is not (Accessibility.Public or Accessibility.Protected or Accessibility.ProtectedOrInternal))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the compilation is part of what a player runs, rather than a test or the bench, which may call anything.</summary>
    public static bool IsPlay(Compilation compilation) =>
        compilation.AssemblyName is not { } name || !(name.Contains("Test") || name.Contains("Bench"));

    public static bool IsOurs(ISymbol symbol) => symbol.ContainingAssembly?.Name.StartsWith("Brindlemoor.") == true;

    public static bool IsGenerated(SyntaxTree tree) =>
        tree.FilePath.EndsWith(".g.cs") || tree.GetRoot().GetLeadingTrivia().ToString().Contains("<auto-generated");

    private static IEnumerable<ISymbol> Targets(SemanticModel model, SyntaxNode node, CancellationToken cancel)
    {
        switch (node)
        {
            case SimpleNameSyntax or ObjectCreationExpressionSyntax or ImplicitObjectCreationExpressionSyntax
                or ConstructorInitializerSyntax or ElementAccessExpressionSyntax:
                var info = model.GetSymbolInfo(node, cancel);
                return info.Symbol is { } symbol ? [symbol] : info.CandidateSymbols;
            case ForEachStatementSyntax loop:
                var each = model.GetForEachStatementInfo(loop);
                return new ISymbol?[] { each.GetEnumeratorMethod, each.MoveNextMethod, each.CurrentProperty }.OfType<ISymbol>();
            case ExpressionSyntax element when node.Parent is InitializerExpressionSyntax { RawKind: (int)SyntaxKind.CollectionInitializerExpression }:
                var added = model.GetCollectionInitializerSymbolInfo(element, cancel);
                return added.Symbol is { } add ? [add] : [];
            default:
                return [];
        }
    }

    /// <summary>
    /// Whether the name is only written here: storing into a field or subscribing to a slot doesn't make anything read it,
    /// so a host's slot that play subscribes to but nothing raises is still dormant.
    /// </summary>
    private static bool IsWritten(SyntaxNode name)
    {
        var target = name.Parent is MemberAccessExpressionSyntax access && access.Name == name ? access : name;
        return target.Parent switch
        {
            AssignmentExpressionSyntax assignment => assignment.Left == target
                && (assignment.IsKind(SyntaxKind.SimpleAssignmentExpression) || assignment.Parent is ExpressionStatementSyntax),
            PostfixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.PostIncrementExpression or (int)SyntaxKind.PostDecrementExpression } step
                => step.Parent is ExpressionStatementSyntax,
            PrefixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.PreIncrementExpression or (int)SyntaxKind.PreDecrementExpression } step
                => step.Parent is ExpressionStatementSyntax,
            _ => false,
        };
    }

    /// <summary>The declaration a use stands for: an accessor's property, a partial's definition, an extension's method.</summary>
    private static ISymbol Normal(ISymbol symbol)
    {
        if (symbol is IMethodSymbol method)
        {
            method = method.ReducedFrom ?? method;
            method = method.OriginalDefinition;
            if (method.AssociatedSymbol is { } associated and (IPropertySymbol or IEventSymbol))
            {
                return Normal(associated);
            }

            return method.PartialDefinitionPart ?? method;
        }

        if (symbol is IPropertySymbol property)
        {
            property = property.OriginalDefinition;
            return property.PartialDefinitionPart ?? property;
        }

        if (symbol is IFieldSymbol { AssociatedSymbol: { } owner })
        {
            return Normal(owner);
        }

        return symbol.OriginalDefinition;
    }

    /// <summary>
    /// What a use reaches besides the member itself: the members it overrides, and for a step of a generated binding path
    /// the view-model's member of that name (a value, its holder or a command).
    /// </summary>
    private static IEnumerable<ISymbol> Widen(ISymbol target)
    {
        if (target is not (IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol))
        {
            yield break;
        }

        yield return target;
        for (var overridden = Overridden(target); overridden is not null; overridden = Overridden(overridden))
        {
            yield return Normal(overridden);
        }

        if (target.ContainingType is { Name: "PathSet", ContainingType: { } model } && !target.IsStatic)
        {
            foreach (var member in Bases(model).SelectMany(current => current.GetMembers())
                .Where(member => member.Name == target.Name || member.Name == target.Name + "Property"))
            {
                yield return Normal(member);
            }
        }
    }

    private static ISymbol? Overridden(ISymbol symbol) => symbol switch
    {
        IMethodSymbol method => method.OverriddenMethod,
        IPropertySymbol property => property.OverriddenProperty,
        IEventSymbol @event => @event.OverriddenEvent,
        _ => null,
    };

    /// <summary>The member whose code this is: through lambdas and local functions, and from an accessor to its property.</summary>
    private static ISymbol? Owner(ISymbol? symbol)
    {
        var current = symbol;
        while (current is IMethodSymbol { MethodKind: MethodKind.LambdaMethod or MethodKind.LocalFunction })
        {
            current = current.ContainingSymbol;
        }

        return current is null ? null : Normal(current);
    }

    private static bool ImplementsInterface(ISymbol member, INamedTypeSymbol type) =>
        member switch
        {
            IMethodSymbol { ExplicitInterfaceImplementations.IsEmpty: false } => true,
            IPropertySymbol { ExplicitInterfaceImplementations.IsEmpty: false } => true,
            IEventSymbol { ExplicitInterfaceImplementations.IsEmpty: false } => true,
            _ => type.AllInterfaces.SelectMany(face => face.GetMembers())
                .Any(required => SymbolEqualityComparer.Default.Equals(type.FindImplementationForInterfaceMember(required), member)),
        };

    /// <summary>An attribute that says something outside our code reads the member: a test runner, the runtime, a framework.</summary>
    private static bool Foreign(AttributeData attribute) =>
        attribute.AttributeClass is { } kind && !IsOurs(kind) && kind.ToDisplayString() is not
            ("System.Runtime.CompilerServices.NullableAttribute" or "System.Runtime.CompilerServices.NullableContextAttribute");

    private static IEnumerable<INamedTypeSymbol> Types(INamespaceOrTypeSymbol container)
    {
        foreach (var member in container.GetMembers())
        {
            if (member is INamespaceOrTypeSymbol inner)
            {
                if (inner is INamedTypeSymbol type)
                {
                    yield return type;
                }

                foreach (var nested in Types(inner))
                {
                    yield return nested;
                }
            }
        }
    }
}

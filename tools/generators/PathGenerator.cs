using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using static Brindlemoor.Generators.Symbols;

namespace Brindlemoor.Generators;

/// <summary>
/// Gives every partial view-model a static <c>Paths</c>: one member for each segment that the binding would accept
/// there (a property, a sub-context, a list or a command), so that scenes bind through names the compiler checks. A
/// value's path carries the value's type and a command's is of its own kind, so that the compiler checks what a
/// binding is given as well as its name.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class PathGenerator : IIncrementalGenerator
{
    private const string Engine = "global::Brindlemoor.Engine.";

    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat.WithMiscellaneousOptions(
        SymbolDisplayFormat.FullyQualifiedFormat.MiscellaneousOptions | SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    // The steps are named so that a test can tell which of them an edit made run again.
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var owners = context.SyntaxProvider.CreateSyntaxProvider(
            static (node, _) => node is ClassDeclarationSyntax { BaseList: not null } declaration
                && declaration.Modifiers.Any(SyntaxKind.PartialKeyword),
            static (syntax, _) => Describe(syntax.SemanticModel.GetDeclaredSymbol((ClassDeclarationSyntax)syntax.Node)))
            .WithTrackingName("Owners");

        var described = owners.Where(static owner => owner is not null).WithTrackingName("Described").Collect();
        context.RegisterSourceOutput(described, static (output, all) =>
        {
            foreach (var owner in all.GroupBy(owner => owner!.Owner).Select(group => group.First()!))
            {
                output.AddSource(owner.Owner.Replace("global::", "").Replace('.', '_') + ".Paths.g.cs", Write(owner));
            }
        });
    }

    private static PathOwner? Describe(INamedTypeSymbol? type)
    {
        if (type is null || !type.TypeParameters.IsEmpty || !IsContext(type) || !Generated(type))
        {
            return null;
        }

        var members = new List<string>();
        var taken = new HashSet<string>();
        var chain = Bases(type).TakeWhile(current => !IsDataContext(current)).ToList();
        foreach (var member in chain.SelectMany(current => current.GetMembers()).Where(Visible))
        {
            if (Segment(member) is ({ } segment, var value) && taken.Add(segment))
            {
                var path = PathType(value, type);
                members.Add(path + "|" + segment + "|" + (path.EndsWith(".PathSet") ? "." : ""));
            }
        }

        foreach (var method in chain.SelectMany(current => current.GetMembers()).OfType<IMethodSymbol>().Where(Visible))
        {
            if (method is { MethodKind: MethodKind.Ordinary, ReturnsVoid: true, Parameters.IsEmpty: true, IsGenericMethod: false }
                && taken.Add(method.Name))
            {
                members.Add(Engine + "CommandPath|" + method.Name + "|");
            }
        }

        return new PathOwner(
            type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            Outwards(type).Reverse().Select(current => "class " + current.Name).ToImmutableArray(),
            type.ContainingNamespace.IsGlobalNamespace ? "" : type.ContainingNamespace.ToDisplayString(),
            chain.Skip(1).Any(Generated),
            members.ToImmutableArray());
    }

    /// <summary>The segment that a member answers to, and the type of what it holds; none for a member the binding ignores.</summary>
    private static (string? Segment, ITypeSymbol? Value) Segment(ISymbol member)
    {
        var type = member switch
        {
            IPropertySymbol { Parameters.IsEmpty: true } property => property.Type,
            IFieldSymbol field => field.Type,
            _ => null,
        };
        if (type is null)
        {
            return (null, null);
        }

        if (member.GetAttributes().Any(attribute => attribute.AttributeClass?.ToDisplayString() == "Brindlemoor.Engine.ObservableAttribute"))
        {
            return (member.Name, type);
        }

        if (Implements(type, "Brindlemoor.Engine.IProperty"))
        {
            var held = Bases(type as INamedTypeSymbol)
                .FirstOrDefault(current => current.OriginalDefinition.ToDisplayString() == "Brindlemoor.Engine.Property<T>")
                ?.TypeArguments[0];
            var holder = member.Name.EndsWith("Property") && member.Name.Length > "Property".Length;
            return (holder ? member.Name.Substring(0, member.Name.Length - "Property".Length) : member.Name, held);
        }

        return IsContext(type) ? (member.Name, type) : (null, null);
    }

    private static string PathType(ITypeSymbol? value, INamedTypeSymbol owner)
    {
        if (value is INamedTypeSymbol named && IsList(named))
        {
            return Engine + "ListPath";
        }

        if (value is INamedTypeSymbol context && IsContext(context) && Generated(context) && Public(context))
        {
            return context.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat) + ".PathSet";
        }

        // A type that the paths can't name where they are seen still gets a path, one that takes any value.
        return value is not null && Reach(value) > 0 && Reach(value) >= Reach(owner)
            ? Engine + "ValuePath<" + value.ToDisplayString(TypeFormat) + ">"
            : Engine + "ValuePath";
    }

    /// <summary>How far a type can be named: 2 everywhere, 1 inside its assembly, 0 only near where it is declared.</summary>
    private static int Reach(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => Reach(array.ElementType),
        INamedTypeSymbol named => Outwards(named).Select(current => current.DeclaredAccessibility switch
            {
                Accessibility.Public => 2,
                Accessibility.Internal => 1,
                _ => 0,
            })
            .Concat(named.TypeArguments.Select(Reach))
            .Min(),
        _ => 0,
    };

    private static string Write(PathOwner owner) => PartOf(owner.Namespace, owner.Enclosing, (text, indent) =>
    {
        var hides = owner.HidesBase ? "new " : "";
        var inner = indent + "    ";
        text.Append(indent).Append("/// <summary>Checked binding paths that start at this context.</summary>\n")
            .Append(indent).Append("public static ").Append(hides).Append("PathSet Paths => new(\"\");\n\n")
            .Append(indent).Append("/// <summary>The paths below one point of a path.</summary>\n")
            .Append(indent).Append("public readonly ").Append(hides).Append("struct PathSet(string prefix)\n")
            .Append(indent).Append("{\n")
            .Append(inner).Append("/// <summary>The path to this point itself.</summary>\n")
            .Append(inner).Append("public static implicit operator ").Append(Engine).Append("ValuePath(PathSet paths) => new(paths.Prefix.TrimEnd('.'));\n\n")
            .Append(inner).Append("private string Prefix => prefix ?? \"\";\n\n")
            .Append(inner).Append("/// <inheritdoc/>\n")
            .Append(inner).Append("public override string ToString() => Prefix.TrimEnd('.');\n");

        foreach (var member in owner.Members)
        {
            var parts = member.Split('|');
            text.Append('\n').Append(inner).Append("/// <summary>The path to <c>").Append(parts[1]).Append("</c>.</summary>\n")
                .Append(inner).Append("public ").Append(parts[0]).Append(' ').Append(parts[1])
                .Append(" => new(Prefix + \"").Append(parts[1]).Append(parts[2]).Append("\");\n");
        }

        text.Append(indent).Append("}\n");
    });

    private static bool Visible(ISymbol member) =>
        member is { DeclaredAccessibility: Accessibility.Public, IsStatic: false, IsImplicitlyDeclared: false };

    private static bool IsDataContext(INamedTypeSymbol type) => type.ToDisplayString() == "Brindlemoor.Engine.DataContext";

    private static bool IsContext(ITypeSymbol type) => Bases(type as INamedTypeSymbol).Skip(1).Any(IsDataContext);

    private static bool IsList(INamedTypeSymbol type) => Bases(type).Any(current => current.ToDisplayString() == "Brindlemoor.Engine.ContextList");

    private static bool Implements(ITypeSymbol type, string name) =>
        type.ToDisplayString() == name || type.AllInterfaces.Any(face => face.ToDisplayString() == name);

    /// <summary>Whether this generator writes paths for the type: a class of this compilation, partial all the way out.</summary>
    private static bool Generated(INamedTypeSymbol type) => type.TypeParameters.IsEmpty && PartialAllTheWayOut(type);

    private static bool Public(INamedTypeSymbol type) => Outwards(type).All(current => current.DeclaredAccessibility == Accessibility.Public);

    /// <summary>What the output needs of one view-model, as plain values so that an unchanged one is not written again.</summary>
    private sealed record PathOwner(string Owner, EquatableArray Enclosing, string Namespace, bool HidesBase, EquatableArray Members);
}

/*
 * Generates the implementing half of marked partial properties, each backed by a holder object
 * that stores the value. Describe turns a property's syntax and symbols into an Observed record of
 * texts, with a fault if it can't be generated. The records are then collected, and Emit reports
 * the faulty ones and writes one source file for each owning type, calling Write for every sound
 * property. Later steps work from the records alone, so whatever the output needs must be put
 * there by Describe.
 */
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using static Brindlemoor.Generators.Symbols;

namespace Brindlemoor.Generators;

/// <summary>
/// Writes the holder and the accessors of every partial property marked <c>[Observable]</c>, so that a view-model
/// declares a bindable value in one line.
/// </summary>
[Generator(LanguageNames.CSharp)]
public sealed class ObservableGenerator : IIncrementalGenerator
{
    private const string AttributeName = "Brindlemoor.Engine.ObservableAttribute";
    private const string DefaultHolder = "global::Brindlemoor.Engine.Property";

    /// <summary>
    /// Keeps the question mark on nullable reference types, as in string?, because the generated
    /// half of a partial property has to repeat the declared type.
    /// </summary>
    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat.WithMiscellaneousOptions(
        SymbolDisplayFormat.FullyQualifiedFormat.MiscellaneousOptions | SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    private static readonly DiagnosticDescriptor NotPartial = new(
        "BRG001",
        "An observable property must be partial",
        "'{0}' is marked [Observable], so it and every type around it must be declared partial, with no accessor bodies",
        "Binding",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    private static readonly DiagnosticDescriptor Static = new(
        "BRG002",
        "An observable property belongs to an instance",
        "'{0}' is marked [Observable] but is static; a binding finds only a view-model's own members, so make it an instance property",
        "Binding",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    // The steps are named so that a test can tell which of them an edit made run again.
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The syntax test lets only property declarations through, which the cast at the top of
        // Describe relies on.
        var properties = context.SyntaxProvider.ForAttributeWithMetadataName(
            AttributeName,
            static (node, _) => node is PropertyDeclarationSyntax,
            static (attributed, _) => Describe(attributed))
            .WithTrackingName("Observed");

        // Collecting is needed because properties of one type share a file. A change to one record
        // therefore runs Emit over all of them, while an edit that leaves all the records equal
        // runs nothing.
        context.RegisterSourceOutput(properties.Collect().WithTrackingName("Gathered"), static (output, all) => Emit(output, all));
    }

    private static Observed Describe(GeneratorAttributeSyntaxContext attributed)
    {
        var syntax = (PropertyDeclarationSyntax)attributed.TargetNode;
        var property = (IPropertySymbol)attributed.TargetSymbol;
        var attribute = attributed.Attributes[0];

        var holder = DefaultHolder + "<" + property.Type.ToDisplayString(TypeFormat) + ">";
        foreach (var named in attribute.NamedArguments)
        {
            // An open generic holder is made for the property's type; a closed one, such as a reward display, is used as it is.
            if (named.Key == "Holder" && named.Value.Value is INamedTypeSymbol given)
            {
                // ConstructedFrom turns typeof(Holder<>) into the definition, which is then built
                // for the property's type: on an int property it gives Holder<int>. Construct is
                // handed one type argument, so a generic holder must have exactly one type
                // parameter.
                holder = (given.IsGenericType ? given.ConstructedFrom.Construct(property.Type) : given).ToDisplayString(TypeFormat);
            }
        }

        // A constructor with a params array delivers its values as a single array constant, which
        // is unpacked here so that each becomes an argument of the holder's constructor. With no
        // values the text is empty and the holder is made with new().
        var arguments = attribute.ConstructorArguments.Length == 1 && attribute.ConstructorArguments[0].Kind == TypedConstantKind.Array
            ? attribute.ConstructorArguments[0].Values.Select(Literal)
            : attribute.ConstructorArguments.Select(Literal);

        // An expression-bodied property has no accessor list; it becomes an empty one here and
        // fails the count test below.
        var accessors = syntax.AccessorList?.Accessors ?? default;
        var usable = syntax.Modifiers.Any(SyntaxKind.PartialKeyword)
            && accessors.Count > 0
            && accessors.All(accessor => accessor.Body is null && accessor.ExpressionBody is null)
            && PartialAllTheWayOut(property.ContainingType);
        // A property gets at most one fault, and when it is both static and not usable, NotPartial
        // wins.
        var fault = !usable ? NotPartial : property.IsStatic ? Static : null;

        // The location is kept only for a fault. It moves when text above the property is edited,
        // so in a sound record it would break equality and cause needless output. Trim removes the
        // leading space of an accessor without modifiers: " get" becomes "get", while "private
        // set" stays as it is.
        return new Observed(
            property.ContainingType.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat),
            Enclosing(property.ContainingType),
            Namespace(property.ContainingType),
            property.Name,
            property.Type.ToDisplayString(TypeFormat),
            holder,
            string.Join(", ", arguments),
            Modifiers(syntax.Modifiers),
            accessors.Select(accessor => (Modifiers(accessor.Modifiers) + " " + accessor.Keyword.Text).Trim()).ToImmutableArray(),
            fault?.Id,
            fault is null ? null : syntax.Identifier.GetLocation());
    }

    private static void Emit(SourceProductionContext output, ImmutableArray<Observed> all)
    {
        // A faulty property is reported and left out, while sound properties of the same type are
        // still written.
        foreach (var faulty in all.Where(observed => observed.Fault is not null))
        {
            output.ReportDiagnostic(Diagnostic.Create(faulty.Rule == Static.Id ? Static : NotPartial, faulty.Fault, faulty.Name));
        }

        // The grouping goes by the type's full name, so properties spread over several partial
        // declarations land in one file; adding two sources under the same hint name would throw.
        foreach (var owner in all.Where(observed => observed.Fault is null).GroupBy(observed => observed.Owner))
        {
            var first = owner.First();
            output.AddSource(HintName(first.Owner), PartOf(first.Namespace, first.Enclosing, (text, indent) =>
            {
                foreach (var observed in owner)
                {
                    Write(text, indent, observed);
                }
            }));
        }
    }

    private static void Write(StringBuilder text, string indent, Observed observed)
    {
        var name = observed.Name;
        var inner = indent + "    ";
        // For public partial int Gold with the argument 5, this writes a get-only GoldProperty of
        // type Property<int> initialised with new(5), then opens the implementing half of Gold.
        // The holder is thus created with the instance, before its constructor body runs.
        text.Append(indent).Append("/// <summary>The holder that bindings follow for <see cref=\"").Append(name).Append("\"/>.</summary>\n")
            .Append(indent).Append(HolderModifiers(observed.Modifiers)).Append(' ').Append(observed.Holder).Append(' ').Append(name)
            .Append("Property { get; } = new(").Append(observed.Arguments).Append(");\n\n")
            .Append(indent).Append(observed.Modifiers).Append(" partial ").Append(observed.Type).Append(' ').Append(name).Append('\n')
            .Append(indent).Append("{\n");

        foreach (var accessor in observed.Accessors)
        {
            // The text ends with the accessor's keyword, so "private get" is matched too, and what
            // is left, set or init, takes the setter path.
            if (accessor.EndsWith("get"))
            {
                text.Append(inner).Append(accessor).Append(" => ").Append(name).Append("Property.Value;\n");
                continue;
            }

            // The order matters: the old value is read before it is overwritten, the Setting hook
            // may change the new value by reference before it is stored, and both Set hooks run
            // after the store. The setter makes no comparison, so the hooks also run when the same
            // value is assigned.
            text.Append(inner).Append(accessor).Append('\n')
                .Append(inner).Append("{\n")
                .Append(inner).Append("    var previous = ").Append(name).Append("Property.Value;\n")
                .Append(inner).Append("    On").Append(name).Append("Setting(ref value);\n")
                .Append(inner).Append("    ").Append(name).Append("Property.Value = value;\n")
                .Append(inner).Append("    On").Append(name).Append("Set();\n")
                .Append(inner).Append("    On").Append(name).Append("Set(previous);\n")
                .Append(inner).Append("}\n");
        }

        text.Append(indent).Append("}\n\n");
        // The hooks are declared only when a setter calls them. As partial void methods they are
        // optional: the compiler drops the calls to any hook that has no body.
        if (observed.Accessors.Any(accessor => !accessor.EndsWith("get")))
        {
            text.Append(indent).Append("partial void On").Append(name).Append("Setting(ref ").Append(observed.Type).Append(" value);\n\n")
                .Append(indent).Append("partial void On").Append(name).Append("Set();\n\n")
                .Append(indent).Append("partial void On").Append(name).Append("Set(").Append(observed.Type).Append(" previous);\n\n");
        }
    }

    /// <summary>
    /// Gives the headers that the generated part is nested in, outermost first: Row&lt;T&gt; inside
    /// Shop gives "class Shop", then "class Row&lt;T&gt;". Constraints can be left out, since C#
    /// lets one partial declaration omit what another states.
    /// </summary>
    private static ImmutableArray<string> Enclosing(INamedTypeSymbol type) =>
        Outwards(type)
            .Reverse()
            .Select(current => (current.IsRecord ? "record " : "") + (current.TypeKind == TypeKind.Struct ? "struct " : "class ")
                + current.Name
                + (current.TypeParameters.Length == 0 ? "" : "<" + string.Join(", ", current.TypeParameters.Select(parameter => parameter.Name)) + ">"))
            .ToImmutableArray();

    private static string Namespace(INamedTypeSymbol type) =>
        type.ContainingNamespace.IsGlobalNamespace ? "" : type.ContainingNamespace.ToDisplayString();

    /// <summary>
    /// Modifiers are copied from the source because both halves of a partial property must agree on
    /// them. The partial keyword is dropped since Write adds it itself, directly before the type,
    /// and the holder must not carry it.
    /// </summary>
    private static string Modifiers(SyntaxTokenList modifiers) =>
        string.Join(" ", modifiers.Where(modifier => !modifier.IsKind(SyntaxKind.PartialKeyword)).Select(modifier => modifier.Text));

    // The holder is set once, where it is declared; a required property asks its callers for the value, not for a holder.
    private static string HolderModifiers(string modifiers) =>
        string.Join(" ", modifiers.Split(' ').Where(modifier => modifier != "required"));

    /// <summary>
    /// Gives the constant as C# source, so a string comes back with its quotes and can be pasted
    /// between the holder's parentheses.
    /// </summary>
    private static string Literal(TypedConstant constant) => constant.IsNull ? "null" : constant.ToCSharpString();

    /// <summary>
    /// Turns "global::Game.Row&lt;T&gt;" into "Game.Row.T." and then adds the ending, so the name
    /// holds only letters, digits and dots.
    /// </summary>
    private static string HintName(string owner) =>
        new string(owner.Replace("global::", "").Select(letter => char.IsLetterOrDigit(letter) ? letter : '.').ToArray()) + ".Observable.g.cs";

    /// <summary>What the output needs of one property; plain values, so that an unchanged property is not written again.</summary>
    private sealed record Observed(
        string Owner,
        EquatableArray Enclosing,
        string Namespace,
        string Name,
        string Type,
        string Holder,
        string Arguments,
        string Modifiers,
        EquatableArray Accessors,
        string? Rule,
        Location? Fault);
}

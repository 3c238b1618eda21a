/*
 * Checks the analyzer that reports members by who reaches them: live code, dormant code, tests or
 * nobody. The first test judges small samples inside one compilation, after the generators have
 * filled in their partial members. The others build a library image with ReachList, reference it
 * from a program and let the analyzer judge the library's public members from the list left in the
 * image. Build properties, namely the switch and the repository's root, reach both the generator
 * and the analyzer through BuildProperties.
 */
using System.Collections.Immutable;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Brindlemoor.Generators.Tests;

public class DormantAnalyzerTests
{
    // Each sample's public Root stands for code outside the assembly: its members are live and never judged themselves.
    public static TheoryData<string, string[]> Cases => new()
    {
        {
            "internal class Box { [Dormant] public void Sleep() { } } public class Root { public void Go() => new Box().Sleep(); }",
            ["BRD001 Sleep"]
        },
        {
            "internal class Box { public int Unused() => 1; public void Again() => Again(); }",
            ["BRD002 Unused", "BRD002 Again"]
        },
        {
            "internal class Box { [Dormant] public int Sleep() => Helper() + seen; private readonly int seen = 1; private int Helper() => 2; }",
            ["BRD003 Helper", "BRD003 seen"]
        },
        {
            "internal class Box { [TestsOnly] public void Probe() { } } public class Root { public void Go() => new Box().Probe(); }",
            ["BRD004 Probe"]
        },
        {
            // The dormant caller's own use of a dormant member, and a test-only member that only tests reach.
            "internal class Box { [Dormant] public void Sleep() => Deeper(); [Dormant] public void Deeper() { } [TestsOnly] public void Probe() { } }",
            []
        },
        {
            """
            internal abstract class Base { public abstract void Hook(); public virtual void Other() { } }
            internal sealed class Child : Base { public override void Hook() { } public override void Other() { } }
            internal interface IShape { int Sides { get; } }
            internal sealed class Square : IShape { public int Sides => 4; }
            internal readonly record struct Money(long Amount) { public static Money operator +(Money a, Money b) => new(a.Amount + b.Amount); }
            public class Root { public void Go(Base b) { b.Hook(); b.Other(); } }
            """,
            []
        },
        {
            // A host's slot that play subscribes to but nothing raises stays dormant: storing a value is not a use.
            "internal static class Host { [Dormant] public static System.Action? Raised; } public class Root { public void Go() { Host.Raised += () => { }; } }",
            []
        },
        {
            """
            internal partial class Shop : DataContext
            {
                [Observable] public partial long Coins { get; set; }
                public Property<string> TitleProperty { get; } = new("");
                public void Buy() { }
            }
            public class Root { public void Go() { _ = Shop.Paths.Coins; _ = Shop.Paths.Title; _ = Shop.Paths.Buy; } }
            """,
            []
        },
        {
            "internal partial class Shop : DataContext { [Observable] public partial long Coins { get; set; } }",
            ["BRD002 Coins"]
        },
    };

    /// <summary>
    /// In these cases BRD001 marks a dormant member that live code uses, BRD002 a member that
    /// nothing live or dormant reaches, BRD003 one that only dormant code reaches, and BRD004 a
    /// test-only member used by live code. A call to itself doesn't keep a member alive, as Again
    /// shows. Overrides, interface members and operators reached through their base, interface or
    /// symbol give no report, nor do view-model members named through Paths.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public async Task ReportsWhatNothingLiveReachesAndNoHook(string source, string[] expected)
    {
        // The prefix gives each sample the engine's attributes and a namespace. The generators
        // must run first, since the partial properties have no body and Shop.Paths doesn't exist
        // without them.
        var (output, _, _) = Compiling.Generate(
            Compiling.Compilation("using Brindlemoor.Engine;\nnamespace Sample;\n" + source), new ObservableGenerator(), new PathGenerator());

        var reported = await output.WithAnalyzers([new DormantAnalyzer()]).GetAnalyzerDiagnosticsAsync();

        // Both sides are sorted because the order of the reports isn't part of the check, though a
        // duplicate would still fail it.
        Assert.Equal(expected.Order(), reported.Select(Describe).Order());
    }

    // The server is a program too, but the desktop program embeds it: its list is read as a library's is.
    [Theory]
    [InlineData(OutputKind.DynamicallyLinkedLibrary)]
    [InlineData(OutputKind.ConsoleApplication)]
    public async Task TheProgramJudgesTheLibrariesPublicMembersFromTheirLists(OutputKind kind)
    {
        // The library is built under one root and judged under another, so a path taken from the
        // wrong build would show.
        var image = Library(kind, ListsOn("/home/builder/brindlemoor/"));
        // The engine that the samples compile against leaves a list too; only the sample library's members matter here.
        var program = Compiling.Compilation("public static class Entry { public static int Run() => Sample.Tools.Used(); }")
            .WithAssemblyName(DormantAnalyzer.Program)
            .AddReferences(MetadataReference.CreateFromImage(image));

        var reported = await Judge(program, ListsOn("/srv/checkout/"));

        // The text between the first pair of quotes in the message is the member's full name. Used
        // is called by Entry and stays out; OnlyForSleep is called by the dormant Sleep alone,
        // hence BRD003 and not BRD002. Sleep, Probe and the private Main bring no report.
        Assert.Equal(
            ["BRD002 Sample.Tools.Unused()", "BRD003 Sample.Tools.OnlyForSleep()"],
            reported.Select(diagnostic => diagnostic.Id + " " + diagnostic.GetMessage().Split('\'')[1])
                .Where(found => found.Contains("Sample.")).Order());
        // The library holds the place from the repository's root alone; the program's build puts its own root before it.
        Assert.DoesNotContain("/home/builder", Encoding.UTF8.GetString(image));
        // The program's root /srv/checkout/ followed by src/sample/Tools.cs gives the expected
        // path. The filter leaves out reports on the engine, whose place is another.
        Assert.All(
            reported.Where(diagnostic => diagnostic.GetMessage().Contains("Sample.")),
            diagnostic => Assert.Equal("/srv/checkout/src/sample/Tools.cs", diagnostic.Location.GetLineSpan().Path));
    }

    /// <summary>
    /// A switch that is off and a switch that is absent must behave alike.
    /// </summary>
    [Theory]
    [InlineData("false")]
    [InlineData(null)]
    public async Task ABuildWithoutTheSwitchLeavesNoList(string? switched)
    {
        // The root is still given, so the missing switch is the one thing that can keep the list
        // out.
        var properties = new Dictionary<string, string> { [ReachList.Root] = "/home/builder/brindlemoor/" };
        if (switched is not null)
        {
            properties[ReachList.Switch] = switched;
        }

        var image = Library(OutputKind.DynamicallyLinkedLibrary, properties);
        var program = Compiling.Compilation("public static class Entry { public static int Run() => Sample.Tools.Used(); }")
            .WithAssemblyName(DormantAnalyzer.Program)
            .AddReferences(MetadataReference.CreateFromImage(image));

        // The program's own build has the switch on, so silence about the library comes from the
        // library's missing list.
        var reported = await Judge(program, ListsOn("/srv/checkout/"));

        Assert.DoesNotContain(reported, diagnostic => diagnostic.GetMessage().Contains("Sample."));
        Assert.DoesNotContain("Reaches", Encoding.UTF8.GetString(image));
        // The search is case-sensitive: the assembly name Brindlemoor.Sample doesn't match, but
        // the root's path would.
        Assert.DoesNotContain("brindlemoor", Encoding.UTF8.GetString(image));
    }

    /// <summary>
    /// The root must end in a slash, because paths are joined to it by plain concatenation.
    /// </summary>
    private static Dictionary<string, string> ListsOn(string root) => new() { [ReachList.Switch] = "true", [ReachList.Root] = root };

    /// <summary>A sample library of ours, built as the repository builds it with these build properties, and its image.</summary>
    private static byte[] Library(OutputKind kind, Dictionary<string, string> properties)
    {
        // Each method stands for one verdict: used, unused, reached by dormant code, dormant and
        // test-only. Main is there because a console program won't compile without an entry point.
        var source = CSharpSyntaxTree.ParseText(
            """
            namespace Sample;
            public class Tools
            {
                public static int Used() => 1;
                public static int Unused() => 2;
                public static int OnlyForSleep() => 3;
                [Brindlemoor.Engine.Dormant] public static int Sleep() => OnlyForSleep();
                [Brindlemoor.Engine.TestsOnly] public static int Probe() => 4;
                private static void Main() { }
            }
            """,
            new CSharpParseOptions(LanguageVersion.Preview),
            path: properties[ReachList.Root] + "src/sample/Tools.cs");
        // The tree is added by hand because Compiling.Compilation parses without a path, and this
        // test needs one under the root. The options are replaced to set the output kind.
        var library = Compiling.Compilation().AddSyntaxTrees(source).WithAssemblyName("Brindlemoor.Sample")
            .WithOptions(new CSharpCompilationOptions(kind, nullableContextOptions: NullableContextOptions.Enable));
        // The list is generated code, so it has to be compiled into the image; built, not library,
        // is what gets emitted.
        CSharpGeneratorDriver.Create(
                [new ReachList().AsSourceGenerator()], parseOptions: (CSharpParseOptions)source.Options, optionsProvider: new BuildProperties(properties))
            .RunGeneratorsAndUpdateCompilation(library, out var built, out _);
        using var image = new MemoryStream();
        // A sample that doesn't compile stops the test here, before an empty image could be
        // mistaken for a library without a list.
        Assert.True(built.Emit(image).Success);
        return image.ToArray();
    }

    /// <summary>
    /// The properties go in beside the analyzer, which lets a test give the program another root
    /// than the library had.
    /// </summary>
    private static Task<ImmutableArray<Diagnostic>> Judge(Compilation program, Dictionary<string, string> properties) =>
        program.WithAnalyzers([new DormantAnalyzer()], new AnalyzerOptions([], new BuildProperties(properties)))
            .GetAnalyzerDiagnosticsAsync();

    /// <summary>
    /// Reads the reported name out of the source, so it needs a diagnostic placed in a syntax tree.
    /// The library tests read the message instead, as Tools.cs isn't part of the program's
    /// compilation.
    /// </summary>
    private static string Describe(Diagnostic diagnostic) =>
        diagnostic.Id + " " + diagnostic.Location.SourceTree!.GetText().ToString(diagnostic.Location.SourceSpan);

    /// <summary>The build properties that the repository's build shows the compiler, as a build of its own would give them.</summary>
    private sealed class BuildProperties(Dictionary<string, string> properties) : AnalyzerConfigOptionsProvider
    {
        public override AnalyzerConfigOptions GlobalOptions { get; } = new Options(properties);

        /// <summary>
        /// Properties of a build are global; asked about a single file, this provider has nothing
        /// to give.
        /// </summary>
        public override AnalyzerConfigOptions GetOptions(SyntaxTree tree) => new Options([]);

        public override AnalyzerConfigOptions GetOptions(AdditionalText textFile) => new Options([]);

        private sealed class Options(Dictionary<string, string> values) : AnalyzerConfigOptions
        {
            /// <summary>
            /// A missing key returns false and a null value, which is how the absent switch
            /// appears.
            /// </summary>
            public override bool TryGetValue(string key, [NotNullWhen(true)] out string? value) => values.TryGetValue(key, out value);
        }
    }
}

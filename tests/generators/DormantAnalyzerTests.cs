using Microsoft.CodeAnalysis;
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

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task ReportsWhatNothingLiveReachesAndNoHook(string source, string[] expected)
    {
        var (output, _, _) = Compiling.Generate(
            Compiling.Compilation("using Brindlemoor.Engine;\nnamespace Sample;\n" + source), new ObservableGenerator(), new PathGenerator());

        var reported = await output.WithAnalyzers([new DormantAnalyzer()]).GetAnalyzerDiagnosticsAsync();

        Assert.Equal(expected.Order(), reported.Select(Describe).Order());
    }

    [Fact]
    public async Task TheProgramJudgesTheLibrariesPublicMembersFromTheirLists()
    {
        var library = Compiling.Generate(
            Compiling.Compilation("""
                namespace Sample;
                public class Tools
                {
                    public static int Used() => 1;
                    public static int Unused() => 2;
                    public static int OnlyForSleep() => 3;
                    [Brindlemoor.Engine.Dormant] public static int Sleep() => OnlyForSleep();
                    [Brindlemoor.Engine.TestsOnly] public static int Probe() => 4;
                }
                """).WithAssemblyName("Brindlemoor.Sample"),
            new ReachList()).Output;
        using var image = new MemoryStream();
        Assert.True(library.Emit(image).Success);
        // The engine that the samples compile against leaves a list too; only the sample library's members matter here.
        var program = Compiling.Compilation("public static class Entry { public static int Run() => Sample.Tools.Used(); }")
            .WithAssemblyName(DormantAnalyzer.Program)
            .AddReferences(MetadataReference.CreateFromImage(image.ToArray()));

        var reported = await program.WithAnalyzers([new DormantAnalyzer()]).GetAnalyzerDiagnosticsAsync();

        Assert.Equal(
            ["BRD002 Sample.Tools.Unused()", "BRD003 Sample.Tools.OnlyForSleep()"],
            reported.Select(diagnostic => diagnostic.Id + " " + diagnostic.GetMessage().Split('\'')[1])
                .Where(found => found.Contains("Sample.")).Order());
    }

    private static string Describe(Diagnostic diagnostic) =>
        diagnostic.Id + " " + diagnostic.Location.SourceTree!.GetText().ToString(diagnostic.Location.SourceSpan);
}

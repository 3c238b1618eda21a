/*
 * Runs ObservableGenerator and PathGenerator together, straight through Compiling rather than the
 * shared fixture, and expects no reported diagnostics and no errors; warnings are let through
 * because the filter looks at severity.
 */
namespace Brindlemoor.Generators.Tests;

public class SmokeTests
{
    [Fact]
    public void AnObservablePropertyCompilesWithItsPaths()
    {
        var input = Compiling.Compilation("""
            namespace Sample;
            public partial class Shop : Brindlemoor.Engine.DataContext
            {
                [Brindlemoor.Engine.Observable] public partial long Coins { get; set; }
            }
            """);

        var (output, reported, _) = Compiling.Generate(input, new ObservableGenerator(), new PathGenerator());

        Assert.Empty(reported);
        Assert.Empty(output.GetDiagnostics().Where(diagnostic => diagnostic.Severity == Microsoft.CodeAnalysis.DiagnosticSeverity.Error));
    }
}

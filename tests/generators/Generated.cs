using Microsoft.CodeAnalysis;

namespace Brindlemoor.Generators.Tests;

/// <summary>What the tests read of a generator run.</summary>
internal static class Generated
{
    public static string Text(GeneratorDriver driver, string hintName) => driver.GetRunResult().Results
        .SelectMany(result => result.GeneratedSources)
        .Single(source => source.HintName == hintName)
        .SourceText.ToString();

    public static IEnumerable<Diagnostic> Errors(Compilation output) =>
        output.GetDiagnostics().Where(diagnostic => diagnostic.Severity == DiagnosticSeverity.Error);

    /// <summary>The observable and path generators together, as the game's build runs them.</summary>
    public static (Compilation Output, IReadOnlyList<Diagnostic> Reported, GeneratorDriver Driver) Run(params string[] sources) =>
        Compiling.Generate(Compiling.Compilation(sources), new ObservableGenerator(), new PathGenerator());
}

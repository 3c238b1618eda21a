/*
 * Gives the generator and analyzer tests an in-memory compiler. Compilation parses the sources
 * into a library named Sample, and Generate runs generators over such a compilation and hands back
 * the result together with the driver, which a caller can run again on an edited input.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Brindlemoor.Generators.Tests;

/// <summary>Compiles a small source against this runtime and the engine, and runs generators over it.</summary>
internal static class Compiling
{
    /// <summary>
    /// The runtime lists its own assemblies as one string of paths, joined by the platform's path
    /// separator.
    /// </summary>
    private static readonly ImmutableArray<MetadataReference> References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
        MetadataReference.CreateFromFile(typeof(Engine.DataContext).Assembly.Location),
    ];

    public static CSharpCompilation Compilation(params string[] sources) => CSharpCompilation.Create(
        "Sample",
        sources.Select(source => CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Preview))),
        References,
        new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

    /// <summary>The compilation with the generators' output added, and what the generators themselves reported.</summary>
    public static (Compilation Output, ImmutableArray<Diagnostic> Reported, GeneratorDriver Driver) Generate(
        Compilation input, params IIncrementalGenerator[] generators)
    {
        // Step tracking has to be on for the caching test to read TrackedSteps. The parse options
        // come from the first tree, so the input needs at least one source, and generated code is
        // then parsed at the same language version.
        GeneratorDriver driver = CSharpGeneratorDriver.Create(
            generators.Select(GeneratorExtensions.AsSourceGenerator),
            parseOptions: (CSharpParseOptions)input.SyntaxTrees.First().Options,
            driverOptions: new GeneratorDriverOptions(IncrementalGeneratorOutputKind.None, trackIncrementalGeneratorSteps: true));
        // Drivers are immutable: the one returned here holds the cache of this run, the one before
        // it doesn't.
        driver = driver.RunGeneratorsAndUpdateCompilation(input, out var output, out var reported);
        return (output, reported, driver);
    }
}

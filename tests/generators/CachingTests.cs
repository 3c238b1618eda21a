/*
 * Checks that the generators' incremental steps are reused when an edit doesn't concern them. A
 * first run fills the driver's cache, one file is changed, and the same driver runs again so that
 * each output carries the reason it was kept or redone.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Brindlemoor.Generators.Tests;

public class CachingTests
{
    /// <summary>
    /// Kept in alphabetical order, because the test compares it with sorted step names.
    /// </summary>
    private static readonly string[] Steps = ["Described", "Gathered", "Observed", "Owners"];

    // An edit outside the view-models must reuse every step, or each keystroke in the editor rewrites all the paths.
    [Theory]
    [InlineData(1, "4", "5", false)]
    [InlineData(0, "100L", "200L", true)]
    public void AnEditReRunsOnlyTheStepsItReaches(int file, string before, string after, bool reaches)
    {
        // File 0 is the view-models and file 1 the unrelated rules, which is what the test's file
        // index picks.
        var input = Compiling.Compilation(Fixtures.Shop, Fixtures.Elsewhere);
        var (_, _, driver) = Compiling.Generate(input, new ObservableGenerator(), new PathGenerator());
        var tree = input.SyntaxTrees.ElementAt(file);
        var edited = input.ReplaceSyntaxTree(tree, tree.WithChangedText(SourceText.From(tree.GetText().ToString().Replace(before, after))));

        var run = driver.RunGenerators(edited).GetRunResult();

        var steps = run.Results.SelectMany(result => result.TrackedSteps).Where(step => Steps.Contains(step.Key)).ToList();
        Assert.Equal(Steps, steps.Select(step => step.Key).Order());
        var reasons = steps.SelectMany(step => step.Value).Concat(run.Results.SelectMany(result => result.TrackedOutputSteps.SelectMany(step => step.Value)))
            .SelectMany(ran => ran.Outputs).Select(output => output.Reason).ToList();
        // One output that is neither cached nor unchanged counts as reached.
        Assert.Equal(reaches, reasons.Exists(reason => reason is not (IncrementalStepRunReason.Cached or IncrementalStepRunReason.Unchanged)));
    }
}

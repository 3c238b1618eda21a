/*
 * Runs the generators over the Shop fixture and checks what comes out in two ways. One test
 * compares the text of two generated files with the expected text through Golden.Matches, where
 * differences in line endings don't count. The other compiles a one-line assignment from
 * Shop.Paths next to the fixture and looks only at the ids of the resulting errors.
 */
namespace Brindlemoor.Generators.Tests;

public class GeneratedTextTests
{
    [Theory]
    [InlineData("Sample.Shop.Observable.g.cs")]
    [InlineData("Sample_Shop.Paths.g.cs")]
    public void AViewModelGetsItsHoldersAccessorsAndPaths(string hintName)
    {
        var (output, reported, driver) = Generated.Run(Fixtures.Shop);

        // A reported diagnostic or a build error fails here, before the text is compared, so a
        // text mismatch means the output compiled but changed.
        Assert.Empty(reported);
        Assert.Empty(Generated.Errors(output));
        Golden.Matches(hintName, Generated.Text(driver, hintName));
    }

    // Each path is of the kind its member is, so that a binding given the wrong kind fails to build.
    [Theory]
    [InlineData("ValuePath<long> path = Shop.Paths.Coins;", null)]
    [InlineData("ValuePath<string?> path = Shop.Paths.Note;", null)]
    [InlineData("ValuePath<bool> path = Shop.Paths.Open;", null)]
    [InlineData("ValuePath<int> path = Shop.Paths.Front.Price;", null)]
    [InlineData("ValuePath<int> path = Shop.Paths.Stalls.Count;", null)]
    [InlineData("ValuePath path = Shop.Paths.Coins;", null)]
    [InlineData("ValuePath path = Shop.Paths.Front;", null)]
    [InlineData("CommandPath path = Shop.Paths.Buy;", null)]
    [InlineData("ListPath path = Shop.Paths.Stalls;", null)]
    [InlineData("ValuePath<string> path = Shop.Paths.Coins;", "CS0029")]
    [InlineData("CommandPath path = Shop.Paths.Coins;", "CS0029")]
    [InlineData("ValuePath path = Shop.Paths.Buy;", "CS0029")]
    [InlineData("ValuePath<int> path = Shop.Paths.Buy;", "CS0029")]
    [InlineData("ListPath path = Shop.Paths.Front;", "CS0029")]
    [InlineData("ValuePath path = \"Coins\";", "CS0029")]
    [InlineData("CommandPath path = \"Buy\";", "CS0029")]
    public void APathIsOfItsMembersKind(string statement, string? error)
    {
        // The method returns object, which each path type converts to, so only the assignment
        // itself can fail to convert.
        var use = $$"""
            using Brindlemoor.Engine;

            namespace Sample;

            public static class Use
            {
                public static object Path()
                {
                    {{statement}}
                    return path;
                }
            }
            """;

        var (output, _, _) = Generated.Run(Fixtures.Shop, use);

        // The whole sequence of ids is compared: null asks for no error, and "CS0029", a missing
        // implicit conversion, for exactly one.
        Assert.Equal(error is null ? [] : [error], Generated.Errors(output).Select(diagnostic => diagnostic.Id));
    }
}

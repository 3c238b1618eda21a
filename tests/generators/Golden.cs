namespace Brindlemoor.Generators.Tests;

/// <summary>The expected text of a generated file, kept beside the tests in Expected/.</summary>
internal static class Golden
{
    public static void Matches(string fileName, string generated)
    {
        var expected = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Expected", fileName + ".txt"));
        Assert.Equal(expected.ReplaceLineEndings("\n"), generated.ReplaceLineEndings("\n"));
    }
}

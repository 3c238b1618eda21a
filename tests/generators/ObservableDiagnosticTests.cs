/*
 * Feeds small Shop classes with an [Observable] property to the generators and checks the
 * diagnostics. Declarations that can't be used must yield one rule each, while a required property
 * must pass through and still be enforced by the compiler.
 */
namespace Brindlemoor.Generators.Tests;

public class ObservableDiagnosticTests
{
    [Theory]
    [InlineData("partial class", "public long Coins { get; set; }", "BRG001")]
    [InlineData("partial class", "public partial long Coins { get => 0; set { } }", "BRG001")]
    [InlineData("class", "public partial long Coins { get; set; }", "BRG001")]
    [InlineData("partial class", "public static partial long Coins { get; set; }", "BRG002")]
    public void AnUnusableDeclarationIsReportedWhereItStands(string type, string property, string rule)
    {
        var (output, reported, _) = Generated.Run(Shop(type, property));

        var diagnostic = Assert.Single(reported);
        Assert.Equal(rule, diagnostic.Id);
        // The reported span has to cover the property's name alone, not the whole declaration.
        Assert.Equal("Coins", diagnostic.Location.SourceTree!.GetText().ToString(diagnostic.Location.SourceSpan));
        // Errors in the written source are accepted here, but a generated file must not add its
        // own. An error without a source tree compares as null and isn't counted.
        Assert.DoesNotContain(Generated.Errors(output), error => error.Location.SourceTree?.FilePath.EndsWith(".g.cs") is true);
    }

    [Fact]
    public void ARequiredPropertyStaysRequiredAndBindable()
    {
        var use = """
            namespace Sample;

            public static class Use
            {
                public static long Given() => new Shop { Coins = 3 }.CoinsProperty.Value;

                public static Shop Forgotten() => new();
            }
            """;

        var (output, reported, _) = Generated.Run(Shop("partial class", "public required partial long Coins { get; set; }"), use);

        Assert.Empty(reported);
        // Given sets Coins and builds, which also shows that CoinsProperty exists; the one CS9035
        // comes from the bare new() in Forgotten.
        Assert.Equal(["CS9035"], Generated.Errors(output).Select(error => error.Id));
    }

    private static string Shop(string type, string property) => $$"""
        using Brindlemoor.Engine;

        namespace Sample;

        public {{type}} Shop : DataContext
        {
            [Observable]
            {{property}}
        }
        """;
}

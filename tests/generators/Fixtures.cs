namespace Brindlemoor.Generators.Tests;

/// <summary>Small view-models that use every kind of member the generators write for.</summary>
internal static class Fixtures
{
    public const string Shop = """
        using Brindlemoor.Engine;

        namespace Sample;

        public partial class Shop : DataContext
        {
            [Observable(100L)]
            public partial long Coins { get; set; }

            [Observable]
            public partial string? Note { get; private set; }

            public Property<bool> OpenProperty { get; } = new();

            public Stall Front { get; } = new();

            public ContextList<Stall> Stalls { get; } = new();

            public void Buy() { }
        }

        public partial class Stall : DataContext
        {
            [Observable]
            public partial int Price { get; set; }
        }
        """;

    /// <summary>Code of the game's own that the view-models don't depend on.</summary>
    public const string Elsewhere = """
        namespace Sample;

        public static class Rules
        {
            public static int Tables => 4;
        }
        """;
}

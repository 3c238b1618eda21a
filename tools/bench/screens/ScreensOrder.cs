namespace Brindlemoor.Bench;

/// <summary>Which pictures are wanted, of whom, and where.</summary>
public sealed class ScreensOrder(Options options)
{
    private readonly string[] beginnings = (options.Text("only") ?? "").Split(',');

    public string Folder { get; } = options.Text("out") ?? "artifacts/screens";

    public bool IsRich { get; } = options.Text("player") == "rich";

    /// <summary>How many times each picture is drawn; see <see cref="OffscreenCanvas"/>.</summary>
    public int Draws { get; } = options.Number("draws", 1);

    /// <summary>The game is played, and its motions are filmed, at the first of these.</summary>
    public (int Width, int Height)[] Sizes { get; } =
        [.. (options.Text("size") ?? "720x1080").Split(',').Select(size => size.Split('x')).Select(WidthAndHeight)];

    public bool Wants(string picture) => beginnings.Any(beginning => picture.StartsWith(beginning, StringComparison.Ordinal));

    public bool WantsAnyOf(string tour) => Wants(tour) || beginnings.Any(beginning => beginning.Split('-')[0] == tour);

    private static (int, int) WidthAndHeight(string[] sides) => (int.Parse(sides[0]), int.Parse(sides[1]));
}

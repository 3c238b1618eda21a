/*
 * Makes coin piles by repeating one symbol, "#lying", which Definitions declares. Stack is fixed
 * by its arguments, while Heap also advances the caller's random sequence. PackPainter rewrites
 * the symbol's id and the mound's colour in the result, so both literals are relied on outside
 * this class.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>Coins lying, stacked and heaped.</summary>
public static class Treasure
{
    /// <summary>Goes once into any picture that shows stacks or heaps.</summary>
    public static readonly string Definitions = $"""
        {Horizontal("milled", "#a85608", "#ffe27a", "#f0a41c", "#b8650c", "#8a4406")}
        {Diagonal("struck", "#fff6b8", "#ffd23e", "#f5a81c")}
        <defs>
          <g id="lying">
            <path d="M-20 0V5A20 9 0 0 0 20 5V0Z" fill="url(#milled)" stroke="#6a3004" stroke-width=".8"/>
            <path d="M-20 2.5A20 9 0 0 0 20 2.5" fill="none" stroke="#7a3a06" stroke-width="4" stroke-dasharray=".7 2.6"
                  stroke-opacity=".5"/>
            <ellipse rx="20" ry="9" fill="url(#struck)" stroke="#b8650c" stroke-width=".6"/>
            <ellipse rx="15" ry="6.4" fill="#f7b622" stroke="#fff3b0" stroke-width=".8"/>
            <path d="M-7 3L-9-2-4 0 0-4 4 0 9-2 7 3Z" fill="#fff0a0" stroke="#c9740c" stroke-width=".6"/>
          </g>
        </defs>
        """;

    /// <summary>
    /// (x, y) is the face of the lowest coin, and later coins cover it from above, 5.6 apart before
    /// scaling. Eleven at 1.45 thus rise 10 * 5.6 * 1.45 = 81. The sideways wobble takes x as its
    /// phase, so neighbouring stacks differ without random numbers.
    /// </summary>
    public static string Stack(double x, double y, int coins, double scale) =>
        At(x, y, Repeat(coins, i => $"""<use href="#lying" x="{Math.Sin(i * 2.3 + x) * 1.3:0.#}" y="{-i * 5.6:0.#}"/>"""), scale);

    /// <summary>A mound whose foot is centred on (x, y).</summary>
    public static string Heap(Random random, double x, double y, double halfWidth, double height, double scale)
    {
        // scale sizes the coins and their spacing, not the mound: a height of 20 at .72 gives
        // (int)(20 / 6.48) + 1 = 4 rows.
        var rows = (int)(height / (9 * scale)) + 1;
        return At(x, y, $"""
            <path d="M{-halfWidth * .9:0.#} 0L0 {-height * .95:0.#} {halfWidth * .9:0.#} 0Z" fill="#b8650c"/>
            """ + Repeat(rows, row =>
        {
            // Rows run from the back and top to the front and foot, so nearer coins cover farther
            // ones.
            var depth = (row + 1.0) / rows;
            var reach = halfWidth * Math.Pow(depth, .85) - 16 * scale;
            // For a half width of 40 at .72, the front row reaches 28.5 and gets 3 + 1 = 4 coins.
            // Near the top reach can fall below zero, so at least one coin is kept.
            var count = Math.Max(1, (int)(reach / (10.5 * scale)) + 1);
            // Shuffling the order of drawing varies which neighbour overlaps which.
            return Each(Enumerable.Range(0, count).OrderBy(_ => random.Next()), i =>
            {
                // Runs from -1 to 1 across the row; a lone coin is centred, which also avoids
                // dividing by zero.
                var across = count == 1 ? 0 : 2.0 * i / (count - 1) - 1;
                var (left, top) = (across * reach + random.Between(-4, 4) * scale, (depth - 1) * height + random.Between(-4, 4) * scale);
                return At(left, top, """<use href="#lying"/>""", scale, across * 12 + random.Between(-20, 20));
            });
        }));
    }
}

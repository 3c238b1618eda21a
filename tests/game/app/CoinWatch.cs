using System.Globalization;

namespace Brindlemoor.Game.Tests;

/// <summary>Watches a flight of coins frame by frame, as a player sees it.</summary>
public static class CoinWatch
{
    /// <summary>Over the boxes of what the coins celebrate no coin shows; around them they fly in full view.</summary>
    public static void PassBehind(HeadlessGame game, HUDCoins pool, Func<bool> whileFlying, params Node[] shown)
    {
        var (hidden, seen) = (0, 0);
        for (var frame = 0; frame < 120 && whileFlying(); frame++)
        {
            var boxes = shown.Select(node => ScreenBox(node)).ToList();
            foreach (var coin in pool.Node.GetAllInChildren<CoinCover>(false))
            {
                var at = game.ScreenOf(coin.Node);
                var over = boxes.FindIndex(box => at.X > box.Min.X && at.X < box.Max.X && at.Y > box.Min.Y && at.Y < box.Max.Y);
                var alpha = coin.Node.Get<Sprite>()!.Alpha;
                Assert.False(over >= 0 && alpha > 0.01f, $"a coin shows over {(over >= 0 ? shown[over].Name : "")} at {at}");
                (hidden, seen) = (hidden + (over >= 0 ? 1 : 0), seen + (alpha >= 1 ? 1 : 0));
            }

            game.Step(1);
        }

        Assert.True(hidden > 0 && seen > 0, $"{hidden} coins passed behind, {seen} flew in view");
    }

    /// <summary>
    /// Follows a flight to the coin counter, from the frame of the click that starts it until every coin is home, and gives
    /// the largest difference seen between the share of the amount that the counter shows and the share of coins landed,
    /// and how many frames the counter ran on after the last coin landed (or stopped before it, if negative).
    /// </summary>
    public static (double Gap, int RanOn) Landing(HeadlessGame game, HUDCoins pool, Label counter, long amount)
    {
        var before = Read(counter);
        var coins = HUDCoins.CoinsFor((int)Math.Min(amount, int.MaxValue));
        // The pool hands a landed coin out again, so a launch is a coin that wasn't in the air a frame ago.
        var (airborne, launched) = (new HashSet<Node>(pool.Node.GetAllInChildren<CoinScale>(false).Select(coin => coin.Node)), 0);
        launched = airborne.Count;
        var (gap, lastLanding, counted) = (0.0, 0, 0);
        for (var frame = 1; frame < 240; frame++)
        {
            game.Step(1);
            var flying = pool.Node.GetAllInChildren<CoinScale>(false).Select(coin => coin.Node).ToHashSet();
            launched += flying.Count(coin => !airborne.Contains(coin));
            airborne = flying;
            var shown = Read(counter) - before;
            (lastLanding, counted) = (flying.Count > 0 ? frame + 1 : lastLanding, shown < amount ? frame + 1 : counted);
            gap = Math.Max(gap, Math.Abs(((double)shown / amount) - ((double)(launched - flying.Count) / coins)));
        }

        Assert.Equal(coins, launched);
        return (gap, counted - lastLanding);
    }

    internal static (Vector2 Min, Vector2 Max) ScreenBox(Node node)
    {
        var (camera, box) = (Camera.Of(node)!, node.Bounds());
        var (a, b) = (camera.WorldToScreen(box.Min.WithZ()).XY(), camera.WorldToScreen(box.Max.WithZ()).XY());
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public static long Read(Label counter) =>
        long.Parse(counter.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
}

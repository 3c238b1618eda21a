/*
 * Covers the small helpers the game leans on: an indexed dictionary, weighted draws, shuffling,
 * object pooling, singletons, build filters, coordinate conversion and the pacing of review
 * requests. The tests don't depend on each other. Those about chance repeat a draw many times and
 * check which outcomes occur, and those about scene objects step frames or destroy nodes and then
 * look at what is left.
 */
namespace Brindlemoor.Game.Tests;

public class HelperTests
{
    /// <summary>
    /// Without keepOrder the last entry, d, moves into the gap left by b; with it, c and d each
    /// move up one place. Either way IndexOf has to follow the new positions.
    /// </summary>
    [Theory]
    [InlineData(false, "adc")]
    [InlineData(true, "acd")]
    public void PositionsStayTrueAfterARemoval(bool keepOrder, string left)
    {
        var letters = new IndexedDictionary<string, char>("abcd".ToDictionary(letter => $"{letter}"), keepOrder: keepOrder);
        letters.Remove("b");
        Assert.Equal(left, string.Concat(letters.Values));
        Assert.Equal([0, 1, 2], left.Select(letter => letters.IndexOf($"{letter}")));

        // Entries not in the list are swept out, and x, which is listed but not present, is not
        // added.
        letters.MarkAndSweepDictionary(["d", "x"], (dictionary, key) => dictionary.IndexOf(key));
        Assert.Equal(new("d", 'd'), Assert.Single(letters));
    }

    [Fact]
    public void TheLotteryFollowsTheWeights() => HeadlessGame.Bare(_ =>
    {
        // The negative weight counts as nothing and index 4 is blocked, which leaves 1 + 3 = 4.
        // Index 1 should therefore win about a quarter of the 4000 draws, or 1000.
        var draws = Enumerable.Range(0, 4000).Select(_ => VOQGameTools.LotterySelect([0, 1, -5, 3, 9], blockIdx: 4)).ToList();
        Assert.Equal([1, 3], draws.Distinct().Order());
        Assert.InRange(draws.Count(index => index == 1), 900, 1100);
        Assert.Equal((0, -1), (VOQGameTools.LotterySelect([0, 0]), VOQGameTools.LotterySelect([])));

        // With so small a sum, half of all draws round to exactly zero.
        Assert.All(draws, _ => Assert.Equal(1, VOQGameTools.LotterySelect([0, float.Epsilon])));
    });

    [Fact]
    public void AShuffleCanKeepTheLastFromComingFirst() => HeadlessGame.Bare(_ =>
    {
        // The two orders that begin with c, the last letter before the shuffle, are missing.
        Assert.Equal(["abc", "acb", "bac", "bca"], Orders(allowLastToFirst: false));
        Assert.Equal(6, Orders(allowLastToFirst: true).Count);

        static SortedSet<string> Orders(bool allowLastToFirst) => [.. Enumerable.Range(0, 200).Select(_ =>
        {
            var letters = "abc".ToList();
            letters.Shuffle(allowLastToFirst);
            return string.Concat(letters);
        })];
    });

    [Fact]
    public void ThePoolFillsSlowlyAndItsHandlesGoStale() => HeadlessGame.Bare(game =>
    {
        var pool = Node.Create("Pool").Add(new VOQGameObjectPool { m_prefab = new("Coin", () => new Node("Coin")), m_initialPoolSize = 5 });
        var copies = pool.Node.Child("Coin_pool")!.Children;
        // Two copies exist at once and the other three arrive over the next frames, which spreads
        // the cost of filling the pool.
        Assert.Equal(2, copies.Count);
        game.Step(3);
        Assert.Equal((5, true), (copies.Count, pool.PoolFull));

        var coin = pool.SpawnObject(Vector3.One).Scaled(3);
        VOQPoolSafePtr? handle = coin;
        Assert.Same(coin, handle!.gameObject);
        coin.Get<VOQGameObjectPoolMember>()!.PoolReturn();
        // The pool hands out the same node again with its scale reset. The old handle must give
        // null even though that node is alive, or its holder would act on someone else's coin.
        Assert.Same(coin, pool.SpawnObject(Vector3.Zero));
        Assert.Equal((Vector3.One, true, false), (coin.LocalScale, coin.ActiveSelf, coin.Hidden));
        Assert.Null(handle.gameObject);
    });

    [Fact]
    public void SingletonsSurviveDuplicatesAndDestruction() => HeadlessGame.Bare(game =>
    {
        var first = Node.Create("First").Add<Placed>();
        Assert.True(Node.Create("Second").Add<Placed>().IsDestroyed);
        Assert.Same(first, Placed.Instance);
        game.ExpectError("Multiple singletons: Placed Second.  Destroying \"Second\", not \"First\"");
        first.Node.Destroy();
        Assert.Null(Placed.Instance);

        var profiler = VOQProfiler.Instance;
        profiler.Node.Destroy();
        // This singleton builds itself anew when asked for after its destruction, while Placed
        // stays null until another one is added.
        Assert.NotSame(profiler, VOQProfiler.Instance);

        Assert.Null(SpreadSheetRepository.Instance);
        game.ExpectError("BIG BAD ERROR: couldn't instantiate SpreadSheetRepository");
    });

    [Fact]
    public void BuildSwitchesDecideWhatStaysInAScene()
    {
        // Entries are split at | and need exactly one comma, so "broken" and "a,b,c" yield empty
        // values. For "bundle" the package name from the settings is returned, not the x given
        // here.
        using var device = new TestDevice { Settings = { ["VOQxpl"] = "build,77|broken|a,b,c|bundle,x", ["version"] = "2.9_QA" } };
        device.Run(_ =>
        {
            Assert.Equal(
                ["77", "", "", Services.Settings["packageName"]],
                new[] { "build", "broken", "a", "bundle" }.Select(VOQCrossPlatformCfg.GetValue));
            // Version parts compare as numbers: 2.10 comes after 2.9, although as text it would
            // sort before it.
            Assert.Equal([true, false, false], new[] { "2.10", "2.9.1", "1.99" }.Select(VOQMiscTools.CompareVersions));
            // The same "!^" filter keeps the object for "build", which has the value 77, and
            // removes it for "a", whose value is empty.
            Assert.True(Stays(new() { m_keepFilters = [new("build", "!^")], m_QABuildOnly = true }));
            Assert.False(Stays(new() { m_keepFilters = [new("a", "!^")] }));
            Assert.False(Stays(new() { m_destroyFilters = [new("build", "77")] }));
        });

        static bool Stays(VOQPlatformHandler handler) => !Node.Create("Object").Add(handler).IsDestroyed;
    }

    [Fact]
    public void ScreenAndHudSpaceAgree() => HeadlessGame.Bare(_ =>
    {
        Screen.Resize(2048, 1024);
        Node.Create("Camera").Add(new Camera { IsMain = true });
        // HUD space is 400 by 200 units around the centre with y pointing the other way, so screen
        // (0, 0) is (-200, 100) and (2048, 1024) is (200, -100).
        Assert.Equal(new Vector3(-200, 100, 1), VOQUITools.ScreenToHUDPosition(Vector3.Zero));
        Assert.Equal(new Vector3(2048, 1024, 1), VOQUITools.HUDToScreenPosition(new Vector3(200, -100, 0)));
        Assert.Equal(new Vector3(0.5f, 1, 1), VOQUITools.WorldToScreenCenteredNormalized(new Vector3(512, -512, 0)));
    });

    [Fact]
    public void AHostIsAskedForAReviewOnlyAfterBothTheSkipsAndTheHours() => HeadlessGame.Bare(game =>
    {
        var asks = 0;
        VOQMetroBridge._AskForReview = (_, _, _) => asks++;
        // The first call asks. The second comes after 30 hours, but it and the third are the two
        // skips, so the fourth asks. The last has two skips behind it again but only 23 hours.
        Assert.Equal([1, 1, 1, 2, 2, 2, 2], new[] { 0, 30, 0, 0, 0, 0, 23 }.Select(hours =>
        {
            game.Device.Time.Advance(TimeSpan.FromHours(hours));
            VOQMetroBridge.Instance.ShowAskForReview("", "", howOftenHours: 24, howOftenAsks: 2, null);
            return asks;
        }));
    });

    private sealed class Placed : MonoSingleton<Placed>;
}

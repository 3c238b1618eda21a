/*
 * Runs the client's queries against a live server and checks which records come back and in what
 * order. Records are put in by a player's save or through Server.Operator, and then read with a
 * BackendQuery.
 */
namespace Brindlemoor.Server.Tests;

public sealed class QueryTests : ServerTest
{
    [Fact]
    public async Task TheFeedGivesTheNewestWinsThatAreBigEnough()
    {
        var (ann, _) = await Player("ann");
        // The order of saving matters. 999 is the newest but too small, 1000 shows that the bound
        // itself counts, and 5000, the oldest, is cut off by Take(2).
        foreach (var value in new[] { 5000, 10_000, 1000, 999 })
        {
            await ann.SaveAsync(new BackendObject("Feed") { ["text"] = $"Won {value}", ["value"] = value });
        }

        var wins = await Device("bob").FindAsync(new BackendQuery("Feed").WhereAtLeast("value",
            1000).DescendingBy("createdAt").Take(2));

        Assert.Equal(["Won 1000", "Won 10000"], wins.Select(win => win.Get<string>("text")));
    }

    [Fact]
    public async Task SalesAreFoundByTheirEndWhateverItsTimeZone()
    {
        var noon = new DateTimeOffset(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);
        // This sale ended at 11:00 UTC but is written as 20:00 at +9, and the next ends at 13:00
        // UTC but is written as 04:00 at -9. Comparing the written clock times with noon would
        // pick the wrong one.
        Server.Operator.AddSale(noon.AddDays(-1), noon.AddHours(-1).ToOffset(TimeSpan.FromHours(9)), "{'banner': 'over'}");
        Server.Operator.AddSale(noon.AddDays(-1), noon.AddHours(1).ToOffset(TimeSpan.FromHours(-9)), "{'banner': 'on'}");

        var sale = Assert.Single(await Device("ann").FindAsync(new BackendQuery("Sales").WhereAbove("End", noon.UtcDateTime)));

        Assert.Equal(("{'banner': 'on'}", noon.AddHours(1).UtcDateTime), (sale.Get<string>("data"), sale.Get<DateTime>("End")));
    }

    [Fact]
    public async Task ADeviceMakesItsRecordAndGetsTheSwitchesOfTheOperator()
    {
        var (backend, _) = await Player("ann");
        var query = new BackendQuery("DevicePerf").WhereEqual("device", "PC | Linux");
        await Fails(BackendError.ObjectNotFound, backend.FirstAsync(query));
        var record = new BackendObject("DevicePerf") { ["device"] = "PC | Linux" };
        await backend.SaveAsync(record);

        // The operator names the device, not the record's id, so the record saved above must be
        // the one that changes.
        Server.Operator.SetDevice("PC | Linux", ("reducedFX", 2));

        Assert.Equal(record.ObjectId, (await backend.FirstAsync(query)).ObjectId);
        Assert.Equal(2, (await backend.GetAsync("DevicePerf", record.ObjectId!)).Get<int>("reducedFX"));
    }
}

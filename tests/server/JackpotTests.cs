/*
 * Checks the jackpots that ReqJP draws from a small odds sheet, and the token that comes with a
 * win. Start writes the sheet and signs a player up, Ask makes one draw, and a token is finished
 * by saving a JPToken object under its id.
 */
namespace Brindlemoor.Server.Tests;

public sealed class JackpotTests : ServerTest
{
    /// <summary>
    /// After the note come three groups of odds, gem and count. The quoted comma in the first note
    /// must not shift the columns, and the second row stops before the third group.
    /// </summary>
    private const string Sheet = """
        voqhash_0123
        #note,odds0,gem0,count0,odds1,gem1,count1,odds2,gem2,count2
        "small, frequent",2,2,3,1,1,4,1,1,3
        rare,4,1,5,0,0,0
        """;

    [Fact]
    public async Task JackpotsFollowTheSheetAndTheRarerOneWinsATie()
    {
        var backend = await Start();
        var draws = new List<(long Gem, long Count)>();
        // Each jackpot takes one roll in 8, so about 100 of 800. Thirty either way is some 3.2
        // standard deviations, so chance alone seldom fails the test.
        for (var round = 0; round < 800; round++)
        {
            var answer = await Ask(backend, table: 0);
            draws.Add(((long)answer["jackpot"], (long)answer["gemCount"]));
        }

        // Of the rolls 0 to 7, the rare jackpot takes 0 and leaves only 4 to the frequent one.
        Assert.InRange(draws.Count(draw => draw == (1, 5)), 70, 130);
        Assert.InRange(draws.Count(draw => draw == (2, 3)), 70, 130);
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, 0)]
    [InlineData(9, 0, 0)]
    public async Task TrackingCallsTheLightningTableAndUnlistedTablesGetNone(int table, int tracking, long jackpot)
    {
        var answer = await Ask(await Start(), table, slice: 4, tracking);

        // Without a jackpot the answer still holds a jackpot of 0, but no jptoken at all.
        Assert.Equal((jackpot, jackpot > 0), ((long)answer["jackpot"], answer.ContainsKey("jptoken")));
        Assert.NotEmpty((string)answer["cver"]);
    }

    [Fact]
    public async Task ATokenIsFinishedOnce()
    {
        var backend = await Start();
        var token = (string)(await Ask(backend, table: 1, slice: 4))["jptoken"];

        await Finish(token, won: true);
        await Fails(BackendError.NotAllowed, Finish(token, won: false));
        await Fails(BackendError.ObjectNotFound, Finish("invented", won: true));

        // The stored result is still the first one, so the refused second finish changed nothing.
        Assert.True((bool)Assert.Single(Server.Operator.List("JPToken"))["won"]!);

        Task Finish(string id, bool won) => backend.SaveAsync(new BackendObject("JPToken", id) { ["finished"] = true, ["won"] = won });
    }

    private static Task<Dictionary<string, object>> Ask(IBackend backend, int table, int slice = 1, int tracking = 0) =>
        backend.CallAsync<Dictionary<string, object>>("ReqJP",
            [new("uid", "device"), new("ver", "1.0"), new("set", 2), new("table", table), new("slice", slice),
                new("tracking", tracking)]);

    private async Task<IBackend> Start()
    {
        WriteContent("sheets/JPODDS.csv", Sheet);
        return (await Player("ann")).Backend;
    }
}

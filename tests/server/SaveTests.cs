/*
 * Checks that a player's progress is neither lost nor counted twice when devices save side by
 * side, answers come late or the connection fails. The tests change a user object locally, save
 * it, and compare what it reads with what the server has stored. Those that pass the network field
 * to their backend can drop requests, drop answers or hold an answer back with BeforeAnswer, and
 * so choose the moment at which things go wrong.
 */
namespace Brindlemoor.Server.Tests;

public sealed class SaveTests : ServerTest
{
    private readonly UnreliableNetwork network = new();

    [Fact]
    public async Task ASaveChangesOnlyItsOwnFieldsAndIncrementsFromTwoDevicesAddUp()
    {
        var (phone, user) = await Player("ann");
        var tablet = Device("tablet");
        var sameUser = await tablet.LogInAsync("ann", "password-of-ann");
        // Six ticks are 600 nanoseconds, so the date comes back equal only if nothing rounds it to
        // milliseconds or microseconds.
        var collect = new DateTime(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc).AddTicks(6);
        Assert.Empty(user.Keys);

        user.Increment("chips", 5_000_000_000);
        user["collect"] = collect;
        // A zero that was set must be stored as a field, unlike lvl, which nobody set and which
        // must stay absent.
        user["xp"] = 0;
        sameUser.Increment("chips", -1);
        sameUser["roi"] = 1f;
        // Neither save knows of the other, and either may arrive first: 5,000,000,000 - 1 must
        // come out both ways, a sum that doesn't fit 32 bits. The fetch then brings the tablet's
        // roi to the phone.
        await Task.WhenAll(phone.SaveAsync(user), tablet.SaveAsync(sameUser));
        await phone.FetchAsync(user);

        Assert.Equal((4_999_999_999, collect, 1.0), (user.Get<long>("chips"), user.Get<DateTime>("collect"), user.Get<double>("roi")));
        Assert.True(user.Has("xp"));
        Assert.False(user.Has("lvl"));
    }

    [Fact]
    public async Task ChangesMadeDuringASaveAreReadAtOnceAndSentWithTheNext()
    {
        var (backend, user) = await Player("ann", network);
        var answer = new TaskCompletionSource();
        // Holds back the answer until the test releases it, so the changes below surely fall
        // within the first save.
        network.BeforeAnswer = _ => answer.Task;
        user.Increment("chips", 100);
        user["xp"] = 7;

        var save = backend.SaveAsync(user);
        user.Increment("chips", -30);
        user.Increment("xp", 1);
        Assert.Equal((70, 8), (user.Get<int>("chips"), user.Get<int>("xp")));

        answer.SetResult();
        await save;
        // The save carried only the 100 it started with. The later -30 already counts locally but
        // waits for the next save, which brings the server to 70.
        Assert.Equal((70, 100), (user.Get<int>("chips"), (int)Stored(user)["chips"]!));

        await backend.SaveAsync(user);
        Assert.Equal((70, 8), ((int)Stored(user)["chips"]!, (int)Stored(user)["xp"]!));
    }

    /// <summary>
    /// After a failure the client can't tell whether the server got the save, so both cases must
    /// end alike. The two failed saves of 100 and 20 must still read as 120, even after a fetch or
    /// a new login has brought the server's own values, and the last save of 3 must bring both
    /// sides to 123.
    /// </summary>
    [Theory]
    [InlineData(false, "nothing")]
    [InlineData(false, "fetch")]
    [InlineData(true, "nothing")]
    [InlineData(true, "fetch")]
    [InlineData(true, "log in")]
    public async Task AFailedSaveCountsExactlyOnce(bool reachedServer, string meanwhile)
    {
        var (backend, user) = await Player("ann", network);
        (network.LosesRequests, network.LosesAnswers) = (!reachedServer, reachedServer);
        foreach (var amount in new[] { 100, 20 })
        {
            user.Increment("chips", amount);
            await Fails(BackendError.NoConnection, backend.SaveAsync(user));
        }

        (network.LosesRequests, network.LosesAnswers) = (false, false);
        await (meanwhile switch
        {
            "fetch" => backend.FetchAsync(user),
            "log in" => backend.LogInAsync("ann", "password-of-ann"),
            _ => Task.CompletedTask,
        });
        Assert.Equal(120, user.Get<int>("chips"));

        user.Increment("chips", 3);
        await backend.SaveAsync(user);
        Assert.Equal((123, 123), (user.Get<int>("chips"), (int)Stored(user)["chips"]!));
    }

    // The phone has reached level 5 with 40 experience and tier 2; the tablet saves what it reached on an older copy.
    [Theory]
    [InlineData("4 900 2", "5 40 2")]
    [InlineData("5 10 2", "5 40 2")]
    [InlineData("5 40 1", "5 40 2")]
    [InlineData("4 0 3", "5 40 3")]
    [InlineData("6 0 2", "6 0 2")]
    [InlineData("5 60 3", "5 60 3")]
    public async Task ASaveTakesNoLevelExperienceOrTierBelowWhatTheAccountReached(string tabletReached, string kept)
    {
        var (phone, user) = await Player("ann");
        var tablet = Device("tablet");
        // Logging in before the phone saves is what makes this copy the older one.
        var older = await tablet.LogInAsync("ann", "password-of-ann");
        (user["lvl"], user["xp"], user["highRollerTier"]) = (5, 40, 2);
        await phone.SaveAsync(user);

        // Experience counts only within a level: 900 at level 4 loses to 40 at level 5, while
        // level 6 wins with 0. The tier is judged by itself, so "4 0 3" keeps 5 and 40 but takes
        // the 3.
        var reached = tabletReached.Split(' ').Select(int.Parse).ToArray();
        (older["lvl"], older["xp"], older["highRollerTier"]) = (reached[0], reached[1], reached[2]);
        await tablet.SaveAsync(older);

        // The tablet's own object must show the kept values too, right after its save and without
        // a fetch.
        var stored = Stored(user);
        Assert.Equal((kept, kept), ($"{stored["lvl"]} {stored["xp"]} {stored["highRollerTier"]}",
            $"{older.Get<int>("lvl")} {older.Get<int>("xp")} {older.Get<int>("highRollerTier")}"));
    }

    /// <summary>
    /// The first save reaches the server and only its answer is lost. Saving the same object again
    /// must find that record, not make a second one.
    /// </summary>
    [Fact]
    public async Task ANewObjectWhoseAnswerWasLostIsMadeOnce()
    {
        var (backend, _) = await Player("ann", network);
        var win = new BackendObject("Feed") { ["text"] = "Won 5000", ["value"] = 5000 };
        network.LosesAnswers = true;
        await Fails(BackendError.NoConnection, backend.SaveAsync(win));

        network.LosesAnswers = false;
        await backend.SaveAsync(win);

        Assert.Equal(win.ObjectId, (string?)Assert.Single(Server.Operator.List("Feed"))["id"]);
    }

    [Fact]
    public async Task OverlappingSavesLoseNothing()
    {
        var (backend, user) = await Player("ann");
        // WhenAll walks through the sequence on one thread, so the increments follow one another
        // and only the saves overlap. The numbers from 1 to 100 add up to 5050.
        await Task.WhenAll(Enumerable.Range(1, 100).Select(amount =>
        {
            user.Increment("chips", amount);
            return backend.SaveAsync(user);
        }));

        Assert.Equal(5050, (int)Stored(user)["chips"]!);
    }

    [Fact]
    public async Task ACallEndsWhenTheServerIsSilentLateOrMissing()
    {
        // This delay ends only when the deadline cancels it, so the server seems silent for good.
        network.BeforeAnswer = deadline => Task.Delay(Timeout.Infinite, deadline);
        await Fails(BackendError.TimedOut, Hello(Address));
        // An address that never comes must run into the same limit of 200 ms, so the limit has to
        // cover the wait for the address too. A null address, below, counts as no connection.
        await Fails(BackendError.TimedOut, Hello(new TaskCompletionSource<Uri?>().Task));
        await Fails(BackendError.NoConnection, Hello(Task.FromResult<Uri?>(null)));

        Task Hello(Task<Uri?> address)
        {
            var backend = new HttpBackend(address, Folder, network) { TimeLimit = TimeSpan.FromMilliseconds(200) };
            backend.Start(Keys.ApplicationId, Keys.ClientKey, "/api/");
            return backend.CallAsync<string>("hello");
        }
    }
}

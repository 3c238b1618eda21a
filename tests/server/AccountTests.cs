/*
 * Checks accounts from end to end against a running server: passwords, sessions, social profiles,
 * and what a device remembers between runs. Device with a name used before acts as a restart of
 * that device, because its state is kept in a folder of that name. Tests end sessions through
 * Server.Operator or move the clock with Time.Shift instead of waiting.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemoor.Server.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task LoggingInNeedsTheRightPasswordKeysAndDataSpace()
    {
        await Player("ann");
        var stranger = Device("stranger");

        Assert.Contains("Invalid username", (await Fails(BackendError.ObjectNotFound, stranger.LogInAsync("bob", "x"))).Message);
        // A wrong password gets the same error as an unknown name.
        await Fails(BackendError.ObjectNotFound, stranger.LogInAsync("ann", "wrong"));
        await Fails(BackendError.UsernameTaken, stranger.SignUpAsync("ann", "mine-now", "a@example.invalid"));
        // The staging address has its own data, so Ann's right password finds no account there.
        await Fails(BackendError.ObjectNotFound, Device("tester", url: "/apistaging/").LogInAsync("ann", "password-of-ann"));
        // Starts the same device again with a wrong key; the right name and password no longer
        // help.
        stranger.Start(Keys.ApplicationId, "wrong-key", "/api/");
        await Fails(BackendError.NotAllowed, stranger.LogInAsync("ann", "password-of-ann"));
        Assert.Null(stranger.CurrentUser);
    }

    [Fact]
    public async Task ARestartKeepsTheUserAndSessionButNotPendingChanges()
    {
        var (backend, user) = await Player("ann");
        user.Increment("chips", 500);
        await backend.SaveAsync(user);
        // These 7 are never saved; the fetch that follows is the last contact before the restart.
        user.Increment("chips", 7);
        await backend.FetchAsync(user);

        var restarted = Device("ann");
        var kept = restarted.CurrentUser!;
        // The user is there without a login or a fetch, with the saved 500.
        Assert.Equal((user.ObjectId, 500, true), (kept.ObjectId, kept.Get<int>("chips"), kept.HasData));

        kept.Increment("chips", 1);
        await restarted.SaveAsync(kept);
        // 500 + 1. Had the pending 7 survived, the sum would be 508.
        Assert.Equal(501, kept.Get<int>("chips"));
    }

    [Fact]
    public async Task LoggingInAfterARevokedSessionKeepsTheChangesThatWereRefused()
    {
        var (backend, user) = await Player("ann");
        Server.Operator.RevokeSessions(user.ObjectId);
        user.Increment("chips", 40);
        await Fails(BackendError.InvalidSessionToken, backend.SaveAsync(user));

        // The login returns the very object that holds the refused change, so the next save still
        // sends the 40.
        Assert.Same(user, await backend.LogInAsync("ann", "password-of-ann"));
        await backend.SaveAsync(user);

        Assert.Equal(40, (int)Stored(user)["chips"]!);
    }

    [Fact]
    public async Task ASocialProfileLeadsToTheOneAccountThatProvedItsToken()
    {
        var (annsProfile, evesProfile) = (await Profile("Ann"), await Profile("Eve"));
        var (phone, ann) = await Player("ann");
        var (tablet, _) = await Player("tablet");
        var (evesPhone, eve) = await Player("eve");

        eve["fbid"] = annsProfile.UserId;
        // Writing Ann's profile id into her own record gives Eve no claim to it: Ann can still
        // link the profile below.
        await evesPhone.SaveAsync(eve);
        // The id is Ann's but the token is Eve's, and the two must belong together for linking and
        // for logging in.
        await Fails(BackendError.BadSocialToken, evesPhone.LinkSocialAsync(annsProfile.UserId, evesProfile.Text, default));
        await Fails(BackendError.BadSocialToken, evesPhone.LogInWithSocialAsync(annsProfile.UserId, evesProfile.Text, default));
        await Fails(BackendError.SessionMissing, Device("nobody").LinkSocialAsync(annsProfile.UserId, annsProfile.Text, default));

        await phone.LinkSocialAsync(annsProfile.UserId, annsProfile.Text, default);
        // Linking the same profile to the same account again is no error; only another account
        // gets AlreadyLinked.
        await phone.LinkSocialAsync(annsProfile.UserId, annsProfile.Text, default);
        var refused = await Fails(BackendError.AlreadyLinked, tablet.LinkSocialAsync(annsProfile.UserId, annsProfile.Text, default));
        Assert.Contains("this auth is already used", refused.Message);

        // Logging in with the profile switches the tablet from its own account to Ann's.
        await tablet.LogInWithSocialAsync(annsProfile.UserId, annsProfile.Text, default);
        Assert.Equal(ann.ObjectId, tablet.CurrentUser!.ObjectId);
        // Eve never linked her own profile, so it leads to a new account. Its lack of keys shows
        // that it isn't hers, which has fbid.
        Assert.Empty((await tablet.LogInWithSocialAsync(evesProfile.UserId, evesProfile.Text, default)).Keys);
    }

    [Fact]
    public async Task NoPasswordOrTokenIsStoredInTheClear()
    {
        await Player("ann");
        var profile = await Profile("Ann");
        var sessionFile = Directory.GetFiles(Path.Combine(Folder, "ann")).Single();
        var session = (string)JsonNode.Parse(File.ReadAllText(sessionFile))!["session"]!;
        // The server is closed first, so its files no longer change while they are read.
        await Server.DisposeAsync();

        var databases = Directory.GetFiles(Path.Combine(Folder, "server"));
        // Latin1 turns each byte into one character, so plain text can be searched for inside a
        // binary file.
        var stored = string.Concat(databases.Select(file => File.ReadAllText(file, Encoding.Latin1)));

        // Proves that the search can find stored text; without it the checks for secrets could
        // pass on unreadable files.
        Assert.Contains(profile.UserId, stored);
        Assert.All(["password-of-ann", "social-secret", session, profile.Text], secret => Assert.DoesNotContain(secret, stored));
        foreach (var file in databases.Append(sessionFile))
        {
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        }
    }

    [Fact]
    public async Task SessionsExpireAndEachAccountKeepsOnlyItsNewestFew()
    {
        var (phone, ann) = await Player("ann");
        var devices = new List<IBackend>();
        for (var number = 0; number < 6; number++)
        {
            devices.Add(Device($"device{number}"));
            await devices[^1].LogInAsync("ann", "password-of-ann");
        }

        // The phone's session was the oldest of seven, and the first device's the next.
        await Fails(BackendError.InvalidSessionToken, phone.FetchAsync(ann));
        await Fails(BackendError.InvalidSessionToken, devices[0].FetchAsync(devices[0].CurrentUser!));
        // Seven sessions were opened and the two oldest are refused, while the third still works:
        // five are kept.
        await devices[1].FetchAsync(devices[1].CurrentUser!);

        Time.Shift = TimeSpan.FromDays(31);
        // This is the newest session, so only its age can have ended it.
        await Fails(BackendError.InvalidSessionToken, devices[5].FetchAsync(devices[5].CurrentUser!));
        await devices[5].LogInAsync("ann", "password-of-ann");
        await devices[5].FetchAsync(devices[5].CurrentUser!);
    }
}

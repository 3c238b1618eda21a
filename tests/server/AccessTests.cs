/*
 * Checks on a running server who may read, change, create and spend which records. Most tests act
 * as game clients made by Player, SocialPlayer or Device, then look at the stored truth through
 * Server.Operator or Stored; a few send raw requests instead. Two themes return: a record that
 * grants something must pay out only once, and a client that lost the server's answer must be able
 * to repeat its request without others profiting from it.
 */
namespace Brindlemoor.Server.Tests;

public sealed class AccessTests : ServerTest
{
    /// <summary>
    /// Each row names the actions that must be refused. An action left out, such as creating a Feed
    /// record, isn't checked here.
    /// </summary>
    [Theory]
    [InlineData("_User", "create query delete")]
    [InlineData("Feed", "fetch update delete")]
    [InlineData("Sales", "create fetch update delete")]
    [InlineData("FBReferral", "fetch update")]
    [InlineData("Redeem", "create query update")]
    [InlineData("Redeemed", "query fetch update delete")]
    [InlineData("Support", "query fetch update delete")]
    [InlineData("QAGameRecord", "query fetch update delete")]
    [InlineData("JPToken", "create query fetch delete")]
    [InlineData("DevicePerf", "update delete")]
    public async Task AClassRefusesWhatTheGameNeverDoes(string className, string actions)
    {
        var (backend, user) = await Player("ann");
        foreach (var action in actions.Split(' '))
        {
            // The id is that of the user, whatever the class, so for most classes no such record
            // exists. The refusal must still be NotAllowed rather than ObjectNotFound, which means
            // it depends on class and action alone. For _User it is the player's own record.
            var target = new BackendObject(className, user.ObjectId) { ["value"] = 1 };
            await Fails(BackendError.NotAllowed, action switch
            {
                "create" => backend.SaveAsync(new BackendObject(className)),
                "query" => backend.FindAsync(new BackendQuery(className)),
                "fetch" => backend.FetchAsync(target),
                "update" => backend.SaveAsync(target),
                _ => backend.DeleteAsync(target),
            });
        }
    }

    [Fact]
    public async Task NobodyReadsOrChangesTheRecordOfAnother()
    {
        var (_, ann) = await Player("ann");
        var (eve, _) = await Player("eve");

        // Being signed in as somebody else counts no more than not being signed in at all: both
        // get SessionMissing.
        await Fails(BackendError.SessionMissing, eve.GetAsync("_User", ann.ObjectId));
        await Fails(BackendError.SessionMissing, Device("nobody").GetAsync("_User", ann.ObjectId));
        var refused = await Fails(BackendError.SessionMissing,
            eve.SaveAsync(new BackendObject("_User", ann.ObjectId) { ["chips"] = 0 }));

        Assert.Contains("cannot modify user", refused.Message);
        // Reads the server's record, since a refusal alone wouldn't prove that the write was left
        // out.
        Assert.Null(Stored(ann)["chips"]);
    }

    [Fact]
    public async Task OnlyTheReferrerSeesAndCollectsAReferral()
    {
        var (annsGame, ann, annsProfile) = await SocialPlayer("Ann");
        var (bobsGame, _, bobsProfile) = await SocialPlayer("Bob");
        await Invite(annsProfile, bobsProfile, ann);
        var annsReferrals = new BackendQuery("FBReferral").WhereEqual("referrer", ann.ObjectId);
        var referral = new BackendObject("FBReferral") { ["referrer"] = ann.ObjectId, ["consumed"] = 0 };
        // Bob, the invited player, creates the record, but it belongs to Ann from then on: he can
        // neither find nor delete it, even holding the object he saved.
        await bobsGame.SaveAsync(referral);

        Assert.Empty(await bobsGame.FindAsync(annsReferrals));
        // ObjectNotFound rather than a refusal, so the answer doesn't tell Bob whether the record
        // still exists.
        await Fails(BackendError.ObjectNotFound, bobsGame.DeleteAsync(referral));

        // Deleting is how the referrer collects; the record is gone afterwards and can't be
        // collected twice.
        await annsGame.DeleteAsync(Assert.Single(await annsGame.FindAsync(annsReferrals)));
        Assert.Empty(await annsGame.FindAsync(annsReferrals));
    }

    [Fact]
    public async Task AReferralNeedsARealInvitationAndPaysOnce()
    {
        var (_, ann, annsProfile) = await SocialPlayer("Ann");
        var (bobsGame, bob, bobsProfile) = await SocialPlayer("Bob");
        var (evesGame, eve, evesProfile) = await SocialPlayer("Eve");
        var (mallorysGame, _) = await Player("mallory");
        await Invite(annsProfile, bobsProfile, ann);
        await Invite(bobsProfile, evesProfile, ann);
        // Eve's invitation to Bob is a real one and makes the last save of this test valid.
        await Invite(evesProfile, bobsProfile, eve);

        // Each invited account pays each referrer once, and the resend of one that was paid is no second payment.
        var paid = new BackendObject("FBReferral") { ["referrer"] = ann.ObjectId, ["consumed"] = 0 };
        await bobsGame.SaveAsync(paid);
        await bobsGame.SaveAsync(paid);
        var refused = new (IBackend Game, BackendUser Referrer)[]
        {
            (bobsGame, ann), // a second referral for the same invitation
            (evesGame, ann), // Bob's invitation carries Ann's id, but Bob isn't Ann
            (mallorysGame, ann), // no social profile at all
            (bobsGame, bob), // oneself
        };
        foreach (var (game, referrer) in refused)
        {
            await Fails(BackendError.NotAllowed, game.SaveAsync(new BackendObject("FBReferral") { ["referrer"] = referrer.ObjectId }));
        }

        await bobsGame.SaveAsync(new BackendObject("FBReferral") { ["referrer"] = eve.ObjectId, ["consumed"] = 0 });
        // Two records from Bob, one for each referrer, in the order they were made. Neither the
        // resend nor the refused attempts left one.
        Assert.Equal([ann.ObjectId, eve.ObjectId], Server.Operator.List("FBReferral").Select(record => (string?)record["referrer"]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnInvitationPaysOnceWhicheverAccountsComeToHoldItsProfiles(bool referrerMoves)
    {
        var (annsGame, ann, annsProfile) = await SocialPlayer("Ann");
        var (bobsGame, _, bobsProfile) = await SocialPlayer("Bob");
        await Invite(annsProfile, bobsProfile, ann);
        await bobsGame.SaveAsync(new BackendObject("FBReferral") { ["referrer"] = ann.ObjectId, ["consumed"] = 0 });

        // Bob's account, or Ann's, moves to a new profile, and a new account signs in with the old one.
        var (mover, oldProfile) = referrerMoves ? (annsGame, annsProfile) : (bobsGame, bobsProfile);
        var newProfile = await Profile("Moved on");
        // The move has to come before the newcomer signs in. Until then the old profile still
        // leads to the mover's account, and the login would return that one instead of a new
        // account.
        await mover.LinkSocialAsync(newProfile.UserId, newProfile.Text, default);
        var newcomersGame = Device("newcomer");
        var newcomer = await newcomersGame.LogInWithSocialAsync(oldProfile.UserId, oldProfile.Text, default);

        // If Ann moved, Bob tries to pay the newcomer who now holds her old profile; if Bob moved,
        // the newcomer holding his old profile tries to pay Ann. Both rest on the invitation that
        // has already paid.
        var (claimant, referrer) = referrerMoves ? (bobsGame, newcomer) : (newcomersGame, ann);
        await Fails(BackendError.NotAllowed,
            claimant.SaveAsync(new BackendObject("FBReferral") { ["referrer"] = referrer.ObjectId, ["consumed"] = 0 }));
        // Still the one record from before the move.
        Assert.Single(Server.Operator.List("FBReferral"));
    }

    [Fact]
    public async Task AReferrerWhoseClaimLostItsAnswerHearsItAgainAndNoOtherCopyDoes()
    {
        var network = new UnreliableNetwork();
        var (annsProfile, ann) = (await Profile("Ann"), Device("ann", network));
        var annsUser = await ann.LogInWithSocialAsync(annsProfile.UserId, annsProfile.Text, default);
        var (bobsGame, _, bobsProfile) = await SocialPlayer("Bob");
        await Invite(annsProfile, bobsProfile, annsUser);
        await bobsGame.SaveAsync(new BackendObject("FBReferral") { ["referrer"] = annsUser.ObjectId, ["consumed"] = 0 });
        // Found before the network starts to lose answers, so that the claim is a complete object
        // that can be sent twice.
        var claim = Assert.Single(await ann.FindAsync(new BackendQuery("FBReferral").WhereEqual("referrer", annsUser.ObjectId)));

        network.LosesAnswers = true;
        // The request reaches the server and is carried out; only the answer is lost, so the game
        // sees an exception for a claim that succeeded.
        await Assert.ThrowsAnyAsync<Exception>(() => ann.DeleteAsync(claim));
        network.LosesAnswers = false;

        // The same object is sent again and gets the success it missed.
        await ann.DeleteAsync(claim);
        // A new object with the same id is a different copy, and for it the referral is gone.
        await Fails(BackendError.ObjectNotFound, ann.DeleteAsync(new BackendObject("FBReferral", claim.ObjectId)));
    }

    [Fact]
    public async Task AResentCreationAnswersOnlyTheAccountThatMadeIt()
    {
        var (ann, eve) = (await SignUp("ann"), await SignUp("eve"));
        // Three dollar signs make triple braces the placeholders, so the JSON's own braces stay as
        // they are. Writer and sequence together mark a later request as a repeat of this one.
        var save = $$$"""{"writer": "{{{new string('w', 32)}}}", "sequence": 1, "set": {"text": "Won 5000", "value": 5000}}""";
        var (_, made) = await Send("POST", "/api/objects/Feed", save, ann);

        // Eve replays Ann's save word for word, writer's name included.
        var (status, answer) = await Send("POST", "/api/objects/Feed", save, eve);
        var (_, resent) = await Send("POST", "/api/objects/Feed", save, ann);

        // Eve gets neither the id of Ann's record nor a record of her own.
        Assert.Equal((404, 101), (status, (int?)answer["code"]));
        // Ann's repeat is answered with the id from the first time, and Feed still holds a single
        // record.
        Assert.Equal((string?)made["id"], (string?)resent["id"]);
        Assert.Single(Server.Operator.List("Feed"));
    }

    [Fact]
    public async Task ACodeThatManyRedeemAtOnceIsSpentOnce()
    {
        Server.Operator.AddRedeemCode("GIFT", ("coins", 5000));
        var games = Enumerable.Range(0, 12).Select(number => Device($"device{number}")).ToList();
        // Looking a code up doesn't spend it, so all twelve devices hold it before the first
        // delete.
        var codes = await Task.WhenAll(games.Select(game => game.GetAsync("Redeem", "GIFT")));
        Assert.Equal(5000, codes[0].Get<long>("coins"));
        // Path pieces, quotes and wildcards are treated like any unknown code and must not reach
        // GIFT.
        foreach (var typed in new[] { "", "..", "GIFT?", "x/../GIFT", "' OR 1=1 --" })
        {
            await Fails(BackendError.ObjectNotFound, games[0].GetAsync("Redeem", typed));
        }

        // Each failure is turned into a value, so one refused device doesn't hide the outcome of
        // the others; null stands for a successful spend.
        var outcomes = await Task.WhenAll(games.Zip(codes, (game, code) => Record.ExceptionAsync(() => game.DeleteAsync(code))));

        // Exactly one of the twelve results is null.
        Assert.Single(outcomes, failure => failure == null);
    }

    // Spending a code needs no session, so Ann's may have ended on the server unknown to her game, before she spends the
    // code or between her spend and its try again, and her game renews it only after that try.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public async Task ASpenderWhoseAnswerWasLostHearsItAgainAndNobodyElseDoes(bool endedBeforeSpend, bool endedAfterSpend)
    {
        Server.Operator.AddRedeemCode("GIFT", ("coins", 5000));
        var network = new UnreliableNetwork();
        var (annsGame, ann) = await Player("ann", network);
        var (bobsGame, _) = await Player("bob");
        var code = await annsGame.GetAsync("Redeem", "GIFT");
        // Both look the code up before it is spent, because afterwards the lookup itself fails, as
        // the last line shows.
        var bobsLookUp = await bobsGame.GetAsync("Redeem", "GIFT");
        if (endedBeforeSpend)
        {
            Server.Operator.RevokeSessions(ann.ObjectId);
        }

        network.LosesAnswers = true;
        // The spend takes effect on the server although Ann's game sees it fail.
        await Assert.ThrowsAnyAsync<Exception>(() => annsGame.DeleteAsync(code));
        network.LosesAnswers = false;

        if (endedAfterSpend)
        {
            Server.Operator.RevokeSessions(ann.ObjectId);
        }

        if (endedBeforeSpend || endedAfterSpend)
        {
            // Repeated while the session is still ended, and must be confirmed all the same. Only
            // then does she log in, so the next delete checks the repeat under a new session.
            await annsGame.DeleteAsync(code);
            await annsGame.LogInAsync("ann", "password-of-ann");
        }

        await annsGame.DeleteAsync(code);
        // A new object with the same Writer is accepted as well: the copy is known by that name
        // and not by the object in memory.
        await annsGame.DeleteAsync(new BackendObject("Redeem", "GIFT") { Writer = code.Writer });

        // Another device of Ann's, which looked the code up too, would grant it once more.
        await Fails(BackendError.ObjectNotFound, annsGame.DeleteAsync(new BackendObject("Redeem", "GIFT")));
        // Bob's lookup was made in time, but it has its own Writer, so to him the code is spent.
        await Fails(BackendError.ObjectNotFound, bobsGame.DeleteAsync(bobsLookUp));
        await Fails(BackendError.ObjectNotFound, Device("anonymous").DeleteAsync(new BackendObject("Redeem", "GIFT")));
        await Fails(BackendError.ObjectNotFound, annsGame.GetAsync("Redeem", "GIFT"));
    }

    // A copy's name is read back from the player record on the disk, which may be damaged, and still names that copy alone.
    [Fact]
    public async Task ACopysNameGoesWholeWhateverItHolds()
    {
        Server.Operator.AddRedeemCode("GIFT", ("coins", 5000));
        var network = new UnreliableNetwork();
        var (annsGame, _) = await Player("ann", network);
        // Starts with characters that have a meaning of their own in a web address and is padded
        // to the full length: three of them plus WriterLength - 3 letters.
        var code = new BackendObject("Redeem", "GIFT") { Writer = "#&=" + new string('a', BackendObject.WriterLength - 3) };
        network.LosesAnswers = true;
        await Assert.ThrowsAnyAsync<Exception>(() => annsGame.DeleteAsync(code));
        network.LosesAnswers = false;

        // Succeeds only if the server got the same name both times.
        await annsGame.DeleteAsync(code);
        await Fails(BackendError.ObjectNotFound, annsGame.DeleteAsync(new BackendObject("Redeem", "GIFT") { Writer = "" }));
    }

    [Fact]
    public async Task SupportIsFiledByASignedInPlayerInTheirOwnName()
    {
        var (backend, user) = await Player("ann");
        var (_, bob) = await Player("bob");
        // Ends the session on the server while Ann's game still believes in it, which gives
        // InvalidSessionToken; a device that never signed in gets SessionMissing.
        Server.Operator.RevokeSessions(user.ObjectId);
        await Fails(BackendError.InvalidSessionToken, backend.UploadAsync("supportdata.zip", new MemoryStream([1]), "application/zip"));
        await Fails(BackendError.SessionMissing,
            Device("nobody").SaveAsync(new BackendObject("Support") { ["userID"] = bob.ObjectId }));

        await backend.LogInAsync("ann", "password-of-ann");
        var bundle = await backend.UploadAsync("../supportdata.zip", new MemoryStream([1, 2, 3]), "application/octet-stream");
        // Names Bob as the sender in both fields, though Ann is the one signed in.
        await backend.SaveAsync(new BackendObject("Support") { ["user"] = bob, ["userID"] = bob.ObjectId, ["data"] = bundle });

        // The server picks the stored name itself, so the "../" in the uploaded one has no effect.
        Assert.DoesNotContain("supportdata", bundle.Name);
        Assert.Equal([1, 2, 3], await Http.GetByteArrayAsync(bundle.Url));
        Assert.EndsWith(bundle.Name, Assert.Single(Server.Operator.ListSupportRequests()));
        var request = Assert.Single(Server.Operator.List("Support"));
        // Both fields hold Ann's id: the server fills them from the session and ignores what the
        // client claimed.
        Assert.Equal((user.ObjectId, user.ObjectId), ((string?)request["userID"], (string?)request["user"]!["$user"]));
    }

    [Fact]
    public async Task ContentIsServedButNothingOutsideItsFolder()
    {
        WriteContent("live/sheets/GEMS.csv", "a,b");
        WriteContent("private.json", "{}");

        // Shows that content is served at all, so the 404s below come from the paths and not from
        // a missing route.
        Assert.Equal("a,b", await Http.GetStringAsync(new Uri(Server.Address, "/live/sheets/GEMS.csv")));
        // The slash is written as %2F because a plain "/../" would be collapsed by the client's
        // Uri before it was sent.
        foreach (var path in new[] { "/live/..%2Fprivate.json", "/live/" + Folder + "/content/private.json",
            "/api/files/..%2Fproduction.db" })
        {
            Assert.Equal(404, (await Send("GET", path)).Status);
        }
    }

    /// <summary>
    /// Signs up with a raw request and returns the session, for tests that must control the exact
    /// text they send, which the game client would otherwise compose.
    /// </summary>
    private async Task<string> SignUp(string name)
    {
        var (_, answer) = await Send("POST", "/api/signup", $$"""{"username": "{{name}}", "password": "secret"}""");
        return (string)answer["session"]!;
    }
}

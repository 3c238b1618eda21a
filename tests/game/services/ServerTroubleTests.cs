/*
 * Plays whole game sessions on a test device and checks that the player's coins, level, experience
 * and waiting times survive a server that has lost its data or answers wrongly. Each test first
 * plays a healthy session that leaves a saved account, then spoils the server or its answers and
 * plays again on the same device. Where answers are spoiled, the device talks to the server
 * through a relay, while `Server.Operator` reads the stored records without it.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemoor.Game.Tests;

/// <summary>A server that lost its data or misbehaves costs the player nothing.</summary>
public sealed class ServerTroubleTests : OnlineScenario
{
    [Fact]
    public void ADamagedServerDatabaseIsSetAsideAndThePlayersProgressSeedsANewAccount()
    {
        // The later figures depend on this spending: a new player has 5000 coins, and 5000 - 1200
        // = 3800 can be told apart from a fresh start.
        Device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.Earn(-1200);
            game.ExpectCoins(3800);
        });
        var oldAccount = Assert.Single(Server.Operator.List("_User"))["id"];

        // The file is damaged while the server is stopped, so the next start is what meets it.
        Server.Stop();
        Server.Damage("production.db", "Not a database any more.");
        Server.Start();
        Device.Play(game =>
        {
            game.AllowError("Invalid session token");
            game.AllowError("Invalid hollin token handle");
            game.AllowError("FAILED TO SYNC PERF OBJECT");
            game.ReachLobby();
            game.LetRetry();
            game.ExpectError("The server lost this device's account");
            game.ExpectCoins(3800);
            // Coins alone would not show where they came from. The different id proves that a new
            // account was made and given the 3800.
            Assert.NotEqual(oldAccount, Server.Account()["id"]);
        });

        Assert.Contains("damaged", Assert.Single(Server.Warnings));
    }

    public static TheoryData<string> Hostilities => new(HostileServer.Kinds);

    [Theory]
    [MemberData(nameof(Hostilities))]
    public void AHostileServerCostsThePlayerNothing(string hostility)
    {
        using var relay = new Relay(Server.Address);
        using var device = new TestDevice(Server) { ServerAddress = relay.Address };
        device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.Earn(-1200);
            game.ExpectCoins(3800);
        });
        var account = Assert.Single(Server.Operator.List("_User"))["id"]!.ToString();

        // The server turns hostile only after the first session has saved, so there is an account
        // and a balance to lose.
        HostileServer.Turn(relay, hostility);
        device.Run(game =>
        {
            // The game gives up on a call sooner than it does, so that a server that hangs takes no minutes of the tests.
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials)
            {
                TimeLimit = HostileServer.Patience,
            };
            // This session uses `Run` and launches by hand, because the backend with the short
            // time limit has to be in place before the game starts.
            game.Launch();
            game.AllowAllButExceptions();
            game.ReachLobby();
            game.Earn(100);
            game.LetRetry();
            // The 3800 kept from the first session plus the 100 earned while the server was
            // hostile.
            Assert.Equal(3900, game.Coins);
        });

        HostileServer.Mend(relay);
        device.Play(game =>
        {
            game.AllowAllButExceptions();
            game.ReachLobby();
            game.LetRetry();
            game.ExpectCoins(3900);
            // Once the server is mended the player must be back on the first account, with the
            // coins earned in between.
            Assert.Equal(account, OnlineSteps.UserId);
        });
    }

    // A broken server's record, put ahead of the device's so that its whole values would win.
    [Theory]
    [InlineData("lvl", "2147483647")]
    [InlineData("xp", "-9223372036854775808")]
    [InlineData("collect", """{"$date": "9999-12-31T23:59:59Z"}""")]
    [InlineData("scratcherTime", """{"$date": "9999-12-31T23:59:59Z"}""")]
    public void AnImpossibleValueFromTheServerIsNeitherShownNorSavedBack(string field, string value)
    {
        using var relay = new Relay(Server.Address);
        using var device = new TestDevice(Server) { ServerAddress = relay.Address };
        // Declared outside the sessions, because the second session and the check of the stored
        // record both compare with it.
        var before = default((int Level, int Experience, int Tier));
        device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            before = (game.Player.P_Level, game.Player.P_CurrExp, game.Player.HighRollerTier);
        });

        // The player's record can arrive in an object answer or in a login answer, so both are
        // spoiled. Other answers pass through unchanged.
        relay.Rewrite = (path, answer) => path.StartsWith("/api/objects/_User/", StringComparison.Ordinal)
            || path.StartsWith("/api/login", StringComparison.Ordinal)
                ? Spoil(answer, field, value)
                : answer;
        device.Play(game =>
        {
            game.AllowError("impossible value");
            game.AllowError("localsavecount");
            game.ReachLobby();
            game.LetRetry();
            // The tier is compared too, although no case writes to it, so a false level or
            // experience may not move it either.
            Assert.Equal(before, (game.Player.P_Level, game.Player.P_CurrExp, game.Player.HighRollerTier));
            // A genuine time lies at most one full wait ahead of the clock. The longer of the two
            // waits bounds both fields, and a date in the year 9999 falls far outside it.
            var longestWait = TimeSpan.FromSeconds(
                Math.Max(GamePlayer.PlayerContext.s_secondsPerCollect, GamePlayer.PlayerContext.s_secondsPerScratch));
            Assert.InRange(game.Player.P_CollectTime, DateTime.MinValue, Clock.UtcNow + longestWait);
            Assert.InRange(game.Player.P_ScratcherTime, DateTime.MinValue, Clock.UtcNow + longestWait);
            // Earning makes something new to save, so an impossible value still held by the game
            // would now reach the server.
            game.Earn(100);
            game.LetSave();
        });

        var saved = Assert.Single(Server.Operator.List("_User"));
        Assert.Equal(before, ((int)saved["lvl"]!, (int)saved["xp"]!, (int)saved["highRollerTier"]!));
        Assert.DoesNotContain("9999-12-31", saved.ToJsonString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Puts `value`, given as JSON text, into the player's record inside `answer`. A login answer
    /// holds the record under "user"; otherwise the root is the record. An answer without a
    /// "fields" object only gets parsed and written out again.
    /// </summary>
    private static byte[] Spoil(byte[] answer, string field, string value)
    {
        var json = JsonNode.Parse(answer)!;
        if ((json["user"] ?? json)["fields"] is JsonObject fields)
        {
            fields[field] = JsonNode.Parse(value);
            // The raised count puts this record ahead of the device's: a count of 3 becomes 8, and
            // a missing one becomes 5.
            fields["saveCnt"] = (fields["saveCnt"]?.GetValue<long>() ?? 0) + 5;
        }

        return Encoding.UTF8.GetBytes(json.ToJsonString());
    }

    [Fact]
    public void ALongerListThanTheServerEverSendsPaysNothing()
    {
        using var relay = new Relay(Server.Address);
        using var device = new TestDevice(Server) { ServerAddress = relay.Address };
        device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
        });

        // A broken server answers the question for the player's referrals with 150 of them, which it never does, and
        // says yes to their deletion.
        var account = Assert.Single(Server.Operator.List("_User"))["id"]!.ToString();
        relay.Rewrite = (path, answer) => path.EndsWith("/queries/FBReferral", StringComparison.Ordinal)
            ? Encoding.UTF8.GetBytes(new JsonObject
            {
                ["results"] = new JsonArray([.. Enumerable.Range(0, 150).Select(number => (JsonNode)new JsonObject
                {
                    // The ids run from forged0 to forged149, and their prefix is what the forged
                    // deletion answer below looks for.
                    ["id"] = $"forged{number}",
                    ["createdAt"] = DateTimeOffset.UnixEpoch,
                    ["revision"] = 1,
                    ["applied"] = 0,
                    ["fields"] = new JsonObject { ["referrer"] = account, ["consumed"] = 0 },
                })]),
            }.ToJsonString())
            : answer;
        // The server has no such objects, so the relay itself answers for them with an empty
        // object. Null for other paths leaves those calls to the server.
        relay.Forge = path => path.Contains("/objects/FBReferral/forged", StringComparison.Ordinal) ? "{}"u8.ToArray() : null;
        device.Play(game =>
        {
            game.ReachLobby();
            game.LetRetry();
            game.ExpectError("FAIL - FBReferral");
            Assert.False(game.Shows("ReferralSuccess"));
            // Still the starting balance, so none of the 150 referrals was paid.
            game.ExpectCoins(5000);
        });
    }
}

using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemoor.Game.Tests;

/// <summary>A server that lost its data or misbehaves costs the player nothing.</summary>
public sealed class ServerTroubleTests : OnlineScenario
{
    [Fact]
    public void ADamagedServerDatabaseIsSetAsideAndThePlayersProgressSeedsANewAccount()
    {
        Device.Play(game =>
        {
            game.ReachLobby();
            game.LetSave();
            game.Earn(-1200);
            game.ExpectCoins(3800);
        });
        var oldAccount = Assert.Single(Server.Operator.List("_User"))["id"];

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

        HostileServer.Turn(relay, hostility);
        device.Run(game =>
        {
            // The game gives up on a call sooner than it does, so that a server that hangs takes no minutes of the tests.
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials)
            {
                TimeLimit = HostileServer.Patience,
            };
            game.Launch();
            game.AllowAllButExceptions();
            game.ReachLobby();
            game.Earn(100);
            game.LetRetry();
            Assert.Equal(3900, game.Coins);
        });

        HostileServer.Mend(relay);
        device.Play(game =>
        {
            game.AllowAllButExceptions();
            game.ReachLobby();
            game.LetRetry();
            game.ExpectCoins(3900);
            Assert.Equal(account, OnlineSteps.UserId);
        });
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
                    ["id"] = $"forged{number}",
                    ["createdAt"] = DateTimeOffset.UnixEpoch,
                    ["revision"] = 1,
                    ["applied"] = 0,
                    ["fields"] = new JsonObject { ["referrer"] = account, ["consumed"] = 0 },
                })]),
            }.ToJsonString())
            : answer;
        relay.Forge = path => path.Contains("/objects/FBReferral/forged", StringComparison.Ordinal) ? "{}"u8.ToArray() : null;
        device.Play(game =>
        {
            game.ReachLobby();
            game.LetRetry();
            game.ExpectError("FAIL - FBReferral");
            Assert.False(game.Shows("ReferralSuccess"));
            game.ExpectCoins(5000);
        });
    }
}

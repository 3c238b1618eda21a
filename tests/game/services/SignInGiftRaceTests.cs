using static Brindlemoor.Game.Tests.OnlineSteps;

namespace Brindlemoor.Game.Tests;

/// <summary>One profile signed in on two devices earns its gift once, whichever of them tells the server first.</summary>
public sealed class SignInGiftRaceTests : OnlineScenario
{
    // The first device links the profile and collects the gift. The second signs in with it after the first device's save
    // of the link has arrived, or while the first device is cut off straight after the link's answer, as when two
    // devices link it at the same moment. Either way the second is signed in to the first's account without a gift, and
    // once both have been back the account holds its starting coins and one gift.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AProfileLinkedFromTwoDevicesEarnsOneGift(bool cutOffAfterLink)
    {
        var account = "";
        Device.Run(game =>
        {
            Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials,
                new GoesDownAfter("/link", cutOffAfterLink));
            game.Launch();
            game.ReachLobby();
            game.AllowOutage();
            game.Click("SignIn");
            game.FillInProfile("Robin", "New profile");
            Assert.True(game.Shows("SignInSuccess"), game.Describe());
            game.Click("Collect");
            game.Wait(1.5);
            Assert.Equal(10_000, game.Coins);
            account = UserId;
            game.Kill();
        });

        using var second = new TestDevice(Server);
        for (var launch = 0; launch < 2; launch++)
        {
            second.Play(game =>
            {
                game.ReachLobby();
                if (launch == 0)
                {
                    game.Click("SignIn");
                    game.FillInProfile("Robin", "Sign in");
                }

                game.Wait(2);
                Assert.Equal(account, UserId);
                Assert.False(game.Shows("SignInSuccess") || game.Reads("YOUR GIFT"), game.Describe());
            });

            Device.Play(game =>
            {
                game.ReachLobby();
                game.Wait(2);
                Assert.False(game.Shows("SignInSuccess"), game.Describe());
                game.LetSave();
                game.ExpectCoins(10_000);
            });
        }
    }

    /// <summary>Once the link has been answered, nothing more reaches the server, as when the process dies straight after.</summary>
    private sealed class GoesDownAfter(string endOfPath, bool goesDown) : DelegatingHandler(new SocketsHttpHandler())
    {
        private bool down;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            if (down)
            {
                throw new HttpRequestException("No route.");
            }

            var answer = await base.SendAsync(request, cancellation);
            down = goesDown && request.RequestUri!.AbsolutePath.EndsWith(endOfPath, StringComparison.Ordinal);
            return answer;
        }
    }
}

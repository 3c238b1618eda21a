/*
 * Checks the messages that the game reads from JSON: a trigger such as closing the store brings
 * one up, and its buttons run an action given as text. What has been shown is remembered between
 * launches, so several tests play twice on one Device and repeat the trigger. The last test hands
 * action strings straight to the marketing listener, without any message.
 */
namespace Brindlemoor.Game.Tests;

public sealed class MessageTests : OnlineScenario
{
    [Fact]
    public void AMessageShowsOnceAfterItsTriggerAndMalformedOnesAreIgnored()
    {
        // Three bad entries come before the good one: one without a title, one that is no object
        // and one whose views is text. The good one must still load.
        SetMessages("""
            [
              { "id": "untitled" }, 7, { "id": "odd", "title": "Odd", "views": "many" },
              { "id": "gift", "trigger": "MM_Buy.Close", "title": "Wait!",
                "buttons": [{ "caption": "Take", "action": "gift:tokens:50" }] }
            ]
            """);
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            // The number counts from one, so message 3 is "odd".
            Assert.Contains(game.Messages, message => message.Contains("Message 3 of messages.json is damaged"));
            game.Click("Store");
            game.Click("Close");
            game.WaitUntil(() => game.Reads("Wait!"));
            game.Wait(1);
            // The open message covers the lobby, so Store can't be clicked until Take has closed
            // it.
            Assert.False(game.CanClick("Store"));
            game.Click("Take");
            Assert.Equal(50, game.Tokens);
            game.Click("Store");
        });

        Device.Play(game =>
        {
            game.ReachLobby();
            game.Click("Store");
            game.Click("Close");
            // Gives the message time to come up; without the wait, its absence would prove
            // nothing.
            game.Wait(1);
            Assert.False(game.Reads("Wait!"));
        });
    }

    /// <summary>
    /// Both messages share a trigger, so the second waits behind the first. The first counts as
    /// shown although nobody answered it, while the second doesn't, so the next launch brings up
    /// the second alone.
    /// </summary>
    [Fact]
    public void AMessageLeftWaitingBehindAnotherWhenTheGameEndsShowsNextTime()
    {
        SetMessages("""
            [
              { "id": "first", "trigger": "MM_Buy.Close", "title": "First news", "buttons": [{ "caption": "Fine", "action": "Vote:yes" }] },
              { "id": "second", "trigger": "MM_Buy.Close", "title": "Second news", "buttons": [{ "caption": "Good", "action": "Vote:no" }] }
            ]
            """);
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            game.Click("Store");
            game.Click("Close");
            game.WaitUntil(() => game.Reads("First news"));
        });

        Device.Play(game =>
        {
            game.ReachLobby();
            game.Click("Store");
            game.Click("Close");
            game.WaitUntil(() => game.Reads("Second news"));
            game.Click("Good");
            // Leaves time for the first message to follow once the second is out of the way.
            game.Wait(1);
            Assert.False(game.Reads("First news"), game.Describe());
        });
    }

    /// <summary>
    /// Casting the vote is itself the trigger of the second message, so one click leads to the next
    /// and then into the store.
    /// </summary>
    [Fact]
    public void AButtonCanCastAVoteOrLeadToTheStore()
    {
        SetMessages("""
            [
              { "id": "poll", "trigger": "MM_Buy.Close", "title": "Best table?",
                "buttons": [{ "caption": "The ship", "action": "Vote:pirate" }] },
              { "id": "offer", "trigger": "vote", "title": "Thank you", "buttons": [{ "caption": "Browse", "action": "VisitStore" }] }
            ]
            """);
        Device.Play(game =>
        {
            game.BecomeVeteran(level: 5);
            game.Click("Store");
            game.Click("Close");
            game.Click("The ship");
            // The reported value is what follows the colon in the action.
            Assert.Equal("pirate", Assert.Single(FrameworkRig.Reports("vote"))["value"]);
            game.Click("Browse");
            game.Click("Coins1");
            game.Click("Buy");
            game.WaitUntil(() => game.CanClick("Store"));
        });
    }

    [Fact]
    public void ActionsGrantWhatWasPaidForExactlyOnce() => Device.Play(game =>
    {
        game.BecomeVeteran(level: 5, coins: 0);
        var listener = Services.Marketing.MessageListener!;
        // Pairs each action with a part of the error it must log: an amount that is no number, a
        // bonus of zero and an unknown product.
        var malformed = new[] { ("gift:coins:x", "Invalid"), ("buybonus:0:pack_0_15000", "broken"), ("buy:nothing", "FAIL") };
        foreach (var (action, error) in malformed)
        {
            listener.OnAction(action);
            game.ExpectError(error);
        }

        listener.OnAction("gift:50");
        // A gift that names no currency grants no coins, and no action so far has opened a sheet.
        Assert.Equal((0, 0), (game.Coins, Services.Modals.Open.Count));

        listener.OnAction("buybonus:500:pack_0_15000");
        listener.OnAction("buybonus:500:pack_0_15000");
        game.Click("Buy");
        game.Click("Cancel");
        game.ExpectError("PlayerCancelled");
        // The same offer was made twice, then one sheet was bought and the other cancelled: 15,000
        // for the pack and its bonus of 500 once, from a start of 0.
        Assert.Equal(15_500, game.Coins);

        // The cancellation has unregistered every item.
        listener.OnAction("buy:scratchcard");
        game.Click("Buy");
        game.WaitUntil(() => game.Lobby.m_dailyScratcherPanel.ActiveSelf);
        Assert.Equal(1, VOQStoreRegistry.Instance.GetItem(StoreCatalogue.ScratchCard)!.GetPurchased());
    });
}

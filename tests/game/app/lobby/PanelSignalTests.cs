namespace Brindlemoor.Game.Tests;

// The round waits on what the panels signal, so a signal must hold for as long as any panel raising it is on the screen.
public class PanelSignalTests
{
    private static readonly PanelSignal[] HeldByTheOffer = [PanelSignal.Offer, PanelSignal.HoldsRound, PanelSignal.Busy];

    [Fact]
    public void SignalsHoldWhileAnyOfTheirPanelsIsOnTheScreen() => HeadlessGame.Play(game =>
    {
        var (signals, offer, store) = (game.Lobby.Signals, game.Lobby.m_getMoreMovesPanel, game.Lobby.m_getMoreChipsPanel);
        game.SitAt(FixedBoards.Moves, tokens: 4);
        Assert.DoesNotContain(HeldByTheOffer, signals.IsUp);

        game.StartOn("JJ.J");
        game.LeaveMoves(1);
        game.Swap(3, 0, Check.LEFT);
        game.WaitUntil(() => game.CanClick("Price"), 120);
        Assert.All(HeldByTheOffer, signal => Assert.True(signals.IsUp(signal), $"{signal} with the offer up"));

        // The store raises two of the offer's signals; its going lowers neither while the offer stays.
        game.Click("Price");
        game.WaitUntil(() => game.CanClick("Tokens1"));
        game.Wait(1);
        game.Escape();
        game.WaitUntil(() => !store.ActiveSelf);
        Assert.All(HeldByTheOffer, signal => Assert.True(signals.IsUp(signal), $"{signal} with the store gone"));

        game.Click("No thanks");
        Assert.True(offer.ActiveSelf, "the offer slides away");
        Assert.True(signals.IsUp(PanelSignal.Offer), "the offer, while it slides away");
        game.WaitUntil(() => !offer.ActiveSelf);
        Assert.False(signals.IsUp(PanelSignal.Offer) || signals.IsUp(PanelSignal.HoldsRound), "once the offer has gone");
    });
}

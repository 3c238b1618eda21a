namespace Brindlemoor.Game.Tests;

public class OwedAuditTests
{
    [Theory]
    [InlineData(RoundPhase.Betting, RoundPhase.Reels, RoundPhase.Matching)]
    [InlineData(RoundPhase.WinCount, RoundPhase.BigWin)]
    [InlineData(RoundPhase.Offer, RoundPhase.Roulette, RoundPhase.CoinCount)]
    [InlineData(RoundPhase.LevelUp, RoundPhase.PrizeWheel)]
    public void AKillInAnyPhaseOfARoundIsPaidWhatWasOwedOnce(params RoundPhase[] phases)
    {
        using var audit = new OwedAudit(seed: 3);
        Array.ForEach(phases, audit.Kill);
        Assert.True(audit.Faults.Count == 0, string.Join("\n\n", audit.Faults));
        Assert.Equal((0, 0), (audit.Tally["coins lost"], audit.Tally["coins doubled"]));
    }
}

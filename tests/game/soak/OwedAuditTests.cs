namespace Brindlemoor.Game.Tests;

public class OwedAuditTests
{
    [Theory]
    [InlineData(1, RoundPhase.Betting, RoundPhase.Reels, RoundPhase.Matching)]
    [InlineData(2, RoundPhase.MoreMoves)]
    [InlineData(3, RoundPhase.WinCount, RoundPhase.BigWin)]
    [InlineData(3, RoundPhase.Offer, RoundPhase.Roulette, RoundPhase.CoinCount)]
    [InlineData(1, RoundPhase.LevelUp, RoundPhase.PrizeWheel)]
    public void AKillInAnyPhaseOfARoundIsPaidWhatWasOwedOnce(int seed, params RoundPhase[] phases)
    {
        using var audit = new OwedAudit(seed);
        Array.ForEach(phases, audit.Kill);
        Assert.True(audit.Faults.Count == 0, string.Join("\n\n", audit.Faults));
        Assert.Equal((0, 0), (audit.Tally["coins lost"], audit.Tally["coins doubled"]));

        // Until the moves are spent nothing is owed; after that every one of these seeds kills with something owed.
        Assert.Equal(phases[0] >= RoundPhase.MoreMoves, audit.Tally["coins owed"] > 0);
    }

    // The experience of a round killed in its show is paid at the next launch, and the level it reaches is shown there.
    [Theory]
    [InlineData(3, RoundPhase.WinCount, RoundPhase.BigWin)]
    [InlineData(3, RoundPhase.Offer, RoundPhase.CoinCount)]
    public void ALevelReachedByARoundKilledInItsShowIsCelebratedAtTheNextLaunch(int seed, params RoundPhase[] phases)
    {
        using var audit = new OwedAudit(seed) { EveryRoundLevelsUp = true };
        Array.ForEach(phases, audit.Kill);
        Assert.True(audit.Faults.Count == 0, string.Join("\n\n", audit.Faults));
    }
}

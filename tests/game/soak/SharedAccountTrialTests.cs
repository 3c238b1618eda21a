/*
 * Runs several devices on one account for a fixed number of steps, then requires no faults and no
 * coins created or lost.
 */
namespace Brindlemoor.Game.Tests;

public class SharedAccountTrialTests
{
    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    public void DevicesOfOneAccountNeitherCreateNorLoseCoins(int seed, int devices)
    {
        using var trial = new SharedAccountTrial(seed, devices);
        trial.Run(steps: 14);
        Assert.True(trial.Faults.Count == 0, string.Join("\n\n", trial.Faults));
        Assert.Equal((0, 0), (trial.Tally["coins created"], trial.Tally["coins lost"]));
    }
}

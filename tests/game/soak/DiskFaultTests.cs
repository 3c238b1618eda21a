namespace Brindlemoor.Game.Tests;

/// <summary>The short form of the file-fault trial: a few steps of each kind. The benchmark's soak fails every step.</summary>
public class DiskFaultTests
{
    // Each kind takes every fifteenth step from its own offset, so that together they try every fifth.
    [Theory]
    [InlineData(DiskFault.Full, 0)]
    [InlineData(DiskFault.BrokenDisk, 5)]
    [InlineData(DiskFault.ReadOnly, 10)]
    public void AFailedFileStepAndAPowerCutCostAtMostTheLastFrame(DiskFault fault, int offset)
    {
        var steps = DiskFaultRun.CountSteps(seed: 3);
        Assert.True(steps > 20, $"{steps} file steps");
        foreach (var failAt in Enumerable.Range(1, steps).Where(step => step <= 2 || step % 15 == offset || step == steps))
        {
            var outcome = DiskFaultRun.Play(fault, failAt, seed: 3);
            Assert.True(outcome.Faults.Count == 0, $"step {failAt} of {steps}: {string.Join("; ", outcome.Faults)}");
            Assert.True(outcome.Injected > 0, $"step {failAt} of {steps} never failed");
        }
    }
}

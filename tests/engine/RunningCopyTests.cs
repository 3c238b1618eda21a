/*
 * Checks what happens when the game is launched while a copy already runs on the same data folder.
 * The lock turns the second launch away, and a socket file in that folder carries its request that
 * the running copy show itself. Each test has a folder of its own, which Dispose deletes, so a
 * test must see that it gets created.
 */
using Brindlemoor.Desktop;

namespace Brindlemoor.Engine.Tests;

public sealed class RunningCopyTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    // Short, as a socket's path must be.
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"bm-{Environment.ProcessId}-{Guid.NewGuid():N}"[..20]);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ASecondLaunchBringsTheRunningCopyForwardAndIsStillTurnedAway()
    {
        // The lock outlives the listener below, so the last launch is refused with nobody left to
        // ask.
        using var held = DataFolderLock.Take(folder);
        var asked = new SemaphoreSlim(0);
        using (RunningCopy.Listen(folder, () => asked.Release()))
        {
            var refused = Assert.Throws<StartupException>(() => DataFolderLock.Take(folder));
            Assert.Contains("already running", refused.Message);
            Assert.Contains("brought to the front", refused.Message);
            // The refused launch has already asked once. Taking that signal here means the next
            // wait needs a new one.
            Assert.True(asked.Wait(Patience));

            // Each launch asks again.
            Assert.True(RunningCopy.AskToShow(folder));
            Assert.True(asked.Wait(Patience));
        }

        // Once the copy has stopped listening, a launch that still finds the lock only says so.
        Assert.False(File.Exists(Path.Combine(folder, "running.sock")));
        Assert.DoesNotContain("brought", Assert.Throws<StartupException>(() => DataFolderLock.Take(folder)).Message);
    }

    [Fact]
    public void ASocketLeftByAKilledCopyGivesWayToTheNext()
    {
        Directory.CreateDirectory(folder);
        // An ordinary file with the socket's name stands for the leftover: nothing answers there,
        // and Listen must replace it.
        File.WriteAllText(Path.Combine(folder, "running.sock"), "left behind");
        Assert.False(RunningCopy.AskToShow(folder));

        var asked = new SemaphoreSlim(0);
        using var listening = RunningCopy.Listen(folder, () => asked.Release());
        Assert.NotNull(listening);
        Assert.True(RunningCopy.AskToShow(folder));
        Assert.True(asked.Wait(Patience));
    }

    [Fact]
    public void AFolderWhosePathIsTooLongForASocketStillRuns()
    {
        // A folder name of 120 characters is by itself beyond the hundred or so bytes a socket's
        // path may have.
        var deep = Path.Combine(folder, new string('d', 120));
        Directory.CreateDirectory(deep);
        Assert.Null(RunningCopy.Listen(deep, () => { }));
        Assert.False(RunningCopy.AskToShow(deep));
    }
}

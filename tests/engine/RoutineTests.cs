/*
 * Checks that routines, which are iterators the engine resumes frame by frame, start, wait, stop
 * and fail in the way their callers rely on. Each test runs in a bare headless game whose frames
 * pass when the test steps it, so a wake-up can be counted to the exact frame. Owner makes a fresh
 * component to run routines on, and Steps turns a list of delegates and waits into a routine. What
 * ran, and in which order, is read back from a log or from the frame counter.
 */
namespace Brindlemoor.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// A step is a sixtieth of a second, so half a second takes 30 frames, or 60 at half speed.
    /// With game time stopped a game wait is still asleep after 100 steps, which leaves woke at -1,
    /// while a real-time wait takes its usual 30. A null or zero wait costs one frame.
    /// </summary>
    [Theory]
    [InlineData("frame", 0f, 1)]
    [InlineData("no time", 1f, 1)]
    [InlineData("game", 1f, 30)]
    [InlineData("game", 0.5f, 60)]
    [InlineData("game", 0f, -1)]
    [InlineData("real", 0f, 30)]
    public void AWaitTakesItsFrames(string kind, float timeScale, int expected) => HeadlessGame.Bare(game =>
    {
        Clock.TimeScale = timeScale;
        var wait = kind switch { "no time" => Wait.Seconds(0), "game" => Wait.Seconds(0.5f), "real" => Wait.RealSeconds(0.5f), _ => null };
        var (began, woke) = (false, -1);
        Owner().StartRoutine(Steps(() => began = true, wait, () => woke = Clock.Frame));
        // StartRoutine runs the code before the first yield at once, without waiting for a frame.
        Assert.True(began);
        // Putting the calendar back a day must not lengthen any of the waits.
        game.Device.Time.ChangeCalendar(TimeSpan.FromDays(-1));
        game.Step(100);
        Assert.Equal(expected, woke);
    });

    [Fact]
    public void TheNextWakeIsTheFirstTimedWaitsEndInRealTime() => HeadlessGame.Bare(game =>
    {
        Assert.Equal(TimeSpan.MaxValue, RoutineRunner.UntilNextWake);
        var owner = Owner();
        owner.StartRoutine(Forever(null));
        owner.StartRoutine(Forever(Wait.Seconds(1)));
        Clock.TimeScale = 0.5f;
        // One game second at half speed is two real seconds. The routine that yields null has no
        // timed end and doesn't count.
        Assert.Equal(2, RoutineRunner.UntilNextWake.TotalSeconds, 3);

        var began = Clock.RealTime;
        owner.StartRoutine(Forever(Wait.RealSeconds(0.5f)));
        Assert.Equal(0.5, RoutineRunner.UntilNextWake.TotalSeconds, 3);
        game.Wait(0.25);
        // The expected rest uses the time that really passed on the clock, which needn't be
        // exactly 0.25.
        Assert.Equal(0.5 - (Clock.RealTime - began), RoutineRunner.UntilNextWake.TotalSeconds, 3);

        owner.StopAllRoutines();
        owner.StartRoutine(Forever(Wait.Seconds(1)));
        // With game time stopped the remaining wait has no end in real time, so the answer is the
        // same as for no wait.
        Clock.TimeScale = 0;
        Assert.Equal(TimeSpan.MaxValue, RoutineRunner.UntilNextWake);

        static IEnumerator Forever(Wait? wait)
        {
            while (true)
            {
                yield return wait;
            }
        }
    });

    [Fact]
    public void ARoutineWaitsForAnotherOnAnyOwnerEvenIfThatIsStopped() => HeadlessGame.Bare(game =>
    {
        var log = new List<string>();
        var (waiter, worker) = (Owner(), Owner());
        // The inner StartRoutine runs first, and what it returns is the item the waiter yields.
        // The worker logs in the second frame, and the waiter goes on within that same frame.
        waiter.StartRoutine(Steps(worker.StartRoutine(Steps(null, null, () => log.Add("worked"))), () => log.Add("resumed")));
        waiter.StartRoutine(Steps(worker.StartRoutine(Steps(Wait.Seconds(99)), "slow"), () => log.Add("released")));
        game.Step(2);
        Assert.Equal(["worked", "resumed"], log);
        worker.StopRoutine("slow");
        game.Step();
        Assert.Equal("released", log[^1]);
    });

    [Theory]
    [InlineData("name", "other,call")]
    [InlineData("owner", "")]
    [InlineData("deactivate", "")]
    [InlineData("disable", "twin,twin,other,call")]
    public void RoutinesStopByNameOwnerOrDeactivation(string how, string survivors) => HeadlessGame.Bare(game =>
    {
        var log = new List<string>();
        var owner = Owner();
        foreach (var name in new[] { "twin", "twin", "other" })
        {
            // The leading null keeps each routine waiting until after the switch below, so
            // whatever is logged has survived it.
            owner.StartRoutine(Steps(null, () => log.Add(name)), name);
        }

        owner.CallLater("call", 0, () => log.Add("call"));
        switch (how)
        {
            case "name":
                owner.StopRoutine("twin");
                break;
            case "owner":
                owner.StopAllRoutines();
                break;
            case "deactivate":
                owner.Node.SetActive(false);
                // Switching the node on again at once shows that its routines were ended, not just
                // held.
                owner.Node.SetActive(true);
                break;
            default:
                owner.Enabled = false;
                break;
        }

        game.Step(3);
        Assert.Equal(survivors, string.Join(',', log));
    });

    [Fact]
    public void StoppingInMidStepOrFailingEndsOnlyThatRoutine() => HeadlessGame.Bare(game =>
    {
        var log = new List<string>();
        var (quitter, other) = (Owner(), Owner());
        // Deactivating its own node can't interrupt code that is already running: the routine goes
        // on to its next yield and isn't resumed after that.
        quitter.StartRoutine(Steps(null, () => quitter.Node.SetActive(false), () => log.Add("same step"), null, () => log.Add("never")));
        // The cast makes Steps call this directly. DynamicInvoke would wrap the exception in a
        // TargetInvocationException.
        other.StartRoutine(Steps(null, (Action)(() => throw new InvalidOperationException("snapped")), () => log.Add("never")));
        other.StartRoutine(Steps(null, null, () => log.Add("unharmed")));
        game.Step(5);
        Assert.Equal(["same step", "unharmed"], log);
        game.ExpectError("snapped");
    });

    private static Probe Owner() => Node.Create("Owner").Add(new Probe([]));

    /// <summary>Runs each item that is code, and yields each that isn't.</summary>
    private static IEnumerator Steps(params object?[] script)
    {
        foreach (var item in script)
        {
            // A lambda that is an assignment, such as one setting woke, has a value and so becomes
            // a Func, not an Action. It falls through to the Delegate branch.
            if (item is Action action)
            {
                action();
            }
            else if (item is Delegate code)
            {
                code.DynamicInvoke();
            }
            else
            {
                yield return item;
            }
        }
    }
}

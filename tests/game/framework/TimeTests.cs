/*
 * Checks the game's clock and what hangs on it: nested pauses, waits in real time, slow motion,
 * tasks with a time limit, and music while the game is in the background. VOQTime holds the
 * requested scale and the count of pauses, and Clock.TimeScale shows what results. Time passes
 * only as a test steps or waits, so the limits can be tested closely from both sides.
 */
namespace Brindlemoor.Game.Tests;

public class TimeTests
{
    [Fact]
    public void OnlyTheLastReleaseResumesTime() => HeadlessGame.Bare(_ =>
    {
        VOQTime.Pause();
        VOQTime.Pause();
        // A scale set during a pause is kept and takes effect at the last release.
        VOQTime.TimeScale = 0.5f;
        VOQTime.UnPause();
        Assert.Equal(0, Clock.TimeScale);
        VOQTime.UnPause();
        // One release too many must not push the count below zero, or the single Pause that
        // follows would only bring it back to zero.
        VOQTime.UnPause();
        Assert.Equal(0.5f, Clock.TimeScale);
        VOQTime.Pause();
        Assert.True(VOQTime.IsPaused());
    });

    [Theory]
    [InlineData(-24)]
    [InlineData(24)]
    public void RealTimeIgnoresThePauseAndTheCalendar(int hours) => HeadlessGame.Bare(game =>
    {
        var done = false;
        Assert.Equal(1f / 30, VOQTime.RealDeltaTime);
        VOQTime.Pause();
        VOQTime.WaitForRealtimeSeconds(VOQTaskManager.Instance, 2, () => done = true);
        // The calendar moves while the wait is running. A wait measured by it would end at once at
        // +24 hours and last a day longer at -24.
        game.Device.Time.ChangeCalendar(TimeSpan.FromHours(hours));
        game.Wait(1.9);
        Assert.False(done);
        // 1.9 and 0.2 seconds pass the limit of 2, with the game still paused.
        game.Wait(0.2);
        Assert.True(done);
        Assert.Equal(1f / 60, VOQTime.RealDeltaTime, 0.0001f);
    });

    [Fact]
    public void SlowMotionComesBackToFullSpeed() => HeadlessGame.Bare(game =>
    {
        var owner = VOQTaskManager.Instance;
        owner.StartRoutine(VOQTime.SlowMo(0.25f, 3, 1));
        game.Wait(0.9);
        owner.StartRoutine(VOQTime.SlowMo(0.75f, 3, 1));
        game.Wait(0.9);
        // The milder slow motion started at 0.9 seconds must not lift the stronger one: at 1.8 the
        // scale is still 0.25, and by 2.8 both are over.
        Assert.Equal(0.25f, Clock.TimeScale);
        game.Wait(1);
        Assert.Equal(1, Clock.TimeScale);

        // The resume starts from the callback of the pause, so it can't begin before the game has
        // fully stopped.
        owner.StartRoutine(VOQTime.SlowToPause(3, () => owner.StartRoutine(VOQTime.AccelToResume(3, null))));
        game.WaitUntil(VOQTime.IsPaused, 1);
        game.WaitUntil(() => !VOQTime.IsPaused(), 1);
        Assert.Equal(1, Clock.TimeScale);
    });

    [Fact]
    public void ATimeOutIsANoticeAndACancelledTaskAnError() => HeadlessGame.Bare(game =>
    {
        var (slow, heard) = (new TaskCompletionSource<string>(), new List<string>());
        var cancelled = Task.FromCanceled(new CancellationToken(true));
        VOQTaskManager.RunTask(cancelled, () => heard.Add("result"), error => heard.Add(error.GetType().Name));
        VOQTaskManager.RunTask(slow.Task, 5, heard.Add, null, () => heard.Add("time-out"));
        game.Wait(4.9);
        // Only the cancelled task has reported so far; the slow one has a tenth of a second left.
        Assert.Single(heard);
        game.Wait(2);
        // A result that arrives after the time-out is still delivered, so a caller can hear both.
        slow.SetResult("late");
        game.Step();
        Assert.Equal([nameof(AggregateException), "time-out", "late"], heard);
    });

    [Fact]
    public void MusicRestsInTheBackgroundWithoutLosingTheOption()
    {
        using var device = new TestDevice();
        device.Run(game =>
        {
            var music = new List<bool>();
            VOQOptionsHandler.CreateInstance();
            VOQOptionsHandler.sMusicSettingChanged += () => music.Add(VOQOptionsHandler.IsMusicOn);
            game.Step();
            game.Minimise(TimeSpan.FromSeconds(1));
            VOQOptionsHandler.IsMusicOn = false;
            game.Minimise(TimeSpan.FromSeconds(1));
            // Going to the background gives false, coming back true, and the player's choice
            // false. The second trip adds nothing, as the music is already off.
            Assert.Equal([false, true, false], music);
        });
        device.Run(game =>
        {
            VOQOptionsHandler.CreateInstance();
            game.Step();
            // A new run reads the stored options: the player's choice lasted, and the rests in the
            // background left no trace.
            Assert.Equal((false, true), (VOQOptionsHandler.IsMusicOn, VOQOptionsHandler.IsSFXOn));
        });
    }
}

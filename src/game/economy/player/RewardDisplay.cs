namespace Brindlemoor.Game;

/// <summary>
/// A reward shown in a popup, which counts down to 0 as it flies to the player. A new reward written to it stops the countdown
/// of the last one, which must not eat it; the countdown itself writes through a counter of its own.
/// </summary>
public sealed class RewardDisplay : Property<int>
{
    private readonly Property<int> counter = new();
    private Routine? countdown;

    public RewardDisplay() => counter.Changed += () => Store(counter.Value);

    public bool IsEmptying => countdown is { IsDone: false };

    public override void SetValue(int newValue)
    {
        countdown?.Stop();
        Store(newValue);
    }

    public void Empty(Component runner, float seconds)
    {
        countdown?.Stop();
        counter.Store(Value);
        countdown = runner.StartRoutine(VOQMenuTools.CountUpNum(counter, Value, 0, seconds, true, false));
    }
}

namespace Brindlemoor.Game;

/// <summary>A reward shown in a popup, which counts down to 0 as it flies to the player.</summary>
public sealed class RewardDisplay : Property<int>
{
    private Routine? countdown;

    public bool IsEmptying => countdown is { IsDone: false };

    /// <summary>Shows a new reward, which the countdown of the last one must not eat.</summary>
    public void Fill(int amount)
    {
        countdown?.Stop();
        Value = amount;
    }

    public void Empty(Component runner, float seconds)
    {
        countdown?.Stop();
        countdown = runner.StartRoutine(VOQMenuTools.CountUpNum(this, Value, 0, seconds, true, false));
    }
}

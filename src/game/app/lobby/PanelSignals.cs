namespace Brindlemoor.Game;

/// <summary>What a lobby panel tells the round for as long as it is up.</summary>
[Flags]
public enum PanelSignal
{
    None = 0,

    /// <summary>A luck offer waits for the player's answer; the round that made it waits too.</summary>
    Offer = 1,

    /// <summary>The panel keeps the round still by itself, so putting the window away needs no options over it.</summary>
    HoldsRound = 2,

    /// <summary>The panel is in the middle of something that a return to the lobby would cut short.</summary>
    Busy = 4,
}

/// <summary>
/// The signals that the lobby's panels raise while they are up. The round asks these rather than the panels, so that
/// reworking a panel can't change the round's flow unless its signals change.
/// </summary>
public sealed class PanelSignals
{
    // One count per signal, by its bit: two panels may hold the same one.
    private readonly int[] raised = new int[3];

    public bool IsUp(PanelSignal signal) => raised[BitOperations.TrailingZeroCount((int)signal)] > 0;

    internal void Raise(PanelSignal signals, int by)
    {
        for (var bits = (int)signals; bits != 0; bits &= bits - 1)
        {
            raised[BitOperations.TrailingZeroCount(bits)] += by;
        }
    }
}

/// <summary>
/// Raises its panel's signals while the panel is active, and lowers them when it goes. A closed panel stays active while
/// it slides away, so its signals hold until it is gone from the screen.
/// </summary>
public sealed class RaisesSignals(PanelSignals signals, PanelSignal raised) : Component
{
    protected override void OnEnable() => signals.Raise(raised, 1);

    protected override void OnDisable() => signals.Raise(raised, -1);
}

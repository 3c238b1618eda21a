namespace Brindlemoor.Game;

/// <summary>What a finished round owes the player. It is kept apart from the show, which can be cut short.</summary>
internal sealed class RoundPayout(int win, int experience, QuilNode ledger)
{
    /// <summary>The record that owes this payout until it is paid.</summary>
    public QuilNode Ledger { get; } = ledger;

    public int Win { get; } = win;

    public int Experience { get; } = experience;

    /// <summary>The win after double-or-nothing.</summary>
    public int FinalWin { get; set; } = win;

    public bool IsSettled { get; set; }

    /// <summary>The count that the show is waiting for.</summary>
    public Routine? Count { get; set; }
}

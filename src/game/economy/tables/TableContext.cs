namespace Brindlemoor.Game;

/// <summary>One table: its pay table, its ladders of bets, moves and time, and its odds tuning.</summary>
public sealed partial class TableContext : DataContext
{
    /// <summary>The only entry of the moves or time ladder on a table that has no such limit.</summary>
    public const int NoLimit = -1;

    public readonly List<string> bgm = [];
    public List<int> m_betAmounts = [1000, 2000, 3000, 4000, 5000];
    public List<int> m_moveAmounts = [10, 15, 19, 22, 25];
    public List<int> m_timeAmounts = [30];

    /// <summary>The weight of each odds column in a round's column lottery.</summary>
    public List<float> m_tuningOdds = [0.4f, 0.3f, 0.2f];

    public float m_comboMultiplier = 0.25f;
    public int m_startingBetLevel;
    public float m_lerpStrength = 2.2f;
    public float m_preventPreMatches = 1;
    public float m_luckBonus;
    public float m_xpMultiplier = 1;
    public string? hash;

    [Observable("")]
    public partial string T_Name { get; set; }

    public ContextList<GemContext> GemCollection { get; } = new();

    public int AmountForDestroyedBySpecial { get; set; }

    public int TableWidth { get; set; }

    public int TableHeight { get; set; }

    /// <summary>Whether a new board must come without ready lines. Below a setting of 1, every read is a new draw.</summary>
    public bool PreventPrematches => m_preventPreMatches >= 1 || Chance.Value < m_preventPreMatches;

    /// <summary>Identifies the odds data in reports.</summary>
    public string OddsDataHash => hash + string.Concat(m_tuningOdds.Take(3).Select(weight => weight.ToStringInvariant()));
}

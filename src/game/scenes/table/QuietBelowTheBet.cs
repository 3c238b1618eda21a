namespace Brindlemoor.Game;

/// <summary>
/// A round that gives back less than its bet is no win to cheer: the banner says so plainly and keeps its sparkles still,
/// and the coins count into the balance without a shower.
/// </summary>
public sealed class QuietBelowTheBet : Component
{
    public const string Cheer = "YOU WON";
    public const string Plain = "ROUND OVER";

    public Label m_title = null!;
    public Node[] Sparkles = [];

    /// <summary>Whether the round just ended gave back less than it cost.</summary>
    public static bool IsQuiet
    {
        get
        {
            var table = GameTable.Instance.m_context;
            return table.T_LastGameWonAmount < table.T_TotalBet;
        }
    }

    private bool? m_shownQuiet;

    protected override void OnEnable()
    {
        m_shownQuiet = null;
        Follow();
    }

    // Double or nothing, played while the banner waits behind the wheel, can lift a return below the bet above it or take
    // a win down to nothing; the banner then says what the round finally gives back.
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var quiet = IsQuiet;
        if (quiet == m_shownQuiet)
        {
            return;
        }

        m_shownQuiet = quiet;
        m_title.Text = quiet ? Plain : Cheer;
        foreach (var sparkles in Sparkles)
        {
            sparkles.SetActive(!quiet);
        }
    }
}

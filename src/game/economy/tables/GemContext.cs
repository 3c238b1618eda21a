namespace Brindlemoor.Game;

/// <summary>One gem of a pay table, with its counters for the running round.</summary>
public sealed partial class GemContext : DataContext
{
    public const string EndgameSprite = "voq_crossbones";

    [Dormant]
    public int localControlValue;

    /// <summary>How many of this controlled gem may appear in the round.</summary>
    public int m_MaxScheduledGems = 3;

    /// <summary>Spawns of the jackpot gem in this round.</summary>
    public int m_totalSeen;

    public enum SpecialType
    {
        NORMAL,
        HORIZONTAL,
        VERTICAL,
        BOMB,
        ENDGAME,
        NUM_TYPES,
    }

    [Observable]
    public partial GameTable.GameContext? CurrentTable { get; set; }

    [Observable("")]
    public partial string Sprite { get; set; }

    public string GlintFX { get; set; } = "";

    public string ExplodeFX { get; set; } = "";

    public Color SpecialBGColor { get; set; }

    [Observable]
    public partial int SlotNum { get; set; }

    [Observable]
    public partial int Payout3 { get; set; }

    [Observable]
    public partial int Payout4 { get; set; }

    [Observable]
    public partial int Payout5Plus { get; set; }

    /// <summary>A jackpot symbol, whose appearances are rationed.</summary>
    [Observable]
    public partial bool IsControlled { get; set; }

    [Observable]
    public partial bool IsEndgamePiece { get; set; }

    /// <summary>Which display a match plays: 0 none, 1 small jackpot, 2 big jackpot, 3 bankrupt.</summary>
    [Observable]
    public partial int DisplayJackpot { get; set; }

    /// <summary>Spawns in this round, less those that left the board.</summary>
    [Observable]
    public partial int CurCount { get; set; }

    /// <summary>The moves used when one last spawned or left the board.</summary>
    [Observable]
    public partial int LastSpawned { get; set; }

    /// <summary>This is the round's jackpot gem.</summary>
    [Observable]
    public partial bool CurJackpot { get; set; }

    public static GemContext FromRow(QuilNode row, int slot, GameTable.GameContext owner)
    {
        var gem = new GemContext
        {
            CurrentTable = owner,
            SlotNum = slot,
            Sprite = row["sprite"].AsString(),
            Payout3 = row["3"].AsInt(),
            Payout4 = row["4"].AsInt(),
            Payout5Plus = row["5+"].AsInt(),
            IsControlled = row["controlled"].AsBool(),
            localControlValue = row["controlled"].AsInt(),
            DisplayJackpot = row["displayJackpot"].AsInt(),
            GlintFX = row["glintFX"].AsString(),
            ExplodeFX = row["explodeFX"].AsString(),
            SpecialBGColor = row["bgSpecialColor"].AsColor(),
            IsEndgamePiece = row["sprite"].AsString() == EndgameSprite,
        };
        gem.SetTypeOdds(row);
        while (row.TryGetValue("odds" + gem.OddsList.Count, out var weight))
        {
            gem.OddsList.Add(weight.AsFloat());
        }

        return gem;
    }

    partial void OnCurCountSet()
    {
        if (CurJackpot)
        {
            Debug.Log("Jackpot count " + CurCount, "Jackpots");
        }
    }
}

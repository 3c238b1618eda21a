namespace Brindlemoor.Game;

/// <summary>One gem of a pay table, with its counters for the running round.</summary>
public sealed partial class GemContext : DataContext
{
    public const string EndgameSprite = "voq_crossbones";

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

    public Property<GameTable.GameContext?> CurrentTableProperty { get; } = new();
    public GameTable.GameContext? CurrentTable { get => CurrentTableProperty.Value; set => CurrentTableProperty.Value = value; }

    public Property<string> SpriteProperty { get; } = new("");
    public string Sprite { get => SpriteProperty.Value; set => SpriteProperty.Value = value; }

    public string GlintFX { get; set; } = "";

    public string ExplodeFX { get; set; } = "";

    public Color SpecialBGColor { get; set; }

    public Property<int> SlotNumProperty { get; } = new();
    public int SlotNum { get => SlotNumProperty.Value; set => SlotNumProperty.Value = value; }

    public Property<int> Payout3Property { get; } = new();
    public int Payout3 { get => Payout3Property.Value; set => Payout3Property.Value = value; }

    public Property<int> Payout4Property { get; } = new();
    public int Payout4 { get => Payout4Property.Value; set => Payout4Property.Value = value; }

    public Property<int> Payout5PlusProperty { get; } = new();
    public int Payout5Plus { get => Payout5PlusProperty.Value; set => Payout5PlusProperty.Value = value; }

    /// <summary>A jackpot symbol, whose appearances are rationed.</summary>
    public Property<bool> IsControlledProperty { get; } = new();
    public bool IsControlled { get => IsControlledProperty.Value; set => IsControlledProperty.Value = value; }

    public Property<bool> IsEndgamePieceProperty { get; } = new();
    public bool IsEndgamePiece { get => IsEndgamePieceProperty.Value; set => IsEndgamePieceProperty.Value = value; }

    /// <summary>Which display a match plays: 0 none, 1 small jackpot, 2 big jackpot, 3 bankrupt.</summary>
    public Property<int> DisplayJackpotProperty { get; } = new();
    public int DisplayJackpot { get => DisplayJackpotProperty.Value; set => DisplayJackpotProperty.Value = value; }

    /// <summary>Spawns in this round, less those that left the board.</summary>
    public Property<int> CurCountProperty { get; } = new();
    public int CurCount
    {
        get => CurCountProperty.Value;
        set
        {
            CurCountProperty.Value = value;
            if (CurJackpot)
            {
                Debug.Log("Jackpot count " + value, "Jackpots");
            }
        }
    }

    /// <summary>The moves used when one last spawned or left the board.</summary>
    public Property<int> LastSpawnedProperty { get; } = new();
    public int LastSpawned { get => LastSpawnedProperty.Value; set => LastSpawnedProperty.Value = value; }

    /// <summary>This is the round's jackpot gem.</summary>
    public Property<bool> CurJackpotProperty { get; } = new();
    public bool CurJackpot { get => CurJackpotProperty.Value; set => CurJackpotProperty.Value = value; }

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
}

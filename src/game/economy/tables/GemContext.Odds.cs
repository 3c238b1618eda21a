namespace Brindlemoor.Game;

public sealed partial class GemContext
{
    /// <summary>The value of <see cref="OddsIndex2"/> when the round has only one odds column.</summary>
    public const int NoSecondColumn = -1;

    private static readonly string[] TypeColumns = ["normal_odds", "horizontal_odds", "vertical_odds", "bomb_odds", "endgame_odds"];

    public readonly float[] m_typeOdds = new float[(int)SpecialType.NUM_TYPES];

    /// <summary>The weight used in the last spawn draw.</summary>
    public float m_effectiveOdds;

    /// <summary>How strongly the last column draw favoured a losing player, from 0 to 1.</summary>
    public static float HandiCap { get; set; }

    /// <summary>The round's odds column, the same for every gem.</summary>
    public static int OddsIndex { get; set; }

    /// <summary>The lean toward the column below (negative) or above (positive).</summary>
    public static float OddsLerpValue { get; set; }

    /// <summary>The column that the round starts from, sliding to the first as it runs out.</summary>
    public static int OddsIndex2 { get; set; }

    public static float OddsLerpValue2 { get; set; }

    /// <summary>The part of the round still left: 1 at its start, 0 at its end.</summary>
    public static float GameRatio
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Debug.Log("GameRatio: " + value.ToStringInvariant(), "game");
            }
        }
    }

    /// <summary>The spawn weight in each odds column.</summary>
    public List<float> OddsList { get; set; } = [];

    /// <summary>The spawn weight at this moment of the round.</summary>
    public float Odds
    {
        get
        {
            var first = GetOdds(OddsIndex, OddsLerpValue);
            if (OddsIndex2 < 0)
            {
                return first;
            }

            if (GameRatio is < 0 or > 1)
            {
                Debug.LogError("GAMERATIO INVALID!  " + GameRatio.ToStringInvariant());
                GameRatio = 0;
            }

            return Maths.Lerp(first, GetOdds(OddsIndex2, OddsLerpValue2), GameRatio);
        }
    }

    /// <summary>A column's weight, leaning toward its neighbour. A column that the gem lacks reads as column 0.</summary>
    public float GetOdds(int index, float lerpVal)
    {
        if (OddsList.Count == 0)
        {
            return 0;
        }

        var column = index >= 0 && index < OddsList.Count ? index : 0;
        var neighbour = Math.Clamp(lerpVal < 0 ? column - 1 : column + 1, 0, OddsList.Count - 1);
        return Maths.Lerp(OddsList[column], OddsList[neighbour], Math.Abs(lerpVal));
    }

    public void SetTypeOdds(QuilNode row)
    {
        var weights = TypeColumns.Select(column => row[column].AsFloat()).ToArray();
        var sum = weights.Sum();
        for (var kind = 0; kind < weights.Length; kind++)
        {
            m_typeOdds[kind] = sum > 0 ? weights[kind] / sum : weights[kind];
        }
    }

    public float GetTypeOdds(int index) => m_typeOdds[index];
}

using static Brindlemoor.Game.SpreadSheetRepository;

namespace Brindlemoor.Game;

/// <summary>The least that a table's sheets must offer. With less, a round takes its bet and then never ends.</summary>
public static class TableSheets
{
    private const int Line = 3;

    public static bool CanBePlayed(Sheet which, List<QuilNode> rows) => which switch
    {
        Sheet.GEMS or Sheet.GEMS2 or Sheet.GEMS_LIGHTNING or Sheet.GEMS_PIRATE => HasGemsToDraw(rows),
        Sheet.BETMODS or Sheet.BETMODS2 or Sheet.BETMODS_LIGHTNING or Sheet.BETMODS_PIRATE => HasBoardAndBets(rows),
        _ => true,
    };

    // With fewer than three ordinary gems in a column's draw, the cascades don't stop.
    private static bool HasGemsToDraw(List<QuilNode> rows)
    {
        var columns = Enumerable.Range(0, int.MaxValue).Select(column => "odds" + column).TakeWhile(rows[0].ContainsKey).ToList();
        return rows.Count <= GameManager.MaxGems && columns.Count > 0
            && columns.TrueForAll(column => rows.Count(row => !row["controlled"].AsBool() && row[column].AsFloat() > 0) >= Line);
    }

    private static bool HasBoardAndBets(List<QuilNode> rows) =>
        IsSide(rows[0]["width"]) && IsSide(rows[0]["height"]) && rows.TrueForAll(row => row["bets"].AsInt() >= 0);

    private static bool IsSide(QuilNode cells) => cells.AsInt() is >= Line and <= InGameMenuViewControl.MaxReels;
}

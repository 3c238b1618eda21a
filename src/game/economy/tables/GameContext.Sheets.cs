/*
 * Loads CSV sheets into the tables. RowsOf parses the text, and the payout and bet sheets then
 * fill the table at the given index, which GetTable makes if needed; jackpot odds go into lists by
 * table instead. Settings that apply to a whole table are read from the first row. When the sheet
 * belongs to the selected table, its gems are shown again or the saved levels chosen again,
 * because the context holds values derived from them.
 */
namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        /// <summary>The moves and time levels open before any unlock. The sheet applied last sets them for every table.</summary>
        public int m_startingMovesLevel = 2;
        public int m_startingTimeLevel;

        /// <summary>
        /// Turns true with the first bet sheet that has rows, whichever table it is for.
        /// </summary>
        public bool BetModApplied { get; set; }

        public void ApplyPayoutTable(string? text, int index)
        {
            if (RowsOf(text, "Payouts") is not { } rows)
            {
                return;
            }

            var table = GetTable(index);
            table.hash = VOQCrypt.SHASum(text + VOQCrypt.ms_applicationHash);
            table.GemCollection.Clear();
            for (var slot = 0; slot < rows.Count; slot++)
            {
                table.GemCollection.Add(GemContext.FromRow(rows[slot], slot, this));
            }

            // Reading stops at the first blank cell, so later weights are ignored: 10, 20, blank,
            // 5 gives two. If the first cell is blank, the table keeps the weights it has.
            var weights = rows.Select(row => row["oddsDist"]).TakeWhile(cell => cell.AsString() != "").ToList();
            if (weights.Count > 0)
            {
                table.m_tuningOdds = [.. weights.Select(cell => cell.AsFloat())];
            }

            table.m_luckBonus = rows[0]["luck_bonus"].AsFloat();
            // The context's GemCollection is a separate list, which would go on showing the gems
            // just removed from the table.
            if (table == SelectedTable)
            {
                ShowSelectedGems();
            }
        }

        public void ApplyBetMods(string? text, int index)
        {
            if (RowsOf(text, "BetMods") is not { } rows)
            {
                return;
            }

            var table = GetTable(index);
            // The old bets apply to the moves table alone, and only for a player whose record asks
            // for them.
            var betColumn = index == MovesTable && Record["OldBets"].AsInt() > 0 ? "oldbets" : "bets";
            var bets = rows.Select(row => row[betColumn].AsInt()).Where(bet => bet != 0);
            // A first row of 0 means extend, any other value means replace. With 10, 20 held, the
            // column 0, 50, 100 gives 10, 20, 50, 100, while 50, 100 gives just 50, 100.
            table.m_betAmounts = rows[0][betColumn].AsInt() != 0 ? [.. bets] : [.. table.m_betAmounts, .. bets];
            table.m_moveAmounts = LadderOf(rows, "moves");
            table.m_timeAmounts = LadderOf(rows, "time");
            table.bgm.AddRange(rows.Select(row => row["bgm"].AsString()).Where(AudioPlayer.Instance.bgmDict.ContainsKey));
            // Must come before ChooseLevels, whose clamping and wrapping depend on the starting
            // levels set here.
            ApplyTableSettings(table, rows[0]);

            BetModApplied = true;
            if (table == SelectedTable)
            {
                ChooseLevels(SavedBetIndex, Record["movesIndex"].AsInt(), Record["timeIndex"].AsInt());
            }
        }

        /// <summary>Appends the sheet's entries behind those already held; the order within a list matters to the roll.</summary>
        public void ApplyJPOdds(string? text)
        {
            foreach (var row in RowsOf(text, "JPOdds") ?? [])
            {
                // Each row has its own set of columns for each table, such as odds0, gem0 and
                // count0. An entry without positive odds is left out.
                for (var table = 0; table < m_jpOdds.Length; table++)
                {
                    if (row.TryGetValue("odds" + table, out var odds) && odds.AsInt() > 0)
                    {
                        var entry = new JPDef(odds.AsInt(), row["gem" + table].AsInt(), row["count" + table].AsInt());
                        (m_jpOdds[table] ??= []).Add(entry);
                    }
                }
            }
        }

        /// <summary>Null for a sheet without rows, which leaves the previous data in force.</summary>
        private static List<QuilNode>? RowsOf(string? text, string sheetName)
        {
            if (string.IsNullOrEmpty(text))
            {
                Debug.LogError($"Empty {sheetName} Sheet?!?!");
                return null;
            }

            return CSVParser.LoadCSV(text) is { Count: > 0 } rows ? rows : null;
        }

        private static List<int> LadderOf(List<QuilNode> rows, string column)
        {
            // If the first row lacks the column, the ladder starts with NoLimit: later rows of 30
            // and 60 give NoLimit, 30, 60. A sheet without the column therefore still yields one
            // level, and level 0 can be looked up.
            var steps = rows.Where(row => row.ContainsKey(column)).Select(row => row[column].AsInt());
            return rows[0].ContainsKey(column) ? [.. steps] : [TableContext.NoLimit, .. steps];
        }

        private void ApplyTableSettings(TableContext table, QuilNode row)
        {
            table.m_preventPreMatches = row.TryGetValue("preventPreMatches", out var prevent) ? prevent.AsFloat() : 1;
            table.m_lerpStrength = row["lerpStrength"].AsFloat();
            table.m_startingBetLevel = row["betsIndexStart"].AsInt();
            table.m_comboMultiplier = row["comboMultiplier"].AsFloat();
            // A multiplier of 0 is read as 1, so it cannot wipe out the experience.
            table.m_xpMultiplier = row["xpMultiplier"].AsFloat() is not 0 and var multiplier ? multiplier : 1;
            table.TableWidth = row["width"].AsInt();
            table.TableHeight = row["height"].AsInt();
            table.AmountForDestroyedBySpecial = row["specialDestroyPieceVal"].AsInt();
            m_startingMovesLevel = row["movesIndexStart"].AsInt();
            m_startingTimeLevel = row["timeIndexStart"].AsInt();
        }
    }
}

/*
 * Books a finished round in the player's extra data and sends its facts to analytics.
 * ReportGameDone gathers the facts, saves a test record where wanted, blends the round into the
 * table's recent return, and only then raises the totals and round counts. That order matters,
 * because the first and third of these steps read RoundsFinished as it stood before this round.
 * Wins and bets are kept by column, a table's tag plus an odds index, and added up again for the
 * whole table.
 */
namespace Brindlemoor.Game;

public static partial class PlayerStatsHelper
{
    /// <summary>Books a finished round and reports it. The score is the win before any double-or-nothing.</summary>
    public static void ReportGameDone(int score)
    {
        var table = Table.TableCollection.SelectedIndex;
        var roundsBefore = RoundsFinished;
        // Must precede the new round count: FactsOfRound asks IsFTEGame with the rounds already
        // finished, so a player's first round is judged as 0.
        var facts = FactsOfRound(score);
        SaveTestRecord(facts);

        UpdateROIWindow(table, score);
        var column = M3_GameInfo.kGameModeTags[table] + GemContext.OddsIndex;
        // Raise returns the new totals, so the ratio includes this round: 850 won on 900 bet, then
        // 150 won on 100 bet, gives 1000 / 1000 = 1.
        var columnROI = Ratio(Raise($"metrics_{column}_wins", score), Raise($"metrics_{column}_bets", Table.T_TotalBet));
        Raise("ltBet", Table.T_TotalBet);
        Raise("ltWin", score);
        RoundsFinished = roundsBefore + 1;
        var plays = Raise(RoundsKey(table), 1);
        VOQPlayer.Instance.SetDirty();

        // Read after ltBet and ltWin were raised, so this round is in it.
        var lifetime = GetLTROI().ToStringInvariant();
        Debug.Log("ltROI: " + lifetime, "game");
        Debug.Log($"tableROI [{column}]: {columnROI.ToStringInvariant()}", "game");

        var tag = M3_GameInfo.kGameModeTags[table];
        var bets = TotalOverColumns(tag, "bets");
        // The "games" figure leaves this round out, while the returns and the play count include
        // it. The "coins" figure is the balance with the score added on top.
        VOQAnalytics.LogUserInfo(new Dictionary<string, string>
        {
            ["roi"] = lifetime,
            ["games"] = roundsBefore.ToStringInvariant(),
            ["coins"] = (GamePlayer.Instance.m_context.P_Currency + score).ToStringInvariant(),
            [column + "_roi"] = columnROI.ToStringInvariant(),
            [tag + "_roi"] = Ratio(TotalOverColumns(tag, "wins"), bets).ToStringInvariant(),
            [tag + "_avgbet"] = Ratio(bets, plays).ToStringInvariant(),
            [tag + "_wroi"] = GetModeROI(table).ToStringInvariant(),
            [$"table{table}Plays"] = plays.ToStringInvariant(),
            ["handicap" + table] = GemContext.HandiCap.ToStringInvariant(),
        });

        // Added after SaveTestRecord has copied the facts, so this reaches analytics but not the
        // test record.
        facts["autoplayedMoves"] = GameManager.Instance.m_autoplayedMoves;
        VOQAnalytics.LogEventWithParameters("IG_SessionComplete", facts.ToDictionary(fact => fact.Key, fact => AsText(fact.Value)));
    }

    private static Dictionary<string, object> FactsOfRound(int score)
    {
        // The jackpot gem may be null, which reports a win of 0 and "0|0" as possible; a gem that
        // was not won also reports a win of 0.
        var jackpot = Table.JackpotGem;
        return new()
        {
            ["chipWin"] = score,
            ["mode"] = M3_GameInfo.kGameModeTags[Table.TableCollection.SelectedIndex],
            ["moves"] = GameManager.Instance.moves,
            ["bet"] = Table.T_CurrentBet,
            ["ver"] = Table.SelectedTable.OddsDataHash + OZMService.JPVersion,
            ["totalbet"] = Table.T_TotalBet,
            ["oddsIdx"] = GemContext.OddsIndex,
            ["jpWin"] = Table.GotJackpot ? jackpot?.Payout3 ?? 0 : 0,
            ["jpPossible"] = $"{jackpot?.SlotNum ?? 0}|{jackpot?.m_MaxScheduledGems ?? 0}",
            ["isFTE"] = FTEManager.Instance.IsFTEGame(RoundsFinished) ? RoundsFinished : -1,
            ["handicap"] = GemContext.HandiCap,
        };
    }

    private static void SaveTestRecord(Dictionary<string, object> facts)
    {
        // A build that is not for QA saves records only if the test value equals its own bundle
        // version.
        var wanted = VOQMiscTools.IsQABuild()
            || VOQABTestManager.Instance.GetTestValue("EnableQARecords") == VOQMiscTools.GetBundleVersion();
        if (!wanted || !VOQMiscTools.CheckInternet())
        {
            return;
        }

        var record = new BackendObject("QAGameRecord");
        foreach (var (field, value) in facts)
        {
            record[field] = value;
        }

        // Overwrites the copied version in the record alone, so the facts sent to analytics keep
        // theirs without the autoplay prefix.
        record["ver"] = (Table.IsAutoPlay ? "autoplay_" : "") + facts["ver"];
        record["uid"] = Services.Backend.CurrentUser?.ObjectId ?? VOQMiscTools.GetUniqueID();
        if (Services.Backend.SaveAsync(record).IsFaulted)
        {
            Debug.LogError("Failed to save qa game record");
        }
    }

    private static long Raise(string key, long amount)
    {
        // Adds up in 64 bits, so a total can outgrow the 32-bit amounts of single rounds.
        var total = Extra[key].AsLong() + amount;
        Extra[key].SetValue(total);
        return total;
    }

    /// <summary>
    /// The number of columns comes from the selected table, so the tag must be that table's. Three
    /// odds add up columns 0 to 2, and a column without a stored total counts as 0.
    /// </summary>
    private static long TotalOverColumns(string tag, string measure) =>
        Enumerable.Range(0, Table.m_tuningOdds.Count)
            .Sum(column => Extra.TryGetValue($"metrics_{tag}{column}_{measure}", out var total) ? total.AsLong() : 0);

    private static string AsText(object value) =>
        value is float number ? number.ToStringInvariant() : Convert.ToString(value, CultureInfo.InvariantCulture)!;
}

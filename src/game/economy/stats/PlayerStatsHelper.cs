/*
 * Keeps the player's returns in the extra data. The lifetime return is worked out on request from
 * two running totals, ltWin and ltBet. A table's recent return is a single stored number, into
 * which UpdateROIWindow blends each round, weighted by RoundsFinished and a window.
 */
namespace Brindlemoor.Game;

/// <summary>The player's return on investment (coins won for each coin bet), by table and over a lifetime.</summary>
public static partial class PlayerStatsHelper
{
    /// <summary>
    /// Indexed by table, so a table index must lie within 0 to 3.
    /// </summary>
    private static readonly int[] kDefaultROIWindows = [30, 30, 100, 30];

    /// <summary>Rounds finished on all tables.</summary>
    public static int RoundsFinished { get => Extra["gameCount"].AsInt(); set => Extra["gameCount"].SetValue(value); }

    private static QuilNode Extra => VOQPlayer.Instance.PlayerExtra;

    private static GameTable.GameContext Table => GameTable.Instance.m_context;

    public static int RoundsFinishedOn(int table) => Extra[RoundsKey(table)].AsInt();

    /// <summary>The return over the recent rounds at a table.</summary>
    public static float GetModeROI(int modeIdx) => ModeROI(modeIdx).AsFloat();

    /// <summary>The lifetime return, to one decimal.</summary>
    public static float GetLTROI()
    {
        var bet = Extra["ltBet"].AsLong();
        // Without bets the player counts as even, which also avoids a division by zero.
        if (bet == 0)
        {
            return 1;
        }

        // 947 won on 1000 bet gives 9.47, rounded to 9, so 0.9.
        var roi = MathF.Round((float)Extra["ltWin"].AsLong() / bet * 10) / 10;
        if (roi >= 0)
        {
            return roi;
        }

        Debug.LogError("roi is negative, presuming we wrapped around");
        Extra["ltBet"].SetValue(0);
        Extra["ltWin"].SetValue(0);
        return 1;
    }

    public static void UpdateROIWindow(int modeIdx, int score)
    {
        var stored = ModeROI(modeIdx);
        var old = stored.AsFloat();
        var thisRound = Ratio(score, Table.T_TotalBet);
        // A stored 0 stands for no history, so the round's return is taken whole.
        if (old == 0)
        {
            stored.SetValue(thisRound);
            Debug.Log($"New roi is: {stored}   thisroi: {thisRound.ToStringInvariant()}", "game");
            return;
        }

        var window = kDefaultROIWindows[modeIdx];
        var windows = VOQABTestManager.Instance.GetTestData("ROIWindows");
        VOQABTestManager.TryGetIntValue(windows, M3_GameInfo.kGameModeTags[modeIdx], ref window);
        // A negative window follows the lifetime return, which ReportGameDone has not yet raised
        // by this round.
        if (window < 0)
        {
            stored.SetValue(GetLTROI());
            return;
        }

        // A running mean without a list of rounds. With 200 rounds finished, a window of 30, an
        // old return of 0.9 and 3 for this round, it stores (3 + 0.9 * 29) / 30 = 0.97. The lower
        // bound of 1 prevents a division by zero and lets the round replace the old value.
        var rounds = Math.Max(1, Math.Min(RoundsFinished, window));
        stored.SetValue((thisRound + (old * (rounds - 1))) / rounds);
        Debug.Log($"New roi is: {stored}   thisroi: {thisRound.ToStringInvariant()}  in window: {rounds}", "game");
    }

    private static QuilNode ModeROI(int modeIdx) => Extra["roi_" + M3_GameInfo.kGameModeTags[modeIdx]];

    private static float Ratio(long amount, long per) => per == 0 ? 0 : (float)amount / per;

    private static string RoundsKey(int table) => "modePlayed" + table.ToStringInvariant();
}

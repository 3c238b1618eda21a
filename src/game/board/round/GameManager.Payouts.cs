/*
 * Turns a cleared line into combo steps and coins. ClearAndPay calls increaseCombo first and then
 * PayLines, which adds up the base pay of the row and the column. increaseScore multiplies that,
 * adds the combo bonus, shows the coins and raises the score. A jackpot is reported afterwards
 * with what it added to the score.
 */
namespace Brindlemoor.Game;

// What a match is worth. Amounts stop at the largest 32-bit number.
public sealed partial class GameManager
{
    /// <summary>
    /// So low that the first match passes the time check.
    /// </summary>
    private double m_lastComboTime = float.MinValue;

    /// <summary>One combo step. The matches of one pass come close together, and count as one.</summary>
    public void increaseCombo()
    {
        // Measured from the last counted step: with a limit of 0.5, matches at 0, 0.3 and 0.6
        // seconds make two steps.
        if (Clock.Time - m_lastComboTime <= M3_GameInfo.ms_comboDebouncer)
        {
            return;
        }

        m_lastComboTime = Clock.Time;
        currentCombo++;
        maxCombo = Math.Max(maxCombo, m_currentCombo);
        if (m_currentCombo > 1 && comboScript is { Node.ActiveInHierarchy: true } banner)
        {
            banner.StopRoutine(nameof(banner.displayCombo));
            banner.StartRoutine(banner.displayCombo(m_currentCombo), nameof(banner.displayCombo));
        }
    }

    public void increaseScore(int num, int x, int y, bool isJackpot, bool allowcombo)
    {
        // Stripes and bombs still go off on a bankrupt board, but win nothing.
        if (ignoreMatches)
        {
            return;
        }

        if (num > 0)
        {
            num = Coins.Rounded(Table.PayoutMultiplier * num);
            var steps = m_currentCombo - 1;
            if (allowcombo && steps > 0)
            {
                // Combo 3 means 2 steps: with a multiplier of 0.25, a pay of 100 gains 50, while a
                // pay of 1 gains 0.5, which is cut to 0 and then raised to 2. The bonus is thus at
                // least one coin a step.
                var bonus = int.CreateSaturating(Table.m_comboMultiplier * steps * num);
                num = Coins.Limited((long)num + Math.Max(bonus, steps));
            }
        }

        if (displayScoreHUD)
        {
            board[x, y].scoreHUD?.display(num);
        }

        InGameMenuViewControl.Instance.SpewCoins(num, ScreenPointOf(x, y), isJackpot, displayScoreHUD ? board[x, y].scoreHUD?.Node : null);
        score = Coins.Limited((long)m_score + num);
    }

    private static void ReportJackpot(GemContext gem, int basePay, int gain, int across, int upright)
    {
        FTEManager.Instance.ReportJPEarned();
        // Numbers the jackpots from 1: with controlled gems in slots 2 and 5, slot 5 is number 2.
        var ordinal = Enumerable.Range(0, gem.SlotNum + 1).Count(slot => Table.GemCollection[slot].IsControlled);
        VOQAnalytics.LogEventWithParameters("JP.WonJackpot." + ordinal.ToStringInvariant(), new()
        {
            ["baseMatch"] = basePay.ToStringInvariant(),
            ["matchType"] = string.Join('x', new[] { across, upright }.Where(length => length >= 3)),
            ["comboMult"] = Table.Combo.ToStringInvariant(),
            ["totalValue"] = gain.ToStringInvariant(),
        });
    }

    private void PayLines(Board origin, GemContext gem, int across, int upright)
    {
        var before = m_score;
        var basePay = Coins.Limited((long)Table.GemPayout(gem.SlotNum, across) + Table.GemPayout(gem.SlotNum, upright));
        if (basePay > 0)
        {
            increaseScore(basePay, origin.X, origin.Y, isJackpot: gem.DisplayJackpot > 0, allowcombo: true);
        }

        if (gem.DisplayJackpot > 0)
        {
            ReportJackpot(gem, basePay, m_score - before, across, upright);
        }
    }
}

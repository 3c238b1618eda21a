/*
 * Decides a spin before the wheel turns: WinChance weighs the bet's odds against the saved losing
 * streak, a draw gives the outcome unless TryDoubleFTE supplies one, and a slice is picked to
 * match. The chance of winning thus comes from the odds fields and not from how many slices match.
 * The streak is kept in the player's record and shared by both kinds of bet.
 */
namespace Brindlemoor.Game;

public sealed partial class Spinner
{
    public sealed partial class WheelContext
    {
        private const string LosingStreakKey = "DDLStreak";
        private const float BestHelpedChance = 0.95f;

        /// <summary>
        /// Starting values, which ApplySpinnerData replaces from the first row of the sheet.
        /// </summary>
        public float m_odds2X = 0.5f;
        public float m_odds4X = 0.25f;

        /// <summary>A bet needs a slice to win on and a slice to lose on.</summary>
        public bool CanBetOn(Selection selection) => PieCollection.Count == 0
            || (PieCollection.Any(slice => slice.Matches(selection)) && !PieCollection.All(slice => slice.Matches(selection)));

        /// <summary>The bet's chance of winning, which rises once the player has lost for longer than its odds suggest.</summary>
        public float WinChance(Selection selection, int losingStreak)
        {
            var chance = PaysFourTimes(selection) ? m_odds4X : m_odds2X;
            var (patience, help) = (2.5f, 0.35f);
            VOQABTestManager.Instance.TryGetTestValueAsFloat("RouletteMaxLoseStreak", ref patience);
            VOQABTestManager.Instance.TryGetTestValueAsFloat("RouletteStreakHelp", ref help);
            // At odds of 0.5 and a patience of 2.5, help begins after 5 losses: a streak of 6
            // gives 0.5 + 0.5 * 0.35 * 1 = 0.675, and 8 would give 1.025, which is cut to 0.95.
            // Odds of 0 make the limit infinite, so they stay 0.
            var overdue = losingStreak - MathF.Ceiling(1 / chance * Math.Max(patience, 1));
            return overdue > 0 ? Math.Min(chance + (chance * help * overdue), BestHelpedChance) : chance;
        }

        /// <summary>Decides the spin, and picks a slice that agrees with the outcome.</summary>
        public PieContext GetWheelResult(Selection selection, out bool won)
        {
            var fourTimes = PaysFourTimes(selection);
            VOQAnalytics.LogEventWithParameters(fourTimes ? "IG_DoubleOrNothing.Bet4X" : "IG_DoubleOrNothing.Bet2X", new()
            {
                ["currentChips"] = GamePlayer.Instance.m_context.P_Currency.ToStringInvariant(),
                ["currentWonAmount"] = Table.T_CurrentWonAmount.ToStringInvariant(),
                ["spinNum"] = (s_numSpins - NumSpinsLeft).ToStringInvariant(),
            });

            var streak = Record[LosingStreakKey].AsInt();
            // A lambda can't capture an out parameter, so wins holds a copy for the filter below.
            var wins = won = FTEManager.Instance.TryDoubleFTE(out var scripted, fourTimes)
                ? scripted
                : Chance.Value < WinChance(selection, streak);
            Record[LosingStreakKey].SetValue(won ? 0 : streak + 1);
            VOQPlayer.Instance.SetDirty();

            var candidates = PieCollection.Where(slice => slice.Matches(selection) == wins).ToList();
            // CanBetOn allows a bet while no slices are loaded; this slice from 0 to 45 degrees
            // then gives the wheel a place to stop.
            return candidates.Count > 0 ? Chance.Pick(candidates) : new PieContext { MaxAngle = 45 };
        }
    }
}

/*
 * Holds the tunable economy values and overwrites them from A/B test data. ApplyABTestData hands
 * each test's values to a Tune method, which keeps the present setting where the test brings no
 * usable value. The static fields are shared state that DoubleOrNothingAvailable and the timers'
 * tuning work from. UpdateCollectHours has to run after TunePeriods, since it derives the
 * displayed hours from s_secondsPerCollect.
 */
namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        public static eDoubleOrNothingSetting s_dblOrNothingSetting = eDoubleOrNothingSetting.ALWAYS;
        /// <summary>
        /// Its meaning depends on the setting. Under BET_PERCENTAGE the win divided by the bet must
        /// exceed it, so at 0.5 a win of 51 on a bet of 100 gets the offer and a win of 50 does
        /// not; under RANDOM, Chance.Value must fall below it.
        /// </summary>
        public static float s_dblOrNothingFloat = 0.5f;
        public static int s_secondsPerCollect = 4 * SecondsPerHour;
        public static int s_secondsPerScratch = 22 * SecondsPerHour;
        public static int s_menuReturnThreshold = 10000;

        private const int SecondsPerHour = 3600;

        public enum eDoubleOrNothingSetting
        {
            NEVER,
            ALWAYS,
            BET_PERCENTAGE,
            RANDOM,
        }

        /// <summary>With fewer coins than this and a collect due, an idle table returns to the lobby on resuming.</summary>
        [Dormant]
        public static int MenuReturnThreshold => s_menuReturnThreshold;

        public static void ApplyABTestData()
        {
            var player = Instance.m_context;
            var tests = VOQABTestManager.Instance;
            // Without group data the flag keeps its value, but a group that lacks the key switches
            // luck tokens off.
            if (tests.GetDataGroupedData() is { Count: > 0 } group)
            {
                player.LuckTokensEnabled = group.GetValueOrDefault("luckyTokens") == "1";
            }

            var thresholds = tests.GetTestData("BigWinThresholds");
            TuneThreshold(player.BigWin1ThresholdProperty, thresholds, "t1");
            TuneThreshold(player.BigWin2ThresholdProperty, thresholds, "t2");
            TuneThreshold(player.BigWin3ThresholdProperty, thresholds, "t3");
            TuneDoubleOrNothing(tests.GetTestData("DoubleOrNothing"));
            player.TunePeriods(tests.GetTestData("ReturnBonus"));
            tests.TryGetTestValueAsInt("MenuReturnThreshold", ref s_menuReturnThreshold);
            player.UpdateCollectHours();
        }

        private static void TuneThreshold(Property<float> threshold, Dictionary<string, string>? values, string key)
        {
            // Zero stands for no value, so a test cannot set a threshold to 0 or below.
            var factor = 0f;
            VOQABTestManager.TryGetFloatValue(values, key, ref factor);
            if (factor > 0)
            {
                threshold.Value = factor;
            }
        }

        private static void TuneDoubleOrNothing(Dictionary<string, string>? values)
        {
            if (values?.GetValueOrDefault("setting") is { Length: > 0 } text)
            {
                // TryParse accepts numbers as well as names, so "2" selects BET_PERCENTAGE just as
                // "bet_percentage" does.
                if (Enum.TryParse(text, ignoreCase: true, out eDoubleOrNothingSetting setting))
                {
                    s_dblOrNothingSetting = setting;
                }
                else
                {
                    Debug.LogError("Invalid DoubleOrNothing Setting");
                }
            }

            // Tests the setting now in force, not the text, so a test may send floatComp alone
            // once one of these two is active.
            if (s_dblOrNothingSetting is eDoubleOrNothingSetting.BET_PERCENTAGE or eDoubleOrNothingSetting.RANDOM)
            {
                VOQABTestManager.TryGetFloatValue(values, "floatComp", ref s_dblOrNothingFloat);
            }
        }

        /// <summary>A shorter period shortens a wait that is under way; a longer one never lengthens it.</summary>
        private void TunePeriods(Dictionary<string, string>? values)
        {
            if (values?.GetValueOrDefault("secPer") is { } collect && collect.TryParseInteger(out int seconds))
            {
                s_secondsPerCollect = seconds;
                // With a new period of 3600, a collect due in 3 hours moves to 1 hour from now,
                // while one due in 30 minutes stays.
                if (Clock.UtcIn(seconds) < P_CollectTime)
                {
                    P_CollectTime = Clock.UtcIn(seconds);
                    VOQPlayer.Instance.SetDirty();
                }
            }

            if (values?.GetValueOrDefault("scratchSecPer") is { } scratch && scratch.TryParseInteger(out seconds))
            {
                s_secondsPerScratch = seconds;
                if (Clock.UtcIn(seconds) < P_ScratcherTime)
                {
                    P_ScratcherTime = Clock.UtcIn(seconds);
                    VOQPlayer.Instance.SetDirty();
                }
            }
        }

        /// <summary>
        /// Rounds to whole hours, with halves going to the even number: 14400 seconds give 4, and
        /// both 5400 and 9000 give 2.
        /// </summary>
        private void UpdateCollectHours() => P_CollectTimeHours = (int)MathF.Round((float)s_secondsPerCollect / SecondsPerHour);
    }
}

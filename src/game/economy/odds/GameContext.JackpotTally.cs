/*
 * Runs the real jackpot draw repeatedly, first with the forced-online switch off and then on, and
 * logs the counts. The draws go through GetJackpot, so they overwrite the context's current
 * jackpot state.
 */
namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        [Dormant]
        private const int TalliedRolls = 100;

        /// <summary>A tuning aid: logs how often each jackpot comes up on the device and on the backend.</summary>
        [Dormant]
        public IEnumerator TestJPOdds()
        {
            var wasForced = s_forceOnlineJackpot;
            // Tables without local entries still ask the backend when this is off.
            s_forceOnlineJackpot = false;
            yield return TallyJackpots("local results");
            s_forceOnlineJackpot = true;
            yield return TallyJackpots("online results");
            s_forceOnlineJackpot = wasForced;
        }

        [Dormant]
        private IEnumerator TallyJackpots(string title)
        {
            Dictionary<string, int> tally = [];
            for (var roll = 0; roll < TalliedRolls; roll++)
            {
                GetJackpot();
                // The next GetJackpot would abandon an answer still on its way, so each one is
                // awaited.
                while (bWaitingJP)
                {
                    yield return null;
                }

                // Draws without a jackpot are not counted, so the tally may add up to less than
                // TalliedRolls.
                if (JackpotGem is { } gem)
                {
                    var key = $"{gem.SlotNum}|{gem.m_MaxScheduledGems}";
                    tally[key] = tally.GetValueOrDefault(key) + 1;
                }
            }

            Debug.Log(title + string.Concat(tally.Select(entry => $"\n{entry.Key} : {entry.Value}")), "Jackpots");
        }
    }
}

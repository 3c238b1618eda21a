namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        private const int MostJackpotTables = 20;

        public readonly List<JPDef>?[] m_jpOdds = new List<JPDef>?[MostJackpotTables];

        /// <summary>The backend's draw is still on its way.</summary>
        [Dormant]
        public bool bWaitingJP;

        private int jackpotDraw;

        /// <summary>About once in <c>reverseOdds</c> draws, <c>howmany</c> of the <c>gem</c>-th controlled gem may appear.</summary>
        public readonly record struct JPDef(int reverseOdds, int gem, int howmany);

        /// <summary>A controlled gem has paid in this round.</summary>
        [Observable]
        public partial bool GotJackpot { get; set; }

        public GemContext? JackpotGem => GemCollection.FirstOrDefault(gem => gem.CurJackpot);

        private IEnumerable<GemContext> ControlledGems => GemCollection.Where(gem => gem.IsControlled);

        /// <summary>Decides which controlled gem, if any, can make a jackpot in the round about to start.</summary>
        public void GetJackpot()
        {
            AbandonJackpotDraw();
            GotJackpot = false;
            foreach (var gem in ControlledGems)
            {
                gem.CurJackpot = false;
                gem.m_MaxScheduledGems = Chance.Range(0, MostTeasers + 1);
            }

            var table = Math.Max(0, TableCollection.SelectedIndex);
            if (table == LightningTable)
            {
                ApplyJackpot(0, 0);
            }
            else if (!s_forceOnlineJackpot && m_jpOdds[table] is { Count: > 0 } entries)
            {
                var hit = RollJackpot(entries, Math.Max(1, OZMService.Instance.APISlice));
                ApplyJackpot(hit.gem, hit.howmany);
            }
            else if (VOQMiscTools.CheckInternet())
            {
                AskBackendForJackpot(table);
            }
        }

        /// <summary>Makes the controlled gem with that ordinal, counted from 1, the jackpot gem; 0 for none.</summary>
        public void ApplyJackpot(int jackpot, int gemCount)
        {
            bWaitingJP = false;
            var ordinal = 0;
            foreach (var gem in ControlledGems)
            {
                gem.CurJackpot = ++ordinal == jackpot;
            }

            if (JackpotGem is not { } chosen)
            {
                Debug.Log("No Jackpot", "Jackpots");
                return;
            }

            // Whatever a broken server allows, no more are promised than the board has cells: with no end to them, every
            // refill could bring more, and a round whose moves are spent would cascade on for ever.
            chosen.m_MaxScheduledGems = Math.Clamp(gemCount, 0, TableWidth * TableHeight);
            VOQAnalytics.LogEventWithParameters(
                "JP.PossibleJackpot." + jackpot, new() { ["maxScheduled"] = gemCount.ToStringInvariant() });
            Debug.Log($"Jackpot possible {chosen.SlotNum}, with {gemCount} possible gems", "Jackpots");
        }

        /// <summary>One draw is tried against every entry, rarest first. Only one roll in each slice gets a try.</summary>
        private static JPDef RollJackpot(List<JPDef> entries, int slice)
        {
            var draw = Chance.Range(0, Coins.Limited(2L * entries[^1].reverseOdds));
            var sliceDraw = Chance.Range(0, slice);
            Debug.Log($"r is {sliceDraw}, count is {draw}", "Jackpots");
            for (var i = entries.Count - 1; sliceDraw == 0 && i >= 0; i--)
            {
                var odds = entries[i].reverseOdds * (slice == 1 ? 2L : 1L);
                if (odds > 0 && draw % odds == 0)
                {
                    Debug.Log($"jackpot found {i}, odds was {odds}", "Jackpots");
                    return entries[i];
                }
            }

            return default;
        }

        private void AskBackendForJackpot(int table)
        {
            var draw = jackpotDraw;
            bWaitingJP = true;
            OZMService.Instance.GetJackpot(table, (jackpot, gemCount) =>
            {
                if (draw == jackpotDraw)
                {
                    ApplyJackpot(jackpot, gemCount);
                }
            });
        }

        /// <summary>An answer that is still on its way belongs to a round that is over.</summary>
        private void AbandonJackpotDraw()
        {
            jackpotDraw++;
            bWaitingJP = false;
        }

        partial void OnGotJackpotSetting(ref bool value)
        {
            if (value)
            {
                M3_Achievements.BlingBling.AddUnlessUnlocked();
            }
        }
    }
}

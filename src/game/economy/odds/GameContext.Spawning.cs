namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    public sealed partial class GameContext
    {
        /// <summary>One short of a line, so that a symbol which isn't the round's jackpot only teases.</summary>
        private const int MostTeasers = 2;

        private const float SecondsPerMove = 3;

        /// <summary>Slots that are handed out before any draw.</summary>
        public Queue<int>? m_overrideGems;

        private int MovesUsed => T_TotalMoves - T_MovesLeft;

        public void OverrideIncoming(int[]? gemSeries) => m_overrideGems = new Queue<int>(gemSeries ?? []);

        /// <summary>Draws the slot of the next gem to spawn.</summary>
        public int RandomGem()
        {
            if (m_overrideGems is { Count: > 0 })
            {
                return m_overrideGems.Dequeue();
            }

            var total = 0f;
            foreach (var gem in GemCollection)
            {
                total += gem.m_effectiveOdds = SpawnWeight(gem, total);
            }

            var draw = Chance.Value * total;
            var sum = 0f;
            foreach (var gem in GemCollection)
            {
                if (gem.m_effectiveOdds > 0 && draw <= (sum += gem.m_effectiveOdds))
                {
                    gem.CurCount++;
                    gem.m_totalSeen += gem.CurJackpot ? 1 : 0;
                    gem.LastSpawned = MovesUsed;
                    return gem.SlotNum;
                }
            }

            Debug.LogWarning($"No gem legal, f: {draw.ToStringInvariant()}, Acc: {sum.ToStringInvariant()}", "Jackpots");
            return 0;
        }

        /// <summary>Draws the <see cref="GemContext.SpecialType"/> that a new gem of that slot spawns as.</summary>
        public int RandomPieceDef(int type)
        {
            var draw = Chance.Value;
            var weights = GemCollection.ItemAt(type)?.m_typeOdds ?? [];
            for (var kind = 0; kind < weights.Length; kind++)
            {
                if (weights[kind] > 0 && draw <= weights[kind])
                {
                    return kind;
                }

                draw -= weights[kind];
            }

            return (int)GemContext.SpecialType.NORMAL;
        }

        /// <summary>The base pay of a match that was really made.</summary>
        public int GemPayout(int slot, int numGems)
        {
            if (GemCollection.ItemAt(slot) is { IsControlled: true })
            {
                GotJackpot = true;
            }

            return GemValue(slot, numGems);
        }

        /// <summary>What a line would pay; asking changes nothing.</summary>
        public int GemValue(int slot, int numGems) => (GemCollection.ItemAt(slot), numGems) switch
        {
            (null, _) or (_, < 3) => 0,
            (var gem, 3) => gem.Payout3,
            (var gem, 4) => gem.Payout4,
            (var gem, _) => gem.Payout5Plus,
        };

        public void ResetGemCurCount()
        {
            foreach (var gem in GemCollection)
            {
                (gem.CurCount, gem.m_totalSeen, gem.LastSpawned) = (0, 0, 0);
            }
        }

        private float SpawnWeight(GemContext gem, float weightBefore)
        {
            var weight = gem.Odds;
            if (!gem.IsControlled)
            {
                return weight;
            }

            var allowed = gem.m_MaxScheduledGems;
            if (!gem.CurJackpot)
            {
                return gem.CurCount < Math.Min(allowed, MostTeasers) ? weight : 0;
            }

            if (gem.CurCount >= allowed || gem.m_totalSeen > allowed)
            {
                return 0;
            }

            // The longer the jackpot gem stays away the likelier it gets, which spreads its appearances over the round.
            var roundLength = T_TotalMoves > 0 ? T_TotalMoves : T_TotalTime / SecondsPerMove;
            var overdue = (MovesUsed - gem.LastSpawned) / (roundLength / allowed);
            return weightBefore > 0 ? Maths.Lerp(weight, weightBefore, overdue) : weight;
        }
    }
}

/*
 * Keeps the wheel's slices and decides which one wins. ApplyWheelData stores the sheet's rows raw,
 * so that ProcessWheelInfo can turn them into slices again when the player's level, tokens or
 * bonus have changed. GetElectronicWheelIndices draws the winner through GetWheelResult and
 * returns a path that ends on it, so the animation only follows a result already settled.
 */
namespace Brindlemoor.Game;

public sealed partial class ElectronicWheel
{
    /// <summary>The observable model of the prize wheel.</summary>
    public sealed partial class WheelContext : DataContext
    {
        public const int PieCount = 8;

        private const int DefaultPrize = 1000;

        private List<QuilNode>? m_loadedWheelInfo;

        public WheelContext()
        {
            // Placeholder slices of 0 to 7000 with equal odds, in use until a sheet is loaded.
            for (var i = 0; i < PieCount; i++)
            {
                PieCollection.Add(new PieContext { Chips = i * DefaultPrize, Odds = 1f / PieCount });
            }
        }

        /// <summary>The selected slice is the highlighted one.</summary>
        public ContextList<PieContext> PieCollection { get; } = new();

        public void ApplyWheelData(string? text)
        {
            if (CSVParser.LoadCSV(text ?? "") is { Count: > 0 } rows)
            {
                m_loadedWheelInfo = rows;
                ProcessWheelInfo();
            }
        }

        /// <summary>Builds the slices for the player as they are now: tokens only if they can use them, coins by their tier.</summary>
        public void ProcessWheelInfo()
        {
            if (m_loadedWheelInfo is null)
            {
                return;
            }

            var player = GamePlayer.Instance.m_context;
            var offersLuck = player.LuckTokensEnabled
                && (player.P_Level >= M3_GameInfo.m_minLevelForLuckOffer || player.P_LuckToken > 0);
            PieCollection.Clear();
            foreach (var row in m_loadedWheelInfo)
            {
                // A token row that isn't offered becomes a coin slice paid from its chips column,
                // so the number of slices stays that of the sheet.
                var paysLuck = offersLuck && row["currencyIndex"].AsInt() == GamePlayer.PlayerContext.LuckToken;
                PieCollection.Add(new PieContext
                {
                    Odds = row["odds"].AsFloat(),
                    CurrencyIndex = paysLuck ? GamePlayer.PlayerContext.LuckToken : GamePlayer.PlayerContext.Coin,
                    Chips = paysLuck ? row["tokens"].AsInt() : Coins.Rounded(player.GetRewardBonusScalar() * row["chips"].AsInt()),
                });
            }
        }

        public PieContext GetWheelResult()
        {
            if (PieCollection.Count == 0)
            {
                return new PieContext { Chips = DefaultPrize };
            }

            var allButLast = PieCollection.SkipLast(1);
            if (FTEManager.Instance.TryGetESpinnerFTE()
                && allButLast.FirstOrDefault(slice => slice.CurrencyIndex == GamePlayer.PlayerContext.LuckToken) is { } firstTokens)
            {
                return firstTokens;
            }

            // Odds are weights and needn't add up to 1.
            var sum = PieCollection.Sum(slice => slice.Odds);
            if (sum <= 0)
            {
                return Chance.Pick(PieCollection);
            }

            // Each slice takes its share off the draw until it falls below 0. With odds 1, 1 and
            // 2, a draw of 0.6 leaves 0.35, then 0.1, so the last slice wins. As the fallback,
            // that slice also absorbs rounding.
            var draw = Chance.Value;
            return allButLast.FirstOrDefault(slice => (draw -= slice.Odds / sum) < 0) ?? PieCollection[^1];
        }

        /// <summary>Draws the prize, and gives the slices that the highlight visits on its way there from slice 0.</summary>
        public List<int>? GetElectronicWheelIndices(int numShuffle)
        {
            var count = PieCollection.Count;
            if (count == 0)
            {
                return null;
            }

            var winner = PieCollection.IndexOf(GetWheelResult());
            // The fewest steps, but at least numShuffle, that end on the winner. With 24 shuffles,
            // 8 slices and winner 3, -21 % 8 is -5; adding 8 gives 3, so 27 steps. Without that
            // addition the negative remainder would cut the path below numShuffle.
            var steps = numShuffle + ((((winner - numShuffle) % count) + count) % count);
            return [.. Enumerable.Range(0, steps + 1).Select(step => step % count)];
        }
    }
}

namespace Brindlemoor.Game;

// A scratch card's prize is drawn as the card opens, and the player may take their time over the foil, so the card is
// written into the record at once, as a round's win is: a process that dies before Collect leaves it on disk, and the
// next launch pays it once. The free card counts as used from then on, as a collected one does.
public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        private const string OwedCardKey = "owedCard";
        private const string OwedCardFreeKey = "free";
        private const string OwedBoughtCardsKey = "owedBoughtCards";
        private const string OwedGrantedCardsKey = "owedGrantedCards";

        /// <summary>Cards paid for that have not opened yet, because another panel was in the way when they were bought.</summary>
        public int OwedBoughtCards => OwedCards(OwedBoughtCardsKey);

        /// <summary>Cards that a code gave, whose code is spent, that have not opened yet because another panel was in the way.</summary>
        public int OwedGrantedCards => OwedCards(OwedGrantedCardsKey);

        /// <summary>Counts a bought card that has to wait for another panel in or out, in the record at once.</summary>
        public void OweBoughtCards(int change) => OweCards(OwedBoughtCardsKey, change);

        /// <summary>Counts a code's card that has to wait for another panel in or out, in the record at once.</summary>
        public void OweGrantedCards(int change) => OweCards(OwedGrantedCardsKey, change);

        private static int OwedCards(string key) => Record.TryGetValue(key, out var owed) ? Math.Max(owed.AsInt(), 0) : 0;

        private static void OweCards(string key, int change)
        {
            var count = OwedCards(key) + change;
            if (count > 0)
            {
                Record[key].SetValue(count.ToStringInvariant());
            }
            else
            {
                Record.DeleteKey(key);
            }

            VOQPlayer.Instance.SetDirty();
        }

        /// <summary>Books the card that has just been drawn; collecting it removes the entry in the same frame.</summary>
        public void OweScratchCard()
        {
            // A card that another replaces before it was collected would otherwise be lost with it.
            PayOwedCard();
            Record[OwedCardKey].SetValue(new Dictionary<string, QuilNode>
            {
                [OwedAmountKey] = new(P_TotalScratcherReward.ToStringInvariant()),
                [OwedCurrencyKey] = new(ScratcherCurrencyType.ToStringInvariant()),
                [OwedCardFreeKey] = new(RestartsFreeWait ? "1" : "0"),
            });
            VOQPlayer.Instance.SetDirty();
        }

        private static void ForgetOwedCard()
        {
            Record.DeleteKey(OwedCardKey);
            VOQPlayer.Instance.SetDirty();
        }

        private void PayOwedCard()
        {
            if (!Record.TryGetValue(OwedCardKey, out var owed))
            {
                return;
            }

            var (amount, currency) = (Owed(owed, OwedAmountKey), Owed(owed, OwedCurrencyKey));
            Debug.Log($"Paying a scratch card that was drawn but never collected: {amount} of currency {currency}", "currency");
            if (owed[OwedCardFreeKey].AsInt() == 1)
            {
                // As its collection would have: the next free card is a whole wait away.
                P_ScratcherTime = Clock.UtcIn(s_secondsPerScratch);
            }

            if (amount > 0 && currency is Coin or LuckToken)
            {
                Credit(currency, amount, "scratcher");
                OZMService.KeepUnsentChange(currency, amount);
            }

            ForgetOwedCard();
            ShowRealBalances();
        }
    }
}

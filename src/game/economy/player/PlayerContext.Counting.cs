/*
 * Credits rewards to the balance and animates them on their way to the player. PayReward starts
 * GenericAddChipsCountup, which books the amount through Credit and then leaves the flight and the
 * count to MainMenuCurrencyCountUp, which moves only the displayed property. The display can
 * therefore lag behind the real balance until ShowRealBalances brings the two together. The
 * level-up variants credit nothing themselves and clear IsLevelingUpView after their count.
 */
namespace Brindlemoor.Game;

public sealed partial class GamePlayer
{
    public sealed partial class PlayerContext
    {
        private const float CountSeconds = 1;

        /// <summary>Credits at once, so that quitting loses nothing, and then shows the amount flying and counting in.</summary>
        public IEnumerator GenericAddChipsCountup(
            string tag, int which, long amount, Property<long> target, int currency, RewardDisplay? source)
        {
            // Crediting can push the new balance into the target through OnChangedChips or
            // OnChangedToken, so the old figure is kept and put back for the count to start from.
            // With 500 shown and 100 credited, the target goes to 600, back to 500, and then
            // counts up to 600.
            var shownBefore = target.Value;
            Credit(currency, amount, tag);
            target.Value = shownBefore;
            yield return MainMenuChipsCountUp(which, amount, target, currency, source);

            // The balance may have changed again while the count ran.
            ShowRealBalances();
        }

        [Dormant]
        public IEnumerator GenericAddChipsCountup(
            string tag, int which, int amount, Property<int> target, int currency, RewardDisplay? source)
        {
            Credit(currency, amount, tag);
            yield return MainMenuChipsCountUp(which, amount, target, currency, source);
        }

        /// <summary>Only a display: the amount flies in and is counted from the source into the target.</summary>
        public IEnumerator MainMenuCurrencyCountUp(int which, long amount, int currency, Property<long> target, RewardDisplay? source)
        {
            // Only the flight gets the limited amount; the count below ends at the full long sum.
            Lobby.SpewCurrencyFrom(Coins.Limited(amount), which, currency, true);
            source?.Empty(Lobby, CountSeconds);
            yield return VOQMenuTools.CountUpNum(target, target.Value, target.Value + amount, CountSeconds, true, false);
        }

        public IEnumerator MainMenuChipsCountUp(int which, long amount, Property<long> target, int currency, RewardDisplay? source) =>
            MainMenuCurrencyCountUp(which, amount, currency, target, source);

        [Dormant]
        public IEnumerator MainMenuChipsCountUp(int which, int amount, Property<int> target, int currency, RewardDisplay? source)
        {
            Lobby.SpewCoinsFrom(amount, which, true, currency);
            source?.Empty(Lobby, CountSeconds);
            // Widened to long before the addition, because 2,000,000,000 + 500,000,000 would wrap
            // round in int.
            yield return CountTo(target, Coins.Limited((long)target.Value + amount));
        }

        public IEnumerator LevelUpCurrencyCountup(long amount, int currency, Property<long> target, RewardDisplay? source)
        {
            yield return MainMenuCurrencyCountUp(0, amount, currency, target, source);
            // Reached only when the count has ended, so stopping this routine early leaves the
            // flag as it was.
            IsLevelingUpView = false;
        }

        [Dormant]
        public IEnumerator LevelUpChipsCountup(long amount, Property<long> target, RewardDisplay? source) =>
            LevelUpCurrencyCountup(amount, Coin, target, source);

        [Dormant]
        public IEnumerator LevelUpChipsCountup(int amount, Property<int> target, int currency, RewardDisplay? source)
        {
            yield return MainMenuChipsCountUp(0, amount, target, currency, source);
            IsLevelingUpView = false;
        }

        private static IEnumerator CountTo(Property<int> shown, int end) =>
            VOQMenuTools.CountUpNum(shown, shown.Value, end, CountSeconds, true, false);

        private void PayReward(string tag, int flightSource, RewardDisplay reward, int currency)
        {
            var counter = currency == LuckToken ? P_LuckTokenProperty : P_CurrencyProperty;
            // The reward's value is read here, before the countdown starts to empty it, so the
            // whole amount is credited.
            Lobby.StartRoutine(GenericAddChipsCountup(tag, flightSource, reward.Value, counter, currency, reward));
        }

        private void Credit(int currency, long amount, string tag)
        {
            AddCurrency(currency, amount, tag);
            VOQPlayer.Instance.SetDirty();
        }
    }
}

/*
 * Plays one launch of a game by text orders taken from one queue, answering on another, while the
 * test that gave them waits on its own thread. Serve launches the game, reports "ready" from the
 * lobby, then hands the orders one by one to Obey until "kill" or "quit" ends the launch. Obey
 * moves between lobby and table as an order needs, through StandUp and SitDown, and gives back the
 * words that follow "ok". For "sync" it also reckons from the transaction log what this device
 * earned and kept, so that a test can compare several devices with one server balance.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace Brindlemoor.Testing;

/// <summary>What a <see cref="Handset"/>'s game does with each order, inside its own load context.</summary>
public static class HandsetGame
{
    /// <summary>
    /// Must equal the tag that the log holds for a redeemed code, or both counts of grants come to
    /// zero.
    /// </summary>
    private const string RedeemTag = "redeem";

    /// <summary>
    /// An exception before "ready" leaves this method, and Handset's thread turns it into a
    /// "failed" answer. Between orders the thread blocks here, so no order's leftovers are stepped
    /// until the next one comes.
    /// </summary>
    public static void Serve(HeadlessGame game, BlockingCollection<string> orders, BlockingCollection<string> answers)
    {
        game.Launch();

        // Lost answers and refused sign-ins are complained of, and that is in order here.
        game.AllowAllButExceptions();
        game.ReachLobby();
        answers.Add("ready");
        foreach (var order in orders.GetConsumingEnumerable())
        {
            // Splits at single spaces, so a doubled space or a code with a space in it adds a
            // word, and the order then matches no case.
            var words = order.Split(' ');
            if (words[0] is "kill" or "quit")
            {
                if (words[0] == "kill")
                {
                    game.Kill();
                }

                // No answer is given here: Handset's thread adds "ended" once the launch is over,
                // and End takes any other word for a failure.
                return;
            }

            try
            {
                // Trim leaves a bare "ok" for an empty result; "ok 3 120" reaches the caller of Do
                // as the words 3 and 120.
                answers.Add(("ok " + Obey(game, words)).Trim());
            }
            catch (Exception failure)
            {
                // A failed order is answered, not thrown, so the loop goes on and the device can
                // still be ended in the usual way.
                answers.Add($"failed {failure}\nLast logged:\n{string.Join('\n', game.Messages.TakeLast(30))}");
            }
        }
    }

    private static string Obey(HeadlessGame game, string[] words)
    {
        switch (words)
        {
            case ["veteran", var coins]:
                game.BecomeVeteran(level: 5, coins: long.Parse(coins, CultureInfo.InvariantCulture));
                return "";
            case ["round"]:
                SitDown(game);
                game.PlayRound();
                return "";
            case ["start"]:
                SitDown(game);
                game.StartRound();
                return "";
            case ["swap", var frames]:
                // The number is a limit: "swap 60" tries one swap a frame for 60 frames at most,
                // and stops early when the round does.
                for (var frame = int.Parse(frames, CultureInfo.InvariantCulture); frame > 0 && game.Table.IsPlaying; frame--)
                {
                    game.TryBestSwap();
                    game.Step();
                }

                return "";
            case ["finish"]:
                game.FinishRound();
                return "";
            case ["earn", var coins]:
                game.Player.AddChips(long.Parse(coins, CultureInfo.InvariantCulture), "test");
                game.Wait(0.5);
                return "";
            case ["collect"]:
                StandUp(game);
                if (game.Player.P_CollectTime > Clock.UtcNow)
                {
                    return "waits";
                }

                game.Player.OnCollectWindowOpen();
                game.Player.OnCollect();
                game.Wait(0.5);
                return "paid";
            case ["xp", var gain]:
                // "short" leaves the level one point short of its end; otherwise the gain is added as a round adds it.
                game.Player.P_CurrExp = gain == "short"
                    ? game.Player.ToNextLevelXP - 1
                    : game.Player.P_CurrExp + int.Parse(gain, CultureInfo.InvariantCulture);
                game.Wait(0.5);
                return $"{game.Player.P_Level.ToStringInvariant()} {game.Player.P_CurrExp.ToStringInvariant()}";
            case ["tokens", var tokens]:
                game.Player.AddCurrency(GamePlayer.PlayerContext.LuckToken, long.Parse(tokens, CultureInfo.InvariantCulture), "test");
                game.Wait(0.5);
                return VOQCurrency.Instance.GetCurrencyAmount(GamePlayer.PlayerContext.LuckToken).ToStringInvariant();
            case ["scratch"]:
                StandUp(game);
                if (game.Player.P_ScratcherTime > Clock.UtcNow)
                {
                    return "waits";
                }

                // The free card drew the loss, and its Done takes it as Collect would.
                game.Player.IsFreeScratcher = true;
                game.Player.P_TotalScratcherReward = 0;
                game.Player.OnScratcherCollect();
                game.Player.IsFreeScratcher = false;
                game.Wait(0.5);
                return "paid";
            case ["tier", var tier]:
                // A question mark only reads the tier; a number sets it first.
                if (tier != "?")
                {
                    game.Player.HighRollerTier = int.Parse(tier, CultureInfo.InvariantCulture);
                    game.Wait(0.5);
                }

                return game.Player.HighRollerTier.ToStringInvariant();
            case ["group"]:
                return VOQABTestManager.Instance.CurrentLoadedDataGroup.ToStringInvariant();
            case ["wait", var seconds]:
                game.Wait(double.Parse(seconds, CultureInfo.InvariantCulture));
                return "";
            case ["redeem", var code]:
                StandUp(game);
                game.Click("Menu");
                game.Click("Redeem code");
                game.WaitUntil(() => game.CanClick("Field"));
                game.Type(code);
                game.Click("OK");

                // Leaves the look-up on its way, so that another device's can overtake it.
                for (var frame = 0; frame < 30 && NetworkActivity.InFlight == 0; frame++)
                {
                    // Ends at the first frame with a request in flight. If 30 frames bring none,
                    // the order still answers "ok".
                    game.Step();
                }

                return "";
            case ["settle"]:
                game.Wait(1);
                game.DismissUntil(() => Services.Modals.Current == null);
                game.Wait(0.5);
                return "";
            case ["grants"]:
                // Counts over the whole log, whichever player or launch an entry belongs to and
                // whether or not it was kept, unlike the count that "sync" gives.
                return Transaction.ReadLog().Count(entry => entry.Currency == 0 && entry.Tag == RedeemTag).ToStringInvariant();
            case ["corrections"]:
                return string.Join(' ', Transaction.ReadLog().Where(entry => Ledger.IsCorrection(entry.Tag)).Select(entry => entry.Amount.ToStringInvariant()));
            case ["sync"]:
                // Waits until nothing is left to send, so that the balance and the log are read
                // when the server has this device's increments.
                game.DismissUntil(() => VOQServiceManager.bRefreshed && !VOQServiceManager.Instance.HasCachedIncrements);
                game.Wait(0.5);
                var (played, grants) = Kept();
                return string.Join(' ', game.Coins, played, grants, VOQPlayer.Instance.PID);
            default:
                throw new ArgumentException("No such order: " + string.Join(' ', words));
        }
    }

    private static void SitDown(HeadlessGame game)
    {
        // At a table already, this does nothing, so "round" can follow "start" without leaving.
        if (game.Player.P_InMainMenu)
        {
            // A level-up left unshown by an earlier run fills its bar over a ready lobby before its panel opens.
            game.DismissUntil(() => !game.Player.IsRecievingExpSequence);
            game.Wait(0.2);
            game.ReachLobby();
            game.EnterTable(0);
        }
    }

    private static void StandUp(HeadlessGame game)
    {
        // A sign-in that fails while the menu is open closes it, and this device's sign-ins may be failing.
        for (var attempt = 1; !game.Player.P_InMainMenu; attempt++)
        {
            game.DismissUntil(() => game.IsBetting);
            try
            {
                game.LeaveTable();
            }
            catch (InvalidOperationException) when (attempt < 5)
            {
                // Clears one obstacle and tries again; the fifth such failure is let through and
                // fails the order.
                game.DismissOne();
            }
        }

        game.ReachLobby();
    }

    /// <summary>
    /// The coins that this device played and kept, and its redeem grants, from its log: each launch's entries up to the
    /// balance that the next launch loaded (what came after died with the process), without the corrections that the
    /// server's values made.
    /// </summary>
    private static (long Played, int Grants) Kept()
    {
        var log = Transaction.ReadLog().FindAll(entry => entry.Currency == 0 && entry.Player == VOQPlayer.Instance.PID);
        var launches = new List<List<Transaction>>();
        foreach (var entry in log)
        {
            // A "_load" entry opens a launch. Entries ahead of the first one form a group of their
            // own, so only the first group can begin with anything else.
            if (entry.Tag == "_load" || launches.Count == 0)
            {
                launches.Add([]);
            }

            launches[^1].Add(entry);
        }

        var (played, grants) = (0L, 0);
        for (var launch = 0; launch < launches.Count; launch++)
        {
            var entries = launches[launch];
            // The next group's first entry is its "_load", whose total is the balance it found;
            // the latest launch is measured against the present balance instead.
            var loadedNext = launch + 1 < launches.Count ? launches[launch + 1][0].Total : VOQCurrency.Instance.GetCurrencyAmount(0);
            // With totals 100, 150, 130 and a next launch that loaded 150, the second entry is the
            // last one kept: the 50 counts and the 20 spent after it does not.
            var last = entries.FindLastIndex(entry => entry.Total == loadedNext);
            if (last < 0)
            {
                throw new InvalidOperationException($"launch {launch} of the log never stood at the {loadedNext} coins that the next one loaded");
            }

            var kept = entries.Take(last + 1).Where(entry => !IsCorrection(entry.Tag)).ToList();
            played += kept.Sum(entry => entry.Amount);
            grants += kept.Count(entry => entry.Tag == RedeemTag);
        }

        return (played, grants);
    }

    /// <summary>
    /// A "_load" entry carries a balance over and is not play, so it is left out of the sum along
    /// with the server's corrections.
    /// </summary>
    private static bool IsCorrection(string tag) => Ledger.IsCorrection(tag) || tag == "_load";
}

/*
 * Follows new players from their first round until they have the fourth table and have finished
 * the scripted rounds, or until the limit of rounds. Play notes the first round in which each
 * milestone happened, along with every win and bet. Measure runs many such players in parallel,
 * reduces each milestone to tenths, median and mean, and holds the medians against the goals.
 */
using FirstRounds = (
    int Level2, int SecondTable, int FourthTable, int Jackpot, int Script, int OutOfCoins, long Coins,
    System.Collections.Generic.List<int> Wins, System.Collections.Generic.List<int> Bets);

namespace Brindlemoor.Bench;

/// <summary>How new players fare, each on a new device, from the tutorial to the last table. They keep to the lowest bet.</summary>
public static class NewPlayers
{
    /// <summary>
    /// As the largest int it loses to any real round in Math.Min and sorts behind all of them, so a
    /// milestone that wasn't reached counts as later than any that was.
    /// </summary>
    private const int Never = int.MaxValue;
    private const int ScriptedRounds = 7;
    private const int MostRounds = 400;

    public static void Measure(Options options, Goals goals)
    {
        var players = BalanceCommand.InParallel(options, options.Number("players", 200), (_, seed) => Play(seed));
        var report = new Report($"{players.Length} new players, seed {options.Seed}", "", "a tenth", "median", "nine tenths", "mean");
        var level2 = Add("rounds to level 2", player => player.Level2);
        var second = Add("rounds to the second table", player => player.SecondTable);
        var fourth = Add("rounds to the fourth table", player => player.FourthTable);
        Add("rounds to the first jackpot", player => player.Jackpot);
        Add("coins at the fourth table", player => player.Coins);
        foreach (var round in Enumerable.Range(0, ScriptedRounds))
        {
            // The index holds for each player, because Play can't stop before round 7: the script
            // is noted from that round on at the earliest.
            Add($"win of scripted round {round + 1}", player => player.Wins[round]);
        }

        var aboveTheBet = Add(
            "scripted rounds that return more than the bet",
            player => Enumerable.Range(0, ScriptedRounds).Count(round => player.Wins[round] > player.Bets[round]));
        report.Print();

        // A player who never ran out passes once the script is done, since Never is above any
        // round. Running out in the very round that completes the script still counts against the
        // player.
        var solvent = players.Count(player => player.OutOfCoins > player.Script);
        var broke = players.Count(player => player.OutOfCoins <= player.FourthTable);
        Console.WriteLine($"\n{broke} ran out of coins before the fourth table.");
        goals.Add("99% can pay for the scripted rounds", $"{solvent} of {players.Length}", solvent >= 0.99 * players.Length);
        goals.Add("median: scripted rounds above the bet, 6 of 7", aboveTheBet, aboveTheBet >= ScriptedRounds - 1);
        goals.Add("median: level 2 within 3 rounds", level2, level2 <= 3);
        goals.Add("median: second table within 15", second, second <= 15);
        goals.Add("median: fourth table within 100", fourth, fourth <= 100);

        long Add(string name, Func<FirstRounds, long> figure)
        {
            var sorted = players.Select(figure).Order().ToArray();
            var mean = Estimate.Of(sorted.Select(value => (double)value));
            // For 200 players the three figures are the sorted values at index 20, 100 and 180. An
            // even count takes the upper of the two middle values.
            var median = sorted[sorted.Length / 2];
            report.Add(name, sorted[sorted.Length / 10], median, sorted[sorted.Length * 9 / 10], $"{mean.Mean:F1} ± {mean.Error:F1}");
            return median;
        }
    }

    private static FirstRounds Play(int seed)
    {
        FirstRounds first = (Never, Never, Never, Never, Never, Never, 0, [], []);
        HeadlessGame.Play(
            game =>
            {
                game.ReachLobby();
                game.EnterTable(GameTable.MovesTable);
                var bot = new Bot(game, Bot.FramesPerSecond(GameTable.MovesTable));
                // The larger of the two stays at Never until both milestones have been noted.
                for (var round = 1; round <= MostRounds && Math.Max(first.FourthTable, first.Script) == Never; round++)
                {
                    // Checked before CollectIfBroke, which would refill the purse and hide the
                    // shortage.
                    Note(ref first.OutOfCoins, game.Coins < game.Table.T_TotalBet);
                    bot.CollectIfBroke();
                    var played = bot.PlayRound();
                    first.Wins.Add(played.Win);
                    first.Bets.Add(played.Bet);
                    Note(ref first.Jackpot, played.JackpotWon > 0);
                    // Needs the jackpot noted just before: a first jackpot in round 4 completes
                    // the script in round 7, one in round 9 completes it in round 9.
                    Note(ref first.Script, first.Jackpot != Never && round >= ScriptedRounds);
                    Note(ref first.Level2, game.Player.P_Level >= 2);
                    Note(ref first.SecondTable, game.Player.UnlockedModeLevel >= 1);
                    Note(ref first.FourthTable, game.Player.UnlockedModeLevel >= 3);
                    // Takes the purse only in the round that unlocked the fourth table, so the
                    // line above must come first. It stays 0 for a player who never gets there.
                    first.Coins = first.FourthTable == round ? game.Coins : first.Coins;

                    // Rounds only rise, so the minimum keeps the first time and later calls change
                    // nothing.
                    void Note(ref int when, bool happened) => when = happened ? Math.Min(when, round) : when;
                }
            },
            seed);
        return first;
    }
}

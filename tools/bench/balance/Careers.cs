/*
 * Plays whole careers in parallel, each in a game of its own, and sets the rounds at which
 * high-roller tiers were reached beside what each tier demands and pays. The demands come from one
 * separate game that is put into each tier in turn. Both lists are indexed by tier, and Measure
 * joins them on that index for the report and the goals.
 */
namespace Brindlemoor.Bench;

/// <summary>The long road to the high-roller tiers without buying anything, and what a daily collect is worth along it.</summary>
public static class Careers
{
    private const int Rounds = 2000;
    private const int RoundsBetweenCollects = 25;
    /// <summary>
    /// With 3,000 coins in the purse, the highest bet a career will choose is 200.
    /// </summary>
    private const int BetsInThePurse = 15;

    public static void Measure(Options options, Goals goals)
    {
        var (levels, tiers) = ReadSheets();
        var careers = BalanceCommand.InParallel(options, options.Number("careers", 20), (_, seed) => Play(seed));
        var report = new Report(
            $"{careers.Length} careers of {Rounds} rounds, seed {options.Seed}",
            "tier", "needs", "reached by", "median round", "smallest daily collect", "cheapest round");
        var reached = new List<int>();
        foreach (var (tier, (level, coins, collect, bet)) in tiers.Index())
        {
            // A career has one entry for each tier it reached, so a Count above the tier's index
            // means that it got there, and careers that fell short are left out of the median.
            var rounds = careers.Where(career => career.Count > tier).Select(career => career[tier]).Order().ToList();
            reached.Add(rounds.Count);
            var median = rounds.Count > 0 ? $"{rounds[rounds.Count / 2]}" : "";
            report.Add(tier, $"level {level}, {coins:N0} coins", rounds.Count, median, $"{collect:N0}", $"{bet:N0}");
        }

        report.Print();
        // Only whole rounds count: a collect of 500 at a bet of 200 buys 2.
        var roundsBought = tiers.Select(tier => Math.Floor((double)tier.Collect / tier.Bet));
        goals.AddRange("a daily collect buys at least 2 rounds", roundsBought, "0", 2, double.MaxValue);
        goals.Add("at least 50 rows of levels", levels, levels >= 50);
        goals.Add("every high-roller tier is reached", $"the last by {reached[^1]} of {careers.Length}", reached[^1] > 0);
    }

    /// <summary>Puts a penniless player on the first day of a streak into each tier, at the lowest level that has it.</summary>
    private static (int Levels, List<(int Level, long Coins, long Collect, int Bet)> Tiers) ReadSheets()
    {
        var levels = 0;
        List<(int, long, long, int)> tiers = [];
        HeadlessGame.Play(game =>
        {
            game.BecomeVeteran(level: 1);
            levels = game.Player.LevelUpCollection.Count;
            foreach (var (index, tier) in game.Player.m_highRollerTiers.Index())
            {
                (game.Player.P_Level, game.Player.HighRollerTier) = (Math.Max(1, tier.LevelToUnlock), index);
                game.SetCoins(0);
                // With an empty purse the bot can't pay even the lowest bet, so it collects, and
                // the coins read next are what that collect brought in. It also leaves the bet at
                // index 0, which makes T_TotalBet the tier's cheapest.
                new Bot(game, Bot.FramesPerSecond(GameTable.MovesTable)).CollectIfBroke();
                tiers.Add((game.Player.P_Level, tier.CoinsToUnlock, game.Coins, game.Table.T_TotalBet));
            }
        });
        return (levels, tiers);
    }

    /// <summary>The round in which each tier was reached, by a player who bets in step with the purse and takes every offer.</summary>
    private static List<int> Play(int seed)
    {
        // The starting tier counts as reached in round 0, which keeps a tier's number equal to its
        // index in the list.
        List<int> reached = [0];
        HeadlessGame.Play(
            game =>
            {
                game.ReachLobby();
                game.EnterTable(GameTable.MovesTable);
                var bot = new Bot(game, Bot.FramesPerSecond(GameTable.MovesTable));
                for (var round = 1; round <= Rounds && reached.Count < game.Player.m_highRollerTiers.Count; round++)
                {
                    if (round % RoundsBetweenCollects == 0)
                    {
                        bot.Collect();
                    }

                    bot.CollectIfBroke();
                    // This has to follow CollectIfBroke, which puts the bet back to the lowest and
                    // may add coins.
                    game.Table.T_CurrentBetIndex = game.Table.m_betAmounts.FindLastIndex(bet => bet <= game.Coins / BetsInThePurse);
                    bot.PlayRound();
                    bot.AcceptHighRollerOffer();
                    // Adds nothing while the tier stands still, and one entry for each tier
                    // gained: with one entry so far and a jump to tier 2, the round is added
                    // twice, so the indexes still match the tiers.
                    reached.AddRange(Enumerable.Repeat(round, game.Player.HighRollerTier + 1 - reached.Count));
                }
            },
            seed);
        return reached;
    }
}

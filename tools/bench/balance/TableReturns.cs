/*
 * Measures what each seat pays back, with the best swaps and with random ones, and checks it
 * against the goals. Play cuts each seat's rounds into sittings, runs them in parallel and gathers
 * the results in the seat's Best and Random lists. The three reports only read those lists, so
 * they have to come after it: first returns, then returns by odds column, then how rare big wins
 * and jackpots are.
 */
namespace Brindlemoor.Bench;

/// <summary>What a seasoned player gets back at every table and moves level.</summary>
public static class TableReturns
{
    private const int DefaultRounds = 12_000;
    private const int RoundsOfASitting = 3000;
    private const int BestRoundsForEachRandom = 2;
    private const int FirstJackpotSlot = 5;
    private const int Jackpots = 3;
    private const int BigWinTiers = 3;
    private const double MinimumDrawnShare = 0.01;

    public static void Measure(Options options, Goals goals)
    {
        // Without --table the fallback is the seat's own table, so every seat stays.
        var seats = Seat.All().FindAll(seat => seat.Table == options.Number("table", seat.Table));
        Play(options, seats);
        if (options.Text("csv") is { } file)
        {
            // The slice takes the brackets off the tuple's text. The header lists the fields in
            // the order of PlayedRound, and the two have to change together.
            File.WriteAllLines(file, seats.SelectMany(seat => seat.Best.Select(round => $"{seat.Name},{round.ToString()[1..^1]}"))
                .Prepend("seat,bet,win,column,jackpotOffered,jackpotWon,jackpotPay,tier,reset,bankrupt"));
        }

        ReportReturns(options, seats, goals);
        ReportColumns(seats, goals);
        ReportHighlights(seats, goals);
    }

    private static void Play(Options options, List<Seat> seats)
    {
        var sittings = seats.SelectMany(seat =>
        {
            // A longer round varies less, and jackpots are a smaller part of it.
            var rounds = options.Number("rounds", DefaultRounds) / (seat.MovesLevel + 1);
            // By default a seat at moves level 0 plays 12,000 best and 6,000 random rounds, and
            // one at level 1 plays 6,000 and 3,000. A count given with --random is not divided by
            // the level. A seat without swaps gets 0, which Split turns into no sittings.
            var random = seat.HasSwaps ? options.Number("random", rounds / BestRoundsForEachRandom) : 0;
            return Split(seat, rounds, atRandom: false).Concat(Split(seat, random, atRandom: true));
        }).ToList();
        var played = BalanceCommand.InParallel(options, sittings.Count, (job, seed) =>
        {
            var (seat, count, atRandom) = sittings[job];
            var framesPerSecond = options.Number("fps", Bot.FramesPerSecond(seat.Table));
            return seat.Play(count, options.Number("bet", 0), atRandom, framesPerSecond, seed);
        });
        // InParallel returns results in job order, whichever thread finished first, so each one
        // lines up with its sitting. The seats' lists are filled only here, after the parallel
        // part is over.
        foreach (var (sitting, rounds) in sittings.Zip(played))
        {
            (sitting.AtRandom ? sitting.Seat.Random : sitting.Seat.Best).AddRange(rounds);
        }

        // At level 0, 5,000 rounds become sittings of 3,000 and 2,000; at level 1 a sitting holds
        // at most 1,500.
        static IEnumerable<(Seat Seat, int Count, bool AtRandom)> Split(Seat seat, int rounds, bool atRandom) =>
            Enumerable.Range(0, rounds).Chunk(RoundsOfASitting / (seat.MovesLevel + 1))
                .Select(chunk => (seat, chunk.Length, atRandom));
    }

    private static void ReportReturns(Options options, List<Seat> seats, Goals goals)
    {
        var report = new Report(
            $"Return at a bet of {seats[0].Best[0].Bet:N0}, seed {options.Seed}",
            "table", "rounds", "best swaps", "from jackpots", "random swaps", "above the bet", "no-move reset", "bankrupt");
        foreach (var seat in seats)
        {
            // Averaged per coin bet like the return itself, so it reads as a part of the
            // best-swaps figure: one jackpot of 50 in ten rounds at a bet of 100 gives 0.05.
            var jackpots = seat.Best.Average(round => (double)round.JackpotPay / round.Bet);
            var random = seat.Random.Count > 0 ? Estimate.Return(seat.Random).ToString() : "";
            report.Add(
                seat.Name, seat.Best.Count, Estimate.Return(seat.Best), $"{jackpots:F2}", random,
                $"{AboveTheBet(seat):0%}", $"{Resets(seat):0.0%}", $"{Share(seat, round => round.Bankrupt):0.0%}");
        }

        report.Print();
        goals.AddRange("return 0.88 to 0.97", seats.Select(seat => Estimate.Return(seat.Best).Mean), "F3", 0.88, 0.97);
        // A seat with fewer than two rounds has NaN as its error, which sorts first and fails the
        // lower bound, so the goal isn't met.
        goals.AddRange("its standard error under 0.02", seats.Select(seat => Estimate.Return(seat.Best).Error), "F3", 0, 0.02);
        // Seats without swaps have no random rounds, and a comparison with their NaN estimate
        // would always fail.
        AtEvery(goals, "random swaps return clearly less", seats.FindAll(seat => seat.HasSwaps),
            seat => Estimate.Return(seat.Best).IsClearlyAbove(Estimate.Return(seat.Random)));
        goals.AddRange("about a quarter to a third win more than the bet", seats.Select(AboveTheBet), "0%", 0.24, 0.34);
        goals.AddRange("under 5% need a no-move reset", seats.Select(Resets), "0.0%", 0, 0.05);
    }

    private static void ReportColumns(List<Seat> seats, Goals goals)
    {
        // Runs up to the highest column seen at any seat, so that all rows share the same
        // headings.
        var columns = Enumerable.Range(0, seats.Max(seat => seat.Best.Max(round => round.Column)) + 1).ToList();
        var report = new Report("Return by odds column (share of rounds)", ["table", .. columns.Select(column => $"column {column}")]);
        foreach (var seat in seats)
        {
            var cells = columns.Select(column => Share(seat, round => round.Column == column) is var share && share > 0
                ? $"{Of(seat, column)} ({share:0%})"
                : "not drawn");
            report.Add([seat.Name, .. cells]);
        }

        report.Print();
        // The first table's column 0 is its starter, for the scripted first rounds: the draw never picks it, and only a
        // struggling shuffle lands there now and then, so the order holds among the columns that the draw hands out.
        AtEvery(goals, "each drawn column returns more than the one before", seats, seat =>
        {
            // Neighbours are compared after the rare columns are dropped: with shares of 0.5%, 40%
            // and 59.5%, only column 2 is held against column 1. A seat with a single drawn column
            // has no pairs and passes.
            var drawn = columns.FindAll(column => Share(seat, round => round.Column == column) >= MinimumDrawnShare);
            return drawn.Zip(drawn.Skip(1)).All(pair => Of(seat, pair.Second).Mean > Of(seat, pair.First).Mean);
        });

        static Estimate Of(Seat seat, int column) => Estimate.Return(seat.Best.Where(round => round.Column == column));
    }

    private static void ReportHighlights(List<Seat> seats, Goals goals)
    {
        var report = new Report(
            "One round in ...", "table", "big win 1", "big win 2", "big win 3", "small jackpot", "middle jackpot", "top jackpot");
        foreach (var seat in seats)
        {
            // 40 hits in 12,000 rounds print as 300.
            var cells = Highlights(seat).Select(count => count > 0 ? $"{seat.Best.Count / (double)count:F0}" : "never");
            report.Add([seat.Name, .. cells]);
        }

        report.Print();
        AtEvery(goals, "every big-win tier and jackpot occurs", seats, seat => Highlights(seat).All(count => count > 0));

        // The counts follow the headings: big-win tiers 0 to 2, then jackpot slots 7, 6 and 5,
        // reversed so that the small one comes first. A seat without swaps yields only the three
        // tiers, so its jackpot cells stay empty and the goal asks no jackpots of it.
        static IEnumerable<int> Highlights(Seat seat) => Enumerable.Range(0, BigWinTiers)
            .Select(tier => seat.Best.Count(round => round.Tier == tier))
            .Concat(Enumerable.Range(FirstJackpotSlot, seat.HasSwaps ? Jackpots : 0).Reverse()
                .Select(slot => seat.Best.Count(round => round.JackpotWon == slot)));
    }

    private static void AtEvery(Goals goals, string goal, List<Seat> seats, Predicate<Seat> holds)
    {
        var failing = seats.Where(seat => !holds(seat)).Select(seat => seat.Name).ToList();
        goals.Add(goal, failing.Count == 0 ? "everywhere" : "not at " + string.Join(", ", failing), failing.Count == 0);
    }

    private static double AboveTheBet(Seat seat) => Share(seat, round => round.Win > round.Bet);

    private static double Resets(Seat seat) => Share(seat, round => round.Reset);

    /// <summary>
    /// The cast keeps the division from being cut to a whole number; only rounds with the best
    /// swaps are counted.
    /// </summary>
    private static double Share(Seat seat, Func<PlayedRound, bool> counts) => seat.Best.Count(counts) / (double)seat.Best.Count;
}

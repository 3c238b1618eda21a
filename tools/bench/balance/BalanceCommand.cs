using System.Collections.Concurrent;

namespace Brindlemoor.Bench;

/// <summary>Measures the economy by playing the game. Its options are listed in docs/performance.md.</summary>
public static class BalanceCommand
{
    public static bool Run(Options options)
    {
        var goals = new Goals();
        (string Name, Action<Options, Goals> Measure)[] surveys =
        [
            ("tables", TableReturns.Measure),
            ("players", NewPlayers.Measure),
            ("careers", Careers.Measure),
        ];
        foreach (var survey in surveys.Where(survey => survey.Name == (options.Text("only") ?? survey.Name)))
        {
            survey.Measure(options, goals);
        }

        return goals.Print();
    }

    /// <summary>Runs each job with a seed of its own, so that the results don't depend on the number of threads.</summary>
    public static T[] InParallel<T>(Options options, int jobs, Func<int, int, T> runJobWithSeed)
    {
        var seeds = new Random(options.Seed);
        var queue = Enumerable.Range(0, jobs).Select(job => (Job: job, Seed: seeds.Next())).ToList();
        var results = new T[jobs];
        Parallel.ForEach(
            Partitioner.Create(queue, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = options.Number("threads", Environment.ProcessorCount) },
            entry => results[entry.Job] = runJobWithSeed(entry.Job, entry.Seed));
        return results;
    }
}

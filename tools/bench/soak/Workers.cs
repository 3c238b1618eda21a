using System.Diagnostics;
using System.Text.Json;

namespace Brindlemoor.Bench;

/// <summary>Runs each case of a trial in a process of its own, so that even a crash or an endless loop is only a result.</summary>
public static class Workers
{
    /// <summary>The outcomes in order. With --case N it plays just that case, here, prints its outcome and exits.</summary>
    public static Outcome[] Run(Options options, string trial, int cases, Func<int, Outcome> play)
    {
        if (options.Text("case") is not null)
        {
            Isolated.Unloads = false;
            Console.WriteLine(JsonSerializer.Serialize(play(options.Number("case", 0)), BenchJson.Default.Outcome));
            Environment.Exit(0);
        }

        var outcomes = new Outcome[cases];
        var lanes = new ParallelOptions { MaxDegreeOfParallelism = options.Number("lanes", 3) };
        Parallel.ForEachAsync(Enumerable.Range(0, cases), lanes, async (number, _) =>
        {
            outcomes[number] = await RunApart(trial, number, TimeSpan.FromSeconds(options.Number("patience", 900)));
            outcomes[number].Faults.ForEach(fault => Console.Error.WriteLine($"\nFAULT in --only {trial} --case {number}, {fault}"));
        }).Wait();
        return outcomes;
    }

    private static async Task<Outcome> RunApart(string trial, int number, TimeSpan patience)
    {
        string[] arguments = [.. Environment.GetCommandLineArgs().Skip(1), "--only", trial, "--case", $"{number}"];
        using var worker = Process.Start(new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true })!;
        using var deadline = new CancellationTokenSource(patience);
        using var killer = deadline.Token.Register(worker.Kill);
        var output = await worker.StandardOutput.ReadToEndAsync();
        await worker.WaitForExitAsync();
        return worker.ExitCode == 0
            ? JsonSerializer.Deserialize(output, BenchJson.Default.Outcome)!
            : new([], [deadline.IsCancellationRequested ? "the process hung" : $"the process died with code {worker.ExitCode}"]);
    }
}

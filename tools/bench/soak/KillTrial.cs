using System.Collections.Concurrent;
using System.Diagnostics;

namespace Brindlemoor.Bench;

/// <summary>
/// Kills the game --kills times and checks each next start. The frame of each death is drawn from the seed, and one death
/// in five is a termination signal, which the game must take as a quit. Now and then a second copy tries its folder. The
/// bot lets each offer of more moves wait a while for its answer, and a round killed there must be owed at the next start.
/// </summary>
public sealed class KillTrial(Random chance)
{
    private const int Folders = 10;
    private const int KillsBetweenCopies = 10;
    private const int FramesOfPlay = 600;
    private const int FramesOfStart = 240;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly string folder = Directory.CreateTempSubdirectory("brindlemoor-kills-").FullName;
    private readonly Outcome outcome = new([], []);
    private Save? last;
    private bool mustBeLast;
    private bool mustOweARound;

    public static bool Run(Options options)
    {
        if (options.Text("victim") is { } victimFolder)
        {
            return KillVictim.Play(victimFolder, options.Seed, options.Number("dying-frame", 1), options.Text("while") == "playing",
                options.Text("by") == "signal", options.Text("copy") == "awaited");
        }

        var kills = options.Number("kills", 200) / Folders;
        var outcomes = Workers.Run(options, "kills", Folders, number => new KillTrial(new((options.Seed * 1000) + number)).Play(kills));
        var report = new Report($"Kills, seed {options.Seed}", "what happened", "times");
        foreach (var figure in outcomes.SelectMany(outcome => outcome.Figures.Keys).Distinct().Order())
        {
            report.Add(figure, outcomes.Sum(outcome => outcome[figure]));
        }

        report.Add("faults", outcomes.Sum(outcome => outcome.Faults.Count));
        report.Print();
        return outcomes.All(outcome => outcome.Faults.Count == 0);
    }

    private Outcome Play(int kills)
    {
        for (var kill = 0; kill < kills; kill++)
        {
            var isSignalled = chance.Next(5) == 0;
            Launch(isSignalled, chance.Next(1, FramesOfPlay), whilePlaying: true, withSecondCopy: kill % KillsBetweenCopies == 1);
            Count(isSignalled ? "ended by a signal in play" : "killed in play");
            if (chance.Next(5) == 0)
            {
                Launch(false, chance.Next(1, FramesOfStart), whilePlaying: false);
                Count("killed while starting");
            }
        }

        Launch(true, 1, whilePlaying: true, awaitsSync: true);
        Directory.Delete(folder, recursive: true);
        return outcome;
    }

    // The victim dies by itself at the frame it is given, so that the moment follows from the seed and not from the clock.
    private void Launch(bool isSignalled, int dyingFrame, bool whilePlaying, bool withSecondCopy = false, bool awaitsSync = false)
    {
        string[] arguments =
        [
            "soak", "--only", "kills", "--victim", folder, "--seed", $"{chance.Next()}", "--dying-frame", $"{dyingFrame}",
            "--while", whilePlaying ? "playing" : "starting", "--by", isSignalled ? "signal" : "kill",
            .. (string[])(withSecondCopy ? ["--copy", "awaited"] : []),
        ];
        var start = new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true, RedirectStandardInput = withSecondCopy };
        using var victim = Process.Start(start)!;
        var said = new ConcurrentQueue<string[]>();
        using var reached = new ManualResetEventSlim(!withSecondCopy);
        victim.OutputDataReceived += (_, line) =>
        {
            said.Enqueue(line.Data?.Split(' ') ?? [""]);
            if (line.Data?.Split(' ')[0] is null or "playing")
            {
                reached.Set();
            }
        };
        victim.BeginOutputReadLine();
        Expect(reached.Wait(Patience), "the game never got to \"playing\"");
        if (withSecondCopy)
        {
            StartSecondCopy();

            // Only now may the game count down to its death: dying first, it would leave the copy a free folder.
            victim.StandardInput.Close();
        }

        var ended = victim.WaitForExit(Patience);
        if (!ended)
        {
            victim.Kill();
        }

        victim.WaitForExit();
        var words = said.ToList();
        Expect(ended, $"the game did not die at frame {dyingFrame}");
        Expect(!isSignalled || (victim.ExitCode == 0 && words.Exists(line => line is ["quit"])),
            $"a termination signal ended the game with code {victim.ExitCode} and no quit");
        Expect(!awaitsSync || words.Exists(line => line is ["synced", ..]), "the last launch never synced");
        words.ForEach(Hear);
        var loaded = words.Exists(line => line is ["loaded", ..]);
        Expect(!mustOweARound || !loaded, "a round killed at the offer of more moves was owed nothing at the next start");
        mustOweARound &= !loaded;
        var atOffer = words.FindLast(line => line is ["offered"] or ["answered"]) is ["offered"];
        if (atOffer)
        {
            Count(isSignalled ? "ended by a signal at the offer of more moves" : "killed at the offer of more moves");
        }

        // A quit pays the round at once; a kill leaves it owed to the next start.
        mustOweARound |= atOffer && !isSignalled;
        if (isSignalled)
        {
            // A quit saves everything, so the next start must find exactly what was saved last.
            mustBeLast = true;
        }
    }

    private void StartSecondCopy()
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Brindlemoor.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--data-dir", folder]) { RedirectStandardError = true };
        using var copy = Process.Start(start)!;
        var ended = copy.WaitForExit(Patience);

        // A copy that did run holds the folder until it is gone, and the next launch would find it taken.
        copy.Kill();
        copy.WaitForExit();
        var refused = ended && copy.ExitCode == 1 && copy.StandardError.ReadToEnd().Contains("already running");
        Expect(refused, "a second copy was not turned away");
        Count("second copy said so and exited", refused ? 1 : 0);
    }

    private void Hear(string[] words)
    {
        switch (words)
        {
            case ["saved", var serial, var coins, var player]:
                last = new(long.Parse(serial), coins, player);
                break;
            case ["loaded", var serial, var coins, var player] when last is not null:
                Compare(new(long.Parse(serial), coins, player), last);
                break;
            case ["owes", _, var experience] when mustOweARound:
                mustOweARound = false;
                Expect(int.Parse(experience) > 0, $"a round killed at the offer of more moves was owed {experience} experience");
                Count("owed a round killed at the offer at the next start");
                break;
            case ["synced", var coins, var online]:
                Expect(coins == online && coins == last?.Coins, $"after {last} the device has {coins} coins and the server {online}");
                break;
            case ["crashed", ..]:
                Expect(false, string.Join(' ', words));
                break;
        }
    }

    private void Compare(Save loaded, Save saved)
    {
        // A save can reach the disk in the instant before it is reported.
        var isLast = loaded == saved || (loaded.Serial == saved.Serial + 1 && loaded.Player == saved.Player);
        var isPrevious = !mustBeLast && loaded.Serial == saved.Serial - 1 && loaded.Player == saved.Player;
        mustBeLast = false;
        Expect(isLast || isPrevious, $"the game started with {loaded} after {saved}");
        Count(isLast ? "started with the last save" : isPrevious ? "started with the previous save" : "started with something else");
        last = loaded;
    }

    private void Count(string what, int times = 1) => outcome.Figures[what] = outcome[what] + times;

    private void Expect(bool holds, string fault) => outcome.Faults.AddRange(holds ? [] : [fault]);

    private sealed record Save(long Serial, string Coins, string Player);
}

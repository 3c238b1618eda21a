using System.Collections.Concurrent;

namespace Brindlemoor.Testing;

/// <summary>
/// A device whose game runs on a thread of its own and does one order at a time, so that several devices of one account
/// can take turns against one server. Orders and answers are plain text: only the runtime's own types cross into the
/// game's load context and back.
/// </summary>
public sealed class Handset : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly BlockingCollection<string> orders = new();
    private readonly BlockingCollection<string> answers = new();
    private Thread? thread;

    /// <param name="clockAhead">How far this device's calendar is ahead of the server's; behind when negative.</param>
    public Handset(TestServer server, int seed, TimeSpan clockAhead = default)
    {
        Relay = new Relay(server.Address);
        Device = new TestDevice(server) { Seed = seed, ServerAddress = Relay.Address, Time = server.Time.Apart(clockAhead) };
    }

    public TestDevice Device { get; }

    /// <summary>Stands between this device and the server.</summary>
    public Relay Relay { get; }

    public bool IsRunning => thread is { IsAlive: true };

    /// <summary>Starts the game and waits for its lobby.</summary>
    public void Launch()
    {
        var (taken, given) = (orders, answers);
        thread = new Thread(() =>
        {
            try
            {
                Device.Run(game => HandsetGame.Serve(game, taken, given));
            }
            catch (Exception failure)
            {
                given.Add("failed " + failure);
            }

            given.Add("ended");
        });
        thread.Start();
        Expect(Answer(), "ready");
    }

    /// <summary>Gives the order and returns the answer's words after "ok".</summary>
    public string[] Do(string order)
    {
        orders.Add(order);
        var answer = Answer();
        return answer.StartsWith("ok", StringComparison.Ordinal)
            ? answer.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1..]
            : throw new InvalidOperationException($"{order}: {answer}");
    }

    /// <summary>Ends the launch, cleanly or as a process that dies.</summary>
    public void End(bool killed)
    {
        orders.Add(killed ? "kill" : "quit");
        var answer = Answer();
        thread!.Join();
        if (answer != "ended")
        {
            answers.TryTake(out _);
            throw new InvalidOperationException(answer);
        }
    }

    public void Dispose()
    {
        if (IsRunning)
        {
            End(killed: true);
        }

        Device.Dispose();
        Relay.Dispose();
        orders.Dispose();
        answers.Dispose();
    }

    private string Answer() => answers.TryTake(out var answer, Patience) ? answer : "failed: no answer in time";

    private static void Expect(string answer, string expected)
    {
        if (answer != expected)
        {
            throw new InvalidOperationException(answer);
        }
    }
}

using System.Diagnostics;
using Brindlemoor.Server;

namespace Brindlemoor.Bench;

/// <summary>A player who does nothing but win coins and save them, through the game's own backend client.</summary>
public sealed class SavingPlayer(string name, string folder, AppKeys keys, Random random)
{
    private const string CoinsField = "chips";

    // Hashing two hundred passwords at once takes a while on a small machine.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string password = Guid.NewGuid().ToString();
    private IBackend backend = null!;
    private BackendUser? user;
    private long acknowledged;
    private long unanswered;

    /// <summary>How long each acknowledged save took since the last sign-in, in milliseconds.</summary>
    public List<double> SaveTimes { get; } = [];

    /// <summary>A save that was under way when the server died may or may not have been stored.</summary>
    public bool HasUnansweredSave => unanswered > 0;

    /// <summary>Signs in on a new client, and tells whether the server has exactly the coins that it acknowledged.</summary>
    public async Task<bool> SignInAndCheck(Uri server)
    {
        var credentials = Directory.CreateDirectory(Path.Combine(folder, Guid.NewGuid().ToString())).FullName;
        backend = new HttpBackend(Task.FromResult<Uri?>(server), credentials) { TimeLimit = Patience };
        backend.Start(keys.ApplicationId, keys.ClientKey, "/api/");
        user = user is null
            ? await backend.SignUpAsync(name, password, name + "@example.invalid")
            : await backend.LogInAsync(name, password);

        var stored = user.Has(CoinsField) ? user.Get<long>(CoinsField) : 0;
        var agrees = stored == acknowledged || stored == acknowledged + unanswered;
        (acknowledged, unanswered) = (stored, 0);
        SaveTimes.Clear();
        return agrees;
    }

    /// <summary>Saves without a pause until that many are done or one fails.</summary>
    public async Task Save(int times, Action onAcknowledged)
    {
        for (var i = 0; i < times; i++)
        {
            unanswered = random.Next(1, 100_000);
            user!.Increment(CoinsField, unanswered);
            var began = Stopwatch.GetTimestamp();
            try
            {
                await backend.SaveAsync(user);
            }
            catch (BackendException)
            {
                return;
            }

            SaveTimes.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            (acknowledged, unanswered) = (acknowledged + unanswered, 0);
            onAcknowledged();
        }
    }
}

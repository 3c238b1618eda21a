using System.Diagnostics;
using Brindlemoor.Server;

namespace Brindlemoor.Bench;

/// <summary>
/// A device that does nothing but win coins and save them, through the game's own backend client. Several devices may
/// share one account, each saving as a writer of its own.
/// </summary>
public sealed class SavingPlayer(string name, string password, string folder, AppKeys keys, Random random)
{
    public const string CoinsField = "chips";

    // Hashing two hundred passwords at once takes a while on a small machine.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private IBackend backend = null!;
    private BackendUser? user;

    public string Account => name;

    /// <summary>The coins that the server confirmed to this device since it last signed in.</summary>
    public long Acknowledged { get; private set; }

    /// <summary>A save that was under way when the server died may or may not have been stored.</summary>
    public long Unanswered { get; private set; }

    /// <summary>How long each acknowledged save took since the last sign-in, in milliseconds.</summary>
    public List<double> SaveTimes { get; } = [];

    /// <summary>Signs in on a new client, as a new launch of the game would, and gives the coins that the server has.</summary>
    public async Task<long> SignIn(Uri server, bool isNew)
    {
        var credentials = Directory.CreateDirectory(Path.Combine(folder, Guid.NewGuid().ToString())).FullName;
        backend = new HttpBackend(Task.FromResult<Uri?>(server), credentials) { TimeLimit = Patience };
        backend.Start(keys.ApplicationId, keys.ClientKey, "/api/");
        user = isNew ? await backend.SignUpAsync(name, password, name + "@example.invalid") : await backend.LogInAsync(name, password);
        (Acknowledged, Unanswered) = (0, 0);
        SaveTimes.Clear();
        return user.Has(CoinsField) ? user.Get<long>(CoinsField) : 0;
    }

    /// <summary>Saves without a pause until that many are done or one fails.</summary>
    public async Task Save(int times, Action onAcknowledged)
    {
        for (var i = 0; i < times && Unanswered == 0; i++)
        {
            Unanswered = random.Next(1, 100_000);
            user!.Increment(CoinsField, Unanswered);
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
            (Acknowledged, Unanswered) = (Acknowledged + Unanswered, 0);
            onAcknowledged();
        }
    }

    /// <summary>
    /// Sends the unanswered save again on the same client, so with the same writer and number, as the game does once its
    /// server is back. Tells whether there was one and the server took it now.
    /// </summary>
    public async Task<bool> Resend()
    {
        if (Unanswered == 0)
        {
            return false;
        }

        try
        {
            await backend.SaveAsync(user!);
        }
        catch (BackendException)
        {
            return false;
        }

        (Acknowledged, Unanswered) = (Acknowledged + Unanswered, 0);
        return true;
    }
}

/*
 * Saves, fetches, deletes and queries stored objects over HTTP. Calls about one object go through
 * InTurn, which picks the session, waits for the object's turn and holds it for the whole
 * exchange; queries have no such object and go straight to Run. Answers pass through Accept, which
 * updates the object and, for a user, also renews the copy on the disk.
 */
using System.Text.Json;

namespace Brindlemoor.Platform;

public sealed partial class HttpBackend
{
    public Task SaveAsync(BackendObject target)
    {
        // Queued before the worker starts, so that changes made after this call are not part of
        // this save.
        target.QueueUnsavedChanges();
        return InTurn(target, async (user, deadline) =>
        {
            // Saves go out one at a time, each accepted before the next is asked for, and all
            // within one deadline. The path is worked out anew each time, so a target that has
            // gained an id is then saved under it.
            while (target.NextSave() is { } save)
            {
                Accept(target, await PostAsync(PathOf(target), save, user, deadline));
            }
        });
    }

    public Task<T> FetchAsync<T>(T target) where T : BackendObject => InTurn(target, async (user, deadline) =>
    {
        // Only names without an answer are asked about. If a request fails, the answers already
        // received stay, and the next fetch asks about the rest.
        foreach (var earlier in (target as BackendUser)?.Earlier.Where(earlier => earlier.Applied == null) ?? [])
        {
            // The names are read back from the player record on the disk, which may be damaged.
            var asked = $"{StoredPathOf(target)}?writer={Uri.EscapeDataString(earlier.Name)}";
            var answer = await SendAsync(HttpMethod.Get, asked, null, user, deadline);
            earlier.Applied = answer.GetProperty("applied").GetInt64();
        }

        // The record is accepted last, once the earlier names have their answers.
        Accept(target, await SendAsync(HttpMethod.Get, $"{StoredPathOf(target)}?writer={Uri.EscapeDataString(target.Writer)}", null, user, deadline));
    });

    public Task<BackendObject> GetAsync(string className, string objectId) => FetchAsync(new BackendObject(className, objectId));

    /// <summary>
    /// Deleting waits for the object's turn like a save does. A target without an id fails as not
    /// found before any request is made.
    /// </summary>
    public Task DeleteAsync(BackendObject target) =>
        InTurn(target, (user, deadline) => SendAsync(HttpMethod.Delete, $"{StoredPathOf(target)}?writer={Uri.EscapeDataString(target.Writer)}", null, user, deadline));

    public Task<IReadOnlyList<BackendObject>> FindAsync(BackendQuery query) => Run(deadline => QueryAsync(query, deadline));

    public Task<BackendObject> FirstAsync(BackendQuery query) => Run(async deadline =>
        await QueryAsync(query.Take(1), deadline) is [var first, ..] ? first : throw NotFound());

    private static BackendException NotFound() => new(BackendError.ObjectNotFound, "Object not found.");

    /// <summary>
    /// An object without an id is posted to its class, as in "objects/Score"; one with an id goes
    /// to its own path.
    /// </summary>
    private static string PathOf(BackendObject target) =>
        target.ObjectId == null ? "objects/" + Uri.EscapeDataString(target.ClassName) : StoredPathOf(target);

    // An id can be text that a player typed. Escaping leaves dots alone, and "." or ".." would lead to another path.
    private static string StoredPathOf(BackendObject target) => string.IsNullOrEmpty(target.ObjectId?.Trim('.'))
        ? throw NotFound()
        : $"objects/{Uri.EscapeDataString(target.ClassName)}/{Uri.EscapeDataString(target.ObjectId)}";

    private async Task<IReadOnlyList<BackendObject>> QueryAsync(BackendQuery query, CancellationToken deadline)
    {
        // The session is that of the user signed in when the exchange runs, whereas InTurn settles
        // on one at the time of the call.
        var answer = await PostAsync("queries/" + Uri.EscapeDataString(query.ClassName), query.ToJson(), CurrentUser, deadline);
        var results = answer.GetProperty("results");

        // The server never sends more than it was asked for, nor more than its own cap: a longer list is not believable.
        if (results.GetArrayLength() > Math.Min(query.Limit ?? BackendQuery.MostResults, BackendQuery.MostResults))
        {
            throw new BackendException(BackendError.WrongType, "The server sent more results than it was asked for.");
        }

        var found = new List<BackendObject>();
        foreach (var record in results.EnumerateArray())
        {
            found.Add(new BackendObject(query.ClassName));
            found[^1].Accept(record);
        }

        return found;
    }

    private void Accept(BackendObject target, JsonElement record)
    {
        target.Accept(record);
        if (target is BackendUser)
        {
            KeepCurrentUser();
        }
    }

    /// <summary>
    /// Runs an exchange while holding the target's turn, and gives back the same instance that was
    /// passed in.
    /// </summary>
    private Task<T> InTurn<T>(T target, Func<BackendUser?, CancellationToken, Task> exchange) where T : BackendObject
    {
        // A user's record goes under its own session, even if another account has signed in by then.
        var user = target as BackendUser ?? CurrentUser;
        return Run(async deadline =>
        {
            // The wait stays outside the try: if the deadline ends it, the turn was never taken
            // and must not be released.
            await target.Turn.WaitAsync(deadline);
            try
            {
                await exchange(user, deadline);
                return target;
            }
            finally
            {
                target.Turn.Release();
            }
        });
    }
}

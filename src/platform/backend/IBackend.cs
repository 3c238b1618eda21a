namespace Brindlemoor.Platform;

/// <summary>
/// The game's object store. Every task ends by itself, on a worker thread; a failed one holds a
/// <see cref="BackendException"/> in its aggregate error.
/// </summary>
public interface IBackend
{
    /// <summary>The signed-in user, kept between runs. Signing in to the same account again keeps the instance.</summary>
    BackendUser? CurrentUser { get; }

    /// <summary>The remote configuration; null until it has been fetched.</summary>
    BackendConfig? Config { get; }

    /// <param name="url">Where the data lives: a path on the game's server, such as "/api/", or a whole address.</param>
    void Start(string applicationId, string clientKey, string url);

    Task<BackendConfig> FetchConfigAsync();

    Task<BackendUser> SignUpAsync(string username, string password, string email);

    Task<BackendUser> LogInAsync(string username, string password);

    /// <summary>Signs in to the account linked to a social profile, making one if there is none.</summary>
    Task<BackendUser> LogInWithSocialAsync(string socialId, string accessToken, DateTime expiry);

    /// <summary>Links a social profile to the current user.</summary>
    Task<BackendUser> LinkSocialAsync(string socialId, string accessToken, DateTime expiry);

    /// <summary>Sends the changes made up to this call. Those of a failed save stay pending and go with the next.</summary>
    Task SaveAsync(BackendObject target);

    /// <summary>Refreshes the stored values; pending changes stay on top of them.</summary>
    Task<T> FetchAsync<T>(T target) where T : BackendObject;

    Task<BackendObject> GetAsync(string className, string objectId);

    /// <summary>Of several deletions of one object only one succeeds; the others fail with "object not found".</summary>
    Task DeleteAsync(BackendObject target);

    Task<IReadOnlyList<BackendObject>> FindAsync(BackendQuery query);

    /// <summary>The first match; fails with "object not found" when there is none.</summary>
    Task<BackendObject> FirstAsync(BackendQuery query);

    /// <summary>Calls a cloud function whose result is a string or a <c>Dictionary&lt;string, object&gt;</c>.</summary>
    Task<T> CallAsync<T>(string function, IEnumerable<KeyValuePair<string, object>>? arguments = null) where T : class;

    /// <summary>Uploads the rest of a stream, which the caller closes once the task has ended.</summary>
    Task<BackendFile> UploadAsync(string name, Stream content, string contentType);
}

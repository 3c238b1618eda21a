using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

public sealed partial class HttpBackend
{
    private readonly Lock userLock = new();
    private CredentialFile? keptUser;

    public BackendUser? CurrentUser { get; private set; }

    public Task<BackendUser> SignUpAsync(string username, string password, string email) =>
        SignIn("signup", new() { ["username"] = username, ["password"] = password, ["email"] = email });

    public Task<BackendUser> LogInAsync(string username, string password) =>
        SignIn("login", new() { ["username"] = username, ["password"] = password });

    // The server asks the social network about the token itself, so it has no use for the expiry.
    public Task<BackendUser> LogInWithSocialAsync(string socialId, string accessToken, DateTime expiry) =>
        SignIn("login/social", new() { ["id"] = socialId, ["token"] = accessToken });

    public Task<BackendUser> LinkSocialAsync(string socialId, string accessToken, DateTime expiry)
    {
        var user = CurrentUser;
        return Run(async deadline =>
        {
            await PostAsync("link", new() { ["id"] = socialId, ["token"] = accessToken }, user, deadline);
            return user!;
        });
    }

    private static BackendUser ReadUser(JsonElement signIn, BackendUser? known)
    {
        var record = signIn.GetProperty("user");
        var id = record.GetProperty("id").ToString();
        var session = signIn.GetProperty("session").ToString();

        // Renewing a lost session must not drop the changes that were waiting for it.
        var user = known?.ObjectId == id ? known : new BackendUser(id, session);
        user.Session = session;
        user.Accept(record);
        return user;
    }

    // Each run saves under a name of its own, since a copied folder would otherwise share one with its original and
    // the server would take the copy's saves for resends. The name that the kept copy went under is remembered, so
    // that the next fetch can ask which of that run's unanswered saves the server applied.
    private static BackendUser ReadKeptUser(JsonElement kept)
    {
        var user = ReadUser(kept, null);
        if (kept.TryGetProperty("writer", out var writer) && writer.ValueKind == JsonValueKind.String
            && writer.GetString() is { Length: BackendObject.WriterLength } name)
        {
            user.AskAbout(name);
        }

        return user;
    }

    private Task<BackendUser> SignIn(string path, JsonObject body)
    {
        body["writer"] = CurrentUser?.Writer;
        return Run(async deadline =>
        {
            var answer = await PostAsync(path, body, null, deadline);
            lock (userLock)
            {
                var user = CurrentUser = ReadUser(answer, CurrentUser);
                KeepCurrentUser();
                return user;
            }
        });
    }

    private void RestoreUser(string root)
    {
        // Production and staging each keep their own session.
        var space = string.Concat(root.Where(char.IsAsciiLetterOrDigit));
        keptUser = new CredentialFile(credentialsFolder, $"session-{space}.json");
        CurrentUser = keptUser.Read(ReadKeptUser);
    }

    private void KeepCurrentUser()
    {
        lock (userLock)
        {
            if (CurrentUser is { } user)
            {
                keptUser?.Write(new()
                {
                    ["session"] = user.Session,
                    ["user"] = user.ToRecord(),
                    ["writer"] = user.Writer,
                });
            }
        }
    }
}

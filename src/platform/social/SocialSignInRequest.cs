/*
 * Checks the typed name and password, then asks the server for a token by one of two paths,
 * sign-in or new profile. Success stores the token in the network client before finishing, so the
 * result callback already finds the player logged in.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>Asks for a profile's name and password, to sign in or to make a new profile.</summary>
public sealed class SocialSignInRequest : SocialDialog
{
    public const int LongestName = 24;
    public const int LongestPassword = 64;

    private readonly HttpSocialNetwork network;

    internal SocialSignInRequest(HttpSocialNetwork network) => this.network = network;

    public string Name { get; set; } = "";

    public string Password { get; set; } = "";

    public void SignIn() => Submit("social/login");

    public void CreateProfile() => Submit("social/profiles");

    private void Submit(string path)
    {
        // A name of spaces is refused, but a password of spaces passes.
        if (string.IsNullOrWhiteSpace(Name) || Password.Length == 0)
        {
            Refresh("Enter a name and a password.");
            return;
        }

        Ask(() => network.RequestTokenAsync(path, Name, Password), token =>
        {
            // Cleared only on success; after a failure the player can retry without typing it
            // again.
            Password = "";
            network.KeepToken(token);
            Finish(ResultFor(token));
        });
    }

    /// <summary>
    /// Holds the id alone, since the result goes to the game and must not carry the token.
    /// </summary>
    internal static SocialResult ResultFor(SocialToken token) =>
        SocialResult.From(JsonElement.Parse(new JsonObject { ["id"] = token.UserId }.ToJsonString()));
}

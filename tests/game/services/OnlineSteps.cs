using System.Text.Json.Nodes;
using Brindlemoor.Server.Tests;

namespace Brindlemoor.Game.Tests;

/// <summary>What a player does about accounts and friends, and what the server then holds.</summary>
public static class OnlineSteps
{
    public static string UserId => VOQServiceManager.Instance.UserId;

    public static JsonObject Account(this TestServer server) =>
        server.Operator.List("_User").Single(user => (string?)user["id"] == UserId);

    public static long Stored(this TestServer server, string field) => (long?)server.Account()[field] ?? 0;

    /// <summary>Long enough for a save and the one that follows it.</summary>
    public static void LetSave(this HeadlessGame game) => game.Wait(0.5);

    public static void LetRetry(this HeadlessGame game) => game.Wait(16);

    public static void Earn(this HeadlessGame game, long coins)
    {
        game.Player.AddChips(coins, "test");
        game.LetSave();
    }

    public static void ExpectCoins(this HeadlessGame game, long coins) =>
        Assert.Equal((coins, coins), (game.Coins, game.Device.Server!.Stored("chips")));

    /// <summary>Everything that the game asks of an unreachable server is logged as an error.</summary>
    public static void AllowOutage(this HeadlessGame game)
    {
        game.AllowOfflineErrors();
        game.AllowError("could not be reached");
        game.AllowError("FAIL - ");
    }

    /// <summary>Launches with a connection to the backend that the test can break.</summary>
    public static UnreliableNetwork LaunchOnUnreliableNetwork(this HeadlessGame game)
    {
        var network = new UnreliableNetwork();
        Services.Backend = new HttpBackend(Services.ServerAddress, Services.Folders.Credentials, network);
        game.Launch();
        return network;
    }

    public static void OpenMenuEntry(this HeadlessGame game, string entry)
    {
        game.Click("Menu");
        game.Click(entry);
    }

    public static void SubmitProfile(this HeadlessGame game, string name, string button)
    {
        game.Click("NameField");
        game.Type(name);
        game.Click("PasswordField");
        game.Type("secret word");
        game.Click(button);
    }

    public static void FillInProfile(this HeadlessGame game, string name, string button)
    {
        game.AllowError("online stored fbid does not match");
        game.SubmitProfile(name, button);
        game.WaitUntil(() => VOQ_SocialControl.Instance.m_context is { IsFBSignedIn: true } social && social.FBName == name);
        game.LetSave();
    }

    /// <summary>Makes a profile that can be invited, without its owner signing in to the game with it.</summary>
    public static void RegisterProfile(this HeadlessGame game, string name)
    {
        Services.Social.LogInToRead([], _ => { });
        var dialog = (SocialSignInRequest)Services.Modals.Current!;
        (dialog.Name, dialog.Password) = (name, "secret word");
        dialog.CreateProfile();
        game.WaitUntil(() => Services.Social.IsLoggedIn);
        Services.Social.LogOut();
    }

    /// <summary>Makes a profile from the lobby and collects the gift for it.</summary>
    public static void CreateProfile(this HeadlessGame game, string name, string button = "New profile")
    {
        game.Click("SignIn");
        game.FillInProfile(name, button);
        game.Click("Collect");
        game.Wait(1.5);
    }

    /// <summary>The picture that the open dialog shows above its text, if any.</summary>
    public static string? DialogPicture(this HeadlessGame _) =>
        Stage.Root.Find("Modal")?.Find("Showpiece")?.Find("Float")?.Children.FirstOrDefault(node => node.ActiveInHierarchy)?.Name;

    public static void Redeem(this HeadlessGame game, string code)
    {
        game.Click("Redeem code");
        game.WaitUntil(() => game.CanClick("Field"));
        Assert.Equal(Icons.Gift, game.DialogPicture());
        game.Type(code);
        game.Click("OK");
        game.LetSave();
    }
}

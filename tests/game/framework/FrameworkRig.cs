using System.Text.Json.Nodes;

namespace Brindlemoor.Game.Tests;

/// <summary>The few steps of start-up that the framework's tests need, without the game around them.</summary>
internal static class FrameworkRig
{
    public static VOQPlayer Player => VOQPlayer.Instance;

    public static string SavePath(string name) => Path.Combine(Services.Folders.Save, name);

    public static void Set(string key, string value)
    {
        Player.PlayerData[key].SetValue(value);
        Player.SetDirty();
    }

    public static string Get(string key) => Player.PlayerData[key].AsString();

    /// <summary>Saves the local player twice, so that the main file says "newer" and the backup "older".</summary>
    public static void SaveTwice()
    {
        Player.CreateNewPlayer("0", bSaveImmediately: false);
        foreach (var age in (string[])["older", "newer"])
        {
            Player.PlayerData["age"].SetValue(age);
            Player.SaveData();
        }
    }

    /// <summary>Starts the marketing service, which will deliver these resources as the last ones fetched.</summary>
    public static void StartMarketing(string? resources = null)
    {
        if (resources != null)
        {
            File.WriteAllText(Path.Combine(Services.Folders.Cache, "resources.json"), resources);
        }

        VOQAnalytics.Instance.SetSwrveInfo(1, "key");
        VOQAnalytics.Instance.StartSwrve(null);
    }

    /// <summary>The values of every report of that name in one of the analytics files.</summary>
    public static List<Dictionary<string, string>> Reports(string name, string file = "analytics") =>
    [
        .. from line in (SafeFile.Read(Path.Combine(Services.Folders.Reports, file + ".jsonl")) ?? "").Split('\n').SkipLast(1)
           let report = JsonNode.Parse(line)!
           where (string?)report["name"] == name
           select SafeFile.Texts(report["values"]!),
    ];

    /// <summary>Runs frames that take no time until something on another thread has happened.</summary>
    public static void Await(this HeadlessGame game, Func<bool> condition)
    {
        var frameTime = game.FrameTime;
        (game.WaitsForNetwork, game.FrameTime) = (false, TimeSpan.Zero);
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                game.Step();
                return condition();
            },
            TimeSpan.FromSeconds(20)));
        game.FrameTime = frameTime;
    }
}

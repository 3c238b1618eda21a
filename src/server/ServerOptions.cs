using System.Net;
using System.Text.Json;

namespace Brindlemoor.Server;

/// <summary>How to run a server.</summary>
/// <param name="DataFolder">Holds the databases and uploads, readable by its owner only.</param>
public sealed record ServerOptions(string DataFolder, AppKeys Keys)
{
    /// <summary>The keys of the staging data, where they differ from production's.</summary>
    public AppKeys? StagingKeys { get; init; }

    /// <summary>Port 0 takes any free port.</summary>
    public IPEndPoint Listen { get; init; } = new(IPAddress.Loopback, 0);

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public StorageLimits Limits { get; init; } = StorageLimits.Default;

    /// <summary>Hears what the operator must know of, such as a damaged database that was set aside.</summary>
    public Action<string> Warn { get; init; } = message => Console.Error.WriteLine(message);

    /// <summary>Makes the jackpot draws repeatable. Ids and secrets never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Takes the keys from the settings.json beside the program, or from another settings file that has them.</summary>
    public static ServerOptions FromSettings(string dataFolder, string? overridingFile = null)
    {
        var files = new[] { overridingFile, Path.Combine(AppContext.BaseDirectory, "settings.json") }
            .Where(File.Exists)
            .Select(file => ReadSettings(file!))
            .ToList();
        var keys = new AppKeys(Setting("backendApplicationId") ?? "", Setting("backendClientKey") ?? "");
        return new ServerOptions(dataFolder, keys)
        {
            StagingKeys = new(Setting("backendStagingApplicationId") ?? keys.ApplicationId,
                Setting("backendStagingClientKey") ?? keys.ClientKey),
        };

        string? Setting(string name) =>
            files.Select(file => file.TryGetProperty(name, out var value) ? value.ToString() : null)
                .FirstOrDefault(text => text != null);
    }

    private static JsonElement ReadSettings(string file)
    {
        try
        {
            var settings = JsonElement.Parse(File.ReadAllText(file), new() { CommentHandling = JsonCommentHandling.Skip });
            return settings.ValueKind == JsonValueKind.Object ? settings : throw new JsonException();
        }
        catch (JsonException)
        {
            throw new FormatException($"The settings file {file} must hold one JSON object of names and values.");
        }
    }
}

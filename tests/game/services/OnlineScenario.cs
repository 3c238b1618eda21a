/*
 * Each scenario copies the built "live" and "sheets" content into a temporary folder of its own
 * and gives that to its server, so a test's edits never reach the files that other tests copy.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Game.Tests;

/// <summary>A device and a server whose live tuning a test can rewrite.</summary>
public abstract class OnlineScenario : IDisposable
{
    private readonly string content = Directory.CreateTempSubdirectory("brindlemoor-live-").FullName;

    protected OnlineScenario()
    {
        foreach (var section in new[] { "live", "sheets" })
        {
            var copy = Directory.CreateDirectory(Path.Combine(content, section)).FullName;
            // Takes only the files directly in the section; subfolders are not copied.
            foreach (var file in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", section)))
            {
                File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
            }
        }

        Server = new TestServer(contentFolder: content);
        Device = new TestDevice(Server);
    }

    protected TestServer Server { get; }

    protected TestDevice Device { get; }

    public void Dispose()
    {
        // Undoes the constructor in reverse: the folder goes last, after the server that was given
        // it.
        Device.Dispose();
        Server.Dispose();
        Directory.Delete(content, recursive: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Replaces or adds one entry and keeps the rest. The value is parsed as JSON, so a text needs
    /// its own quotes; malformed JSON throws before the file is written.
    /// </summary>
    protected void SetResource(string name, string json)
    {
        var path = Path.Combine(content, "live", "resources.json");
        var resources = JsonNode.Parse(File.ReadAllText(path))!;
        resources[name] = JsonNode.Parse(json);
        File.WriteAllText(path, resources.ToJsonString());
    }

    /// <summary>
    /// Overwrites the whole file, unparsed.
    /// </summary>
    protected void SetMessages(string json) => File.WriteAllText(Path.Combine(content, "live", "messages.json"), json);

    /// <summary>
    /// Hours count from the server's clock: -1 and 2 make a sale that began an hour ago and ends in
    /// two.
    /// </summary>
    protected void AddSale(double fromHours, double toHours, string data) =>
        Server.Operator.AddSale(Server.Time.GetUtcNow().AddHours(fromHours), Server.Time.GetUtcNow().AddHours(toHours), data);
}

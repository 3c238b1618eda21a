using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemoor.Testing;

/// <summary>Spoils one kind of thing that the game reads from outside.</summary>
public static class Sabotage
{
    private static readonly string[] Envelope = ["id", "session", "revision", "applied", "createdAt"];

    /// <summary>Has the server hand out these sheets, spoilt and then signed, as an operator's slip would.</summary>
    public static void Sheets(Relay relay, Damage damage, params string[] keys)
    {
        var settings = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json")))!;
        relay.Rewrite = (path, answer) =>
        {
            if (path.StartsWith("/sheets/", StringComparison.Ordinal))
            {
                var text = damage.SpoilSheet(VOQCrypt.StripFileHash(Encoding.UTF8.GetString(answer), out _));
                VOQCrypt.ms_applicationHash = (string)settings["applicationSalt"]!;
                return Encoding.UTF8.GetBytes(VOQCrypt.AddFileHash(text));
            }

            return path != "/live/resources.json" ? answer : Edit(answer, resources => Array.ForEach(keys, key =>
            {
                resources["GameDataGroup_1"]![key] = "spoilt";
                resources["UrlRepo_" + key] = new JsonObject { ["spoilt"] = $"/sheets/{key}.csv" };
            }));
        };
    }

    /// <summary>Sets every A/B value that the game reads.</summary>
    public static void TestValues(Relay relay, Damage damage) => relay.Rewrite = (path, answer) =>
        path != "/live/resources.json" ? answer
        : !damage.KeepsShape ? damage.Spoil(answer)
        : Edit(answer, resources =>
        {
            foreach (var (name, keys) in TestValueNames.All)
            {
                resources[name] = new JsonObject(keys.Split(' ').Select(key => KeyValuePair.Create(key, (JsonNode?)damage.Value)));
            }
        });

    /// <summary>Spoils every answer whole, envelope and all.</summary>
    public static void Answers(Relay relay, Damage damage) => relay.Rewrite = (_, answer) => damage.Spoil(answer);

    /// <summary>Leaves the envelopes readable, and the numbers in the player's record: the game must believe those.</summary>
    public static void AnswerValues(Relay relay, Damage damage) => relay.Rewrite = (path, answer) =>
        damage < Damage.Words && (path.Contains("_User") || path.Contains("login") || path.Contains("signup"))
            ? answer
            : damage.Spoil(answer, Envelope);

    /// <summary>Spoils the files whose paths, from the data folder on, are chosen.</summary>
    public static void Files(string dataFolder, Damage damage, Func<string, bool> chosen)
    {
        foreach (var file in Directory.GetFiles(dataFolder, "*", SearchOption.AllDirectories))
        {
            if (chosen(Path.GetRelativePath(dataFolder, file)))
            {
                var bytes = File.ReadAllBytes(file);
                var isRecord = Path.GetFileName(file).Contains(".data");
                File.WriteAllBytes(file, damage.KeepsShape && isRecord ? SpoilRecord(bytes, damage) : damage.Spoil(bytes));
            }
        }
    }

    private static byte[] SpoilRecord(byte[] save, Damage damage)
    {
        var reader = new BinaryReader(new MemoryStream(save));
        var spoilt = new MemoryStream();
        var writer = new BinaryWriter(spoilt);
        writer.Write(Encoding.UTF8.GetString(damage.Spoil(Encoding.UTF8.GetBytes(reader.ReadString()), "id")));
        writer.Write(reader.ReadString());
        return spoilt.ToArray();
    }

    private static byte[] Edit(byte[] json, Action<JsonNode> edit)
    {
        var root = JsonNode.Parse(json)!;
        edit(root);
        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }
}

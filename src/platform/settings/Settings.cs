using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>
/// Keys, salts, addresses and build facts: settings.json beside the program, overridden by one in the data folder.
/// </summary>
public sealed class Settings
{
    private const string FileName = "settings.json";

    private readonly Dictionary<string, string> values = BuiltIn();

    private Settings()
    {
    }

    /// <summary>The setting's text. Asking for one that doesn't exist is a logged error.</summary>
    public string this[string key]
    {
        get
        {
            if (values.TryGetValue(key, out var value))
            {
                return value;
            }

            Log.Error($"There is no setting \"{key}\"");
            return "";
        }
    }

    public static Settings Load(string dataFolder, IReadOnlyDictionary<string, string>? overrides = null)
    {
        var settings = new Settings();
        settings.Apply(SafeFile.ReadJson(Path.Combine(AppContext.BaseDirectory, FileName), SafeFile.Texts));
        settings.Apply(SafeFile.ReadJson(Path.Combine(dataFolder, FileName), SafeFile.Texts));
        settings.Apply(overrides);
        return settings;
    }

    /// <summary>The setting's variant for one kind of build ("QA", "Amazon") where it has one, else the setting itself.</summary>
    public string Get(string key, string? variant) => values.GetValueOrDefault(key + variant) ?? this[key];

    public int GetInt(string key, string? variant = null) =>
        int.TryParse(Get(key, variant), CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static Dictionary<string, string> BuiltIn()
    {
        using var stream = typeof(Settings).Assembly.GetManifestResourceStream(FileName)!;
        return SafeFile.Texts(JsonNode.Parse(stream)!);
    }

    private void Apply(IReadOnlyDictionary<string, string>? layer)
    {
        foreach (var (key, value) in layer ?? new Dictionary<string, string>())
        {
            values[key] = value;
        }
    }
}

/*
 * Loads all preferences into memory once and answers reads from there; setters change only memory
 * until Flush rewrites the whole file. A missing or damaged file starts as an empty set.
 */
using System.Text.Json.Nodes;

namespace Brindlemoor.Platform;

/// <summary>Preferences as one JSON object of texts.</summary>
public sealed class PreferenceFile(string path) : IPreferences
{
    private readonly Dictionary<string, string> values = SafeFile.ReadJson(path, SafeFile.Texts) ?? [];
    private bool changed;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// A missing key reads as empty text, which doesn't parse, so it gives the fallback just as a
    /// malformed number does.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void SetString(string key, string value)
    {
        // A new key compares as null, so even storing an empty text under it counts as a change.
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public bool Flush()
    {
        if (!changed)
        {
            return true;
        }

        var json = new JsonObject();
        foreach (var (key, value) in values)
        {
            json[key] = value;
        }

        // After a failed write the flag stays set, so the next Flush tries again.
        changed = !SafeFile.Write(path, json.ToString());
        return !changed;
    }
}

namespace Brindlemoor.Engine;

/// <summary>The translations of the current language, by key.</summary>
public static class Localization
{
    private static readonly Dictionary<string, string> Table = [];

    public static string Language { get; set; } = "en";

    public static void Add(string key, string text) => Table[key] = text;

    public static string? Find(string key) => Table.GetValueOrDefault(key);

    /// <summary>The translation, or else the key itself.</summary>
    public static string Get(string key) => Find(key) ?? key;

    /// <summary>Replaces every $key$ by its translation; $$ stands for a dollar sign.</summary>
    public static string Expand(string format)
    {
        var pieces = format.Split('$');
        for (var i = 1; i < pieces.Length; i += 2)
        {
            var closed = i < pieces.Length - 1;
            pieces[i] = closed && pieces[i].Length > 0 ? Get(pieces[i]) : "$" + pieces[i];
        }

        return string.Concat(pieces);
    }
}

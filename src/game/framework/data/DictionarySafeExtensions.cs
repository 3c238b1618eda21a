/*
 * Reads loosely typed dictionaries, such as those GenericJson returns, and falls back to a default
 * or an empty text. A path step that meets anything but a nested dictionary turns into null, which
 * the next lookup accepts, so the whole path reads as empty. Texts use the invariant culture.
 */
namespace Brindlemoor.Game;

/// <summary>Lookups in parsed JSON and A/B data that never throw for a missing key.</summary>
public static class DictionarySafeExtensions
{
    public static TValue? SafeGet<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key) =>
        dictionary != null && dictionary.TryGetValue(key, out var value) ? value : default;

    public static string SafeGetString<TKey, TValue>(this IDictionary<TKey, TValue>? dictionary, TKey key) =>
        dictionary != null && dictionary.TryGetValue(key, out var value) ? TextOf(value) : "";

    /// <summary>Follows a path such as "picture/data/url" through nested dictionaries.</summary>
    public static string SafeGetStringAtPath<TValue>(this IDictionary<string, TValue>? dictionary, string path) =>
        path.Split('/', 2) is [var first, var rest]
            ? (dictionary.SafeGet(first) as IDictionary<string, object?>).SafeGetStringAtPath(rest)
            : dictionary.SafeGetString(path);

    /// <summary>
    /// A long 5 under "gold" gives "gold: 5[Int64]"; a null value leaves both its text and the
    /// brackets empty.
    /// </summary>
    public static string ElementsToString<TKey, TValue>(this IDictionary<TKey, TValue> dictionary) =>
        string.Concat(dictionary.Select(entry => $"{entry.Key}: {TextOf(entry.Value)}[{entry.Value?.GetType().Name}]\n\r"));

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}

/*
 * Turns the delivered texts into typed values. The data is a dictionary of resources by name, each
 * a dictionary of attributes, and the methods here either read one attribute of a given resource
 * or look the resource up first. They change nothing in the data, so they can be called before the
 * first delivery, when callers simply keep their defaults.
 */
namespace Brindlemoor.Game;

// No lookup fails: whatever is missing or doesn't parse leaves the caller's value in place.
public sealed partial class VOQABTestManager
{
    private const string ValueAttribute = "description";

    public static void TryGetIntValue(Dictionary<string, string>? data, string key, ref int val) =>
        val = data.SafeGet(key).TryParseInteger(out int read) ? read : val;

    public static void TryGetLongValue(Dictionary<string, string>? data, string key, ref long val) =>
        val = data.SafeGet(key).TryParseInteger(out long read) ? read : val;

    public static void TryGetFloatValue(Dictionary<string, string>? data, string key, ref float val) =>
        val = data.SafeGet(key).TryParseFloat(out float read) ? read : val;

    /// <summary>
    /// Only a missing key keeps the old value here; an empty text counts as found and replaces it,
    /// unlike in the numeric versions.
    /// </summary>
    public static void TryGetStringValue(Dictionary<string, string>? data, string key, ref string val) =>
        val = data.SafeGet(key) ?? val;

    /// <summary>
    /// Null before the first delivery, and for a name that wasn't delivered.
    /// </summary>
    public Dictionary<string, string>? GetTestData(string location) => m_abTestData.SafeGet(location);

    /// <summary>A single value lives in the "description" of a resource named after it.</summary>
    public string GetTestValue(string location) => GetTestData(location).SafeGet(ValueAttribute) ?? "";

    /// <summary>Reads an int, a long, a float, or a bool written as a number.</summary>
    public T GetTestValue<T>(string location, T defaultValue)
    {
        // A missing value reads as an empty text, which doesn't parse and so ends in the default
        // below.
        var text = GetTestValue(location);
        // The type of the default picks the parser. With a default of false, "1" gives true and
        // "0" gives false, but "true" isn't a number and gives the default. A type without a case,
        // such as string, gets its default back.
        return defaultValue switch
        {
            int when text.TryParseInteger(out int number) && number is T value => value,
            long when text.TryParseInteger(out long number) && number is T value => value,
            float when text.TryParseFloat(out float number) && number is T value => value,
            bool when text.TryParseInteger(out int number) && (number != 0) is T value => value,
            _ => defaultValue,
        };
    }

    public void TryGetTestValueAsInt(string location, ref int val) =>
        TryGetIntValue(GetTestData(location), ValueAttribute, ref val);

    public void TryGetTestValueAsFloat(string location, ref float val) =>
        TryGetFloatValue(GetTestData(location), ValueAttribute, ref val);

    /// <summary>
    /// Group 3 reads the resource "GameDataGroup_3".
    /// </summary>
    public Dictionary<string, string>? GetDataGroupedData() =>
        GetTestData(kPlayerDataGroupAliasesKeyPrefix + _currentDataGroup.ToStringInvariant());

    /// <summary>Every resource named "category.something".</summary>
    public List<Dictionary<string, string>> GetAllInCategory(string category) =>
    [
        .. from resource in m_abTestData ?? []
           where resource.Key.StartsWith(category + ".", StringComparison.Ordinal)
           select resource.Value,
    ];
}

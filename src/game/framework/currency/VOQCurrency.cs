/*
 * Reads, changes and announces balances that live in the player's data. SetupCurrencies has to run
 * first: it fixes the list of names, and a currency's position in that list is the index by which
 * callers and change delegates know it. The overloads that take an index check it and hand over to
 * those that take a name, so a change by index also runs through the one path that stores, marks,
 * logs and notifies.
 */
namespace Brindlemoor.Game;

/// <summary>The soft currencies. Each balance is an entry of the player record, named after its currency.</summary>
public sealed partial class VOQCurrency : Singleton<VOQCurrency>
{
    public static string[] ms_currencies = [];

    private static readonly Dictionary<string, int> ms_currencyMap = [];
    private static CurrencyChangedDelegate?[] ms_currencyChanged = [];

    public delegate void CurrencyChangedDelegate(long oldValue, long newValue);

    public static void SetupCurrencies(params string[] names)
    {
        ms_currencies = names;
        // A new array starts without subscribers, so listeners have to register after this call.
        ms_currencyChanged = new CurrencyChangedDelegate?[names.Length];
        for (var which = 0; which < names.Length; which++)
        {
            ms_currencyMap[names[which]] = which;
        }
    }

    /// <summary>
    /// ElementAtOrDefault gives null for a negative or too large index, so a bad one yields the
    /// placeholder without an error in the log.
    /// </summary>
    public string GetCurrencyName(int which) => ms_currencies.ElementAtOrDefault(which) ?? "@INVALID";

    public int GetNumCurrencyTypes() => ms_currencyMap.Count;

    [Dormant]
    public string? GetCurrencyPlayerDataKey(string name) => ms_currencyMap.ContainsKey(name) ? name : null;

    public long GetCurrencyAmount(string name) => CheckName(name) ? VOQPlayer.Instance.PlayerData[name].AsLong() : 0;

    public long GetCurrencyAmount(int which) => CheckIndex(which) ? GetCurrencyAmount(ms_currencies[which]) : 0;

    /// <summary>A negative amount spends; nothing stops a balance from going below zero.</summary>
    public void AddCurrency(string name, long amount, string tag)
    {
        if (!CheckName(name))
        {
            return;
        }

        var which = ms_currencyMap[name];
        var balance = VOQPlayer.Instance.PlayerData[name];
        var oldValue = balance.AsLong();
        // Overflow wraps instead of throwing: long.MaxValue plus 1 becomes long.MinValue.
        var newValue = unchecked(oldValue + amount);
        balance.SetValue(newValue);
        VOQPlayer.Instance.SetDirty();
        LogCurrencyActivity(which, amount, newValue, tag);
        // Listeners come last, so one that reads the balance already finds the new value. They are
        // called for an amount of 0 too.
        ms_currencyChanged[which]?.Invoke(oldValue, newValue);
    }

    public void AddCurrency(int which, long amount, string tag)
    {
        if (CheckIndex(which))
        {
            AddCurrency(ms_currencies[which], amount, tag);
        }
    }

    public void AddChangeDelegate(int currencyType, CurrencyChangedDelegate del)
    {
        if (CheckIndex(currencyType))
        {
            ms_currencyChanged[currencyType] += del;
        }
    }

    public void RemoveChangeDelegate(int currencyType, CurrencyChangedDelegate del)
    {
        if (CheckIndex(currencyType))
        {
            // Removing a delegate that was not added changes nothing.
            ms_currencyChanged[currencyType] -= del;
        }
    }

    private static bool CheckName(string name)
    {
        var bValid = ms_currencyMap.ContainsKey(name);
        if (!bValid)
        {
            Debug.LogError($"INVALID currency type: {name}");
        }

        return bValid;
    }

    private static bool CheckIndex(int which)
    {
        var bValid = which >= 0 && which < ms_currencies.Length;
        if (!bValid)
        {
            Debug.LogError($"INVALID currency index: {which.ToStringInvariant()}");
        }

        return bValid;
    }
}

/*
 * Lays remote data over an item's sprite, level, texts and prices; a key missing from the map
 * leaves the present value alone.
 */
namespace Brindlemoor.Game;

public partial class VOQStoreItem
{
    public virtual void ApplyABData(Dictionary<string, string> itemData)
    {
        VOQABTestManager.TryGetStringValue(itemData, "sprite", ref m_spriteName);
        TakeNumber(itemData, "level", ref m_displayLevel);
        TakeText(itemData, "dispname", m_displayName);
        // The keys are numbered from 0, so "cost0" prices the first level. UpgradeInfo is a class,
        // so writing to level changes the object in the array.
        foreach (var (i, level) in m_upgradeLevels.Index())
        {
            TakeNumber(itemData, $"cost{i}", ref level.cost);
            TakeNumber(itemData, $"ctype{i}", ref level.currencyType);
            TakeText(itemData, $"desc{i}", level.desc);
            TakeText(itemData, $"subdesc{i}", level.secondDesc);
        }
    }

    private static void TakeNumber(Dictionary<string, string> itemData, string key, ref int number)
    {
        if (itemData.TryGetValue(key, out var text))
        {
            // A number that is present but unreadable becomes 0, unlike a missing one.
            number = text.TryParseInteger(out int value) ? value : 0;
        }
    }

    private static void TakeText(Dictionary<string, string> itemData, string key, LocalizedString target)
    {
        if (itemData.TryGetValue(key, out var text))
        {
            target.SetString(text);
        }
    }
}

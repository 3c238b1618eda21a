/*
 * Holds what store items have in common: a count in the player's extras, price levels, and a buy
 * paid with in-game currency. Buy asks CanAfford, then stores the new count, takes the cost, marks
 * the record dirty and announces the success through CallBuySuccess. Subclasses change the outcome
 * by overriding the price, affordability and ownership methods that these steps call. Init has to
 * run before the record is used, because it makes the key.
 */
namespace Brindlemoor.Game;

/// <summary>Something that the store sells. What the player owns of it is kept in the record's extras.</summary>
public partial class VOQStoreItem : Component
{
    public const string kItemPrefix = "Itm.";

    public LocalizedString m_displayName = new();
    [Dormant]
    public LocalizedString m_fullyUpgradedText = new();
    public string m_spriteName = "";

    /// <summary>The player level from which the item's button shows.</summary>
    public int m_displayLevel;

    public UpgradeInfo[] m_upgradeLevels = [new()];
    public Action? m_changedDelegate;

    private string m_key = "";

    /// <summary>The item's key in the player record, and the name of its A/B resource.</summary>
    public string Key => m_key;

    protected static QuilNode Extras => VOQPlayer.Instance.PlayerExtra;

    /// <summary>
    /// An item with no entry in the extras counts as 0 held.
    /// </summary>
    protected int HeldCount => Extras.TryGetValue(m_key, out var held) ? held.AsInt() : 0;

    public virtual void Init() => m_key = kItemPrefix + Node.Name;

    /// <summary>
    /// Refuses by default, so Buy on a subclass that doesn't override this logs the shortage and
    /// returns false.
    /// </summary>
    public virtual bool CanAfford()
    {
        Debug.LogError($"StoreItem is now base class. CanAfford not overridden for {Node.Name}");
        return false;
    }

    public virtual bool Buy()
    {
        // All three are read before the count is written, because the count can choose the price
        // level. With levels at 10 and 20 and none held, this buy is number 1 at 10; read after
        // the write, an upgradable item would answer 20.
        var (next, currencyType, cost) = (HeldCount + 1, GetCurrencyType(), GetCost());
        if (!CanAfford())
        {
            VOQAnalytics.LogEventWithParameters("Store.Buy_NotEnough", new()
            {
                ["item"] = m_key,
                ["upgLevel"] = next.ToStringInvariant(),
                ["cost"] = cost.ToStringInvariant(),
                ["currencyType"] = currencyType.ToStringInvariant(),
            });
            return false;
        }

        VOQAnalytics.LogBuyItem(m_key, null, next, cost, currencyType);
        Extras[m_key].SetValue(next);
        // The cost is widened before it is negated, so the sign change can't overflow an int.
        VOQCurrency.Instance.AddCurrency(currencyType, -(long)cost, "Buy" + m_key);
        VOQPlayer.Instance.SetDirty();
        CallBuySuccess();
        return true;
    }

    /// <summary>
    /// A negative number takes units away, which is how Consume works. The delegate is raised here,
    /// but the responders are not called, since nothing was bought.
    /// </summary>
    public virtual void Give(int howmany)
    {
        Extras[m_key].SetValue(HeldCount + howmany);
        VOQPlayer.Instance.SetDirty();
        m_changedDelegate?.Invoke();
    }

    public virtual int GetCurrencyType() => GetItemInfo()?.currencyType ?? 0;

    public virtual int GetCost() => GetItemInfo()?.cost ?? 0;

    public virtual string GetCostString() => GetCost().ToStringInvariant();

    public virtual string GetStrikethroughString() => "";

    public virtual int GetPurchased() => HeldCount;

    public virtual bool IsFullyOwned() => false;

    /// <summary>The price level that the next buy is made at.</summary>
    public virtual UpgradeInfo? GetItemInfo() => m_upgradeLevels.FirstOrDefault();

    public void CallBuySuccess()
    {
        m_changedDelegate?.Invoke();
        foreach (var responder in Node.GetAll<IVOQStoreItemResponder>())
        {
            responder.VOQBuySuccess();
        }
    }

    [Dormant]
    public VOQStoreItem? ValidateStoreItem()
    {
        // The registry's entry for this node name is what gets returned, even when it is a
        // different component.
        var registered = VOQStoreRegistry.Instance.GetItem(Node.Name);
        if (registered != this)
        {
            Debug.LogWarning($"Mysterious duplicate VOQStoreItem detected: {Node.Name}");
        }

        return registered;
    }

    /// <summary>One price level.</summary>
    public sealed class UpgradeInfo
    {
        public int currencyType;
        public int cost;
        public LocalizedString desc = new();
        public LocalizedString secondDesc = new();
    }
}

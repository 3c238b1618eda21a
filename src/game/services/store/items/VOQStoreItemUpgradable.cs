/*
 * Uses the held count as the index of the next level to buy, which sets the price and the
 * affordability.
 */
namespace Brindlemoor.Game;

/// <summary>An item bought level by level, each at its own price.</summary>
public sealed class VOQStoreItemUpgradable : VOQStoreItem
{
    public int PurchasedLevel => HeldCount;

    public override bool CanAfford() =>
        GetNextLevelInfo() is { } next && VOQCurrency.Instance.GetCurrencyAmount(next.currencyType) >= next.cost;

    public override bool IsFullyOwned() => PurchasedLevel >= m_upgradeLevels.Length;

    public override UpgradeInfo? GetItemInfo() => GetNextLevelInfo();

    /// <summary>
    /// With three levels, 2 held gives the last one and 3 held gives null.
    /// </summary>
    public UpgradeInfo? GetNextLevelInfo() => m_upgradeLevels.ElementAtOrDefault(PurchasedLevel);

    [Dormant]
    public int GetNextLevelCost() => GetCost();
}

namespace Brindlemoor.Platform;

/// <summary>One product bought with real money.</summary>
public sealed record MarketingPurchase(string ProductId, double Price, string Currency)
{
    /// <summary>True when the price is the store's own word; false for a plain report of quantity one.</summary>
    public bool FromStore { get; init; }

    public string? RewardCurrency { get; init; }

    public long RewardAmount { get; init; }
}

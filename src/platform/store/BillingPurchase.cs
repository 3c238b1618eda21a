namespace Brindlemoor.Platform;

/// <summary>A completed purchase, with the service's proof of it.</summary>
public sealed record BillingPurchase(BillingProduct Product, string Token, string Receipt);

namespace Brindlemoor.Platform;

/// <summary>A product as the billing service lists it.</summary>
public sealed record BillingProduct(string Id, string Title, string Description, string Picture, decimal Price)
{
    public string CurrencyCode => "USD";

    public string PriceText => "$" + Price.ToString("N2", CultureInfo.InvariantCulture);

    public bool IsForSale => Price > 0;
}

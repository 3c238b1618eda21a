namespace Brindlemoor.Game;

/// <summary>A product as the store describes it.</summary>
public sealed class StoreProduct
{
    public string productIdentifier = "";
    public string title = "";
    [Dormant]
    public string description = "";

    /// <summary>Decimal text with a point, whatever the player's language.</summary>
    public string price = "";

    public string currencySymbol = "";
    public string currencyCode = "";
    public string formattedPrice = "";
    [Dormant]
    public string countryCode = "";
    [Dormant]
    public string downloadContentVersion = "";
    [Dormant]
    public bool downloadable;
    [Dormant]
    public List<long> downloadContentLengths = [];

    public override string ToString() => $"{productIdentifier} \"{title}\" {formattedPrice} ({price} {currencyCode})";
}

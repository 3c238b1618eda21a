/*
 * Turns events and transactions into lines of one report file; a transaction goes under its
 * product id, with price and currency as its values.
 */
namespace Brindlemoor.Platform;

/// <summary>Keeps analytics in a file; nothing leaves the machine.</summary>
public sealed class AnalyticsFile(string path) : IAnalytics
{
    private readonly ReportFile file = new(path);

    public void Event(string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null) =>
        file.Append("event", name, parameters);

    public void Transaction(string productId, double price, string currency) =>
        file.Append("transaction", productId, [new("price", price), new("currency", currency)]);
}

namespace Brindlemoor.Platform;

/// <summary>The general analytics sink, which gets every event.</summary>
public interface IAnalytics
{
    void Event(string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null);

    void Transaction(string productId, double price, string currency);
}

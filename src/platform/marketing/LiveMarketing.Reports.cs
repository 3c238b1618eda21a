/*
 * Writes what players do to marketing.jsonl, one record per call. The public methods differ only
 * in the kind, name and values that they pass to Report, which appends the record and, if Verbose
 * is set, logs it. NamedEvent also feeds the messages, so a trigger has to be reported through it.
 */
namespace Brindlemoor.Platform;

public sealed partial class LiveMarketing
{
    private readonly ReportFile reports = new(Path.Combine(folders.Reports, "marketing.jsonl"));

    public bool Verbose { get; set; }

    public void NamedEvent(string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null)
    {
        // Repeats change nothing here, since only whether the event has happened matters to a
        // message.
        eventsSeen.Add(name);
        Report("event", name, parameters);
    }

    public void UserUpdate(IReadOnlyDictionary<string, string> properties) => Report("user", "update", Boxed(properties));

    public void CurrencyGiven(string currency, long amount) => Report("given", currency, [new("amount", amount)]);

    public void ItemPurchase(string item, string currency, long cost, int quantity) =>
        Report("item", item, [new("currency", currency), new("cost", cost), new("quantity", quantity)]);

    /// <summary>
    /// Both kinds carry the same four values; only the kind tells a store's price from a plain
    /// report.
    /// </summary>
    public void RealPurchase(MarketingPurchase purchase) =>
        Report(purchase.FromStore ? "storePurchase" : "purchase", purchase.ProductId,
        [
            new("price", purchase.Price),
            new("currency", purchase.Currency),
            new("rewardCurrency", purchase.RewardCurrency),
            new("rewardAmount", purchase.RewardAmount),
        ]);

    public void PushReceived(string notificationJson) => Report("push", "received", [new("notification", notificationJson)]);

    public void PushOpened(string notificationJson) => Report("push", "opened", [new("notification", notificationJson)]);

    public void SendQueuedEvents()
    {
        // Every report is written as it is made, so none is ever waiting.
    }

    /// <summary>
    /// Pairs are structs and so can't be converted by variance; each one has to be rebuilt with an
    /// object value.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, object?>> Boxed(IReadOnlyDictionary<string, string> texts) =>
        texts.Select(pair => new KeyValuePair<string, object?>(pair.Key, pair.Value));

    private void Report(string kind, string name, IEnumerable<KeyValuePair<string, object?>>? values)
    {
        reports.Append(kind, name, values);
        // The log line leaves out the values, which are only in the file.
        if (Verbose)
        {
            Log.Info($"[marketing] {kind} {name}");
        }
    }
}

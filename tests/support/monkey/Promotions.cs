/*
 * Gives a test server a sale, in-app messages and interstitial settings. The sale is added through
 * the server's operator; the rest is put into two of the server's answers as they pass through the
 * relay.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Brindlemoor.Testing;

/// <summary>Everything that an operator can switch on and the shipped content leaves off.</summary>
internal static class Promotions
{
    private const string Messages = """
        [{ "id": "fair", "title": "Fair week!", "text": "Have a gift.", "views": 1000, "trigger": "MM_Buy.Close", "buttons": [
            { "caption": "Gift", "action": "gift:tokens:10" },
            { "caption": "Offer", "action": "buybonus:5000:pack_0_15000" },
            { "caption": "Card", "action": "buy:scratchcard" }] },
         { "id": "news", "title": "News", "views": 1000, "buttons": [{ "caption": "Store", "action": "VisitStore" }] }]
        """;

    public static void Start(TestServer server, Relay relay)
    {
        server.Operator.AddSale(
            ManualTime.Start, ManualTime.Start.AddDays(20), "{'above': 'Fair', 'banner': 'Bonus!', 'pack_0_15000': {'b': 5000}}");
        // Sabotage's methods assign this same property, so on one relay the last assignment wins.
        relay.Rewrite = (path, answer) => path switch
        {
            "/live/messages.json" => Encoding.UTF8.GetBytes(Messages),
            "/live/resources.json" => WithInterstitials(answer),
            _ => answer,
        };
    }

    private static byte[] WithInterstitials(byte[] answer)
    {
        var resources = JsonNode.Parse(answer)!;
        // Replaces AdCfg whole, so attributes that the answer had there are lost, while the other
        // resources stay as they came.
        resources["AdCfg"] = new JsonObject { ["MMInterPelloAds"] = "1", ["InterPelloAds"] = "1", ["Interstitial_skip"] = "1" };
        return Encoding.UTF8.GetBytes(resources.ToJsonString());
    }
}

/*
 * Queues in-app messages whose trigger event has been reported in this run. StartSession calls
 * LoadMessages, NamedEvent fills eventsSeen, and each Update calls ShowDueMessages, which queues a
 * message at most once per run. Views are counted separately, from the queue's Changed event, and
 * kept in the preferences across runs.
 */
namespace Brindlemoor.Platform;

public sealed partial class LiveMarketing
{
    private const string ViewsKeyPrefix = "messageViews.";

    private readonly LiveDocument<List<MarketingMessage>> messageFile = new("messages.json", folders.Cache, MarketingMessage.ReadAll);

    // The server's copy can arrive after a message's trigger, so the events of this run are remembered.
    private readonly HashSet<string> eventsSeen = [];
    private readonly HashSet<string> shownThisRun = [];
    /// <summary>
    /// Holds requests rather than message ids, so a request that comes to the front again isn't
    /// counted twice.
    /// </summary>
    private readonly HashSet<MarketingMessageRequest> seen = [];
    private List<MarketingMessage> messages = [];

    public IMessageActionListener? MessageListener { get; set; }

    public bool IsShowingMessage => Services.Modals.Current is MarketingMessageRequest;

    private void LoadMessages()
    {
        messageFile.Load(web);
        messages = messageFile.Read() ?? [];
        Services.Modals.Changed += CountViewOnceSeen;
    }

    // A message counts as viewed when it comes to the front: one that waits behind another when the run ends is still due.
    private void CountViewOnceSeen()
    {
        if (Services.Modals.Current is MarketingMessageRequest request && seen.Add(request))
        {
            CountView(request.Message);
        }
    }

    private void ShowDueMessages()
    {
        // Comes before the listener check, so a newer file is taken up even while nothing can
        // carry out button actions.
        if (messageFile.TakeDownload())
        {
            messages = messageFile.Read() ?? [];
        }

        if (MessageListener is not { } listener)
        {
            return;
        }

        foreach (var message in messages)
        {
            // Add must stay last: it marks the message as shown, which may happen only once the
            // other two conditions hold.
            if (eventsSeen.Contains(message.Trigger) && HasViewsLeft(message) && shownThisRun.Add(message.Id))
            {
                // Bypasses NamedEvent, so showing a message can't itself trigger another.
                Report("message", message.Id, null);
                Services.Modals.Show(new MarketingMessageRequest(message, listener));
            }
        }
    }

    /// <summary>
    /// With Views at 3, stored counts of 0, 1 and 2 let the message show and 3 ends it; Views of 0
    /// never shows.
    /// </summary>
    private static bool HasViewsLeft(MarketingMessage message) =>
        Services.Preferences.GetInt(ViewsKeyPrefix + message.Id, 0) < message.Views;

    private static void CountView(MarketingMessage message)
    {
        Services.Preferences.SetInt(ViewsKeyPrefix + message.Id, Services.Preferences.GetInt(ViewsKeyPrefix + message.Id, 0) + 1);
        Services.Preferences.Flush();
    }
}

namespace Brindlemoor.Platform;

public sealed partial class LiveMarketing
{
    private const string ViewsKeyPrefix = "messageViews.";

    private readonly LiveDocument<List<MarketingMessage>> messageFile = new("messages.json", folders.Cache, MarketingMessage.ReadAll);

    // The server's copy can arrive after a message's trigger, so the events of this run are remembered.
    private readonly HashSet<string> eventsSeen = [];
    private readonly HashSet<string> shownThisRun = [];
    private List<MarketingMessage> messages = [];

    public IMessageActionListener? MessageListener { get; set; }

    public bool IsShowingMessage => Services.Modals.Current is MarketingMessageRequest;

    private void LoadMessages()
    {
        messageFile.Load(web);
        messages = messageFile.Read() ?? [];
    }

    private void ShowDueMessages()
    {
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
            if (eventsSeen.Contains(message.Trigger) && shownThisRun.Add(message.Id) && CountView(message))
            {
                Report("message", message.Id, null);
                Services.Modals.Show(new MarketingMessageRequest(message, listener));
            }
        }
    }

    private static bool CountView(MarketingMessage message)
    {
        var views = Services.Preferences.GetInt(ViewsKeyPrefix + message.Id, 0);
        if (views >= message.Views)
        {
            return false;
        }

        Services.Preferences.SetInt(ViewsKeyPrefix + message.Id, views + 1);
        Services.Preferences.Flush();
        return true;
    }
}

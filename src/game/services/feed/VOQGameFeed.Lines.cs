namespace Brindlemoor.Game;

// Turns the backend's answer into lines, and keeps the last ones in the player record for the next run.
public sealed partial class VOQGameFeed
{
    private static QuilNode Cache => VOQPlayer.Instance.m_playerData["feedCache"];

    public bool RestoreFromCache()
    {
        if (Cache.AsList() is not { Count: > 0 } cached)
        {
            return false;
        }

        m_lastFeed = [.. cached.Select(line => FeedItem.FromString(line.AsString())).OfType<FeedItem>()];
        m_onNewFeedEvent?.Invoke(m_lastFeed);
        return true;
    }

    private void OnResults(IReadOnlyList<BackendObject> results)
    {
        try
        {
            Publish([.. results.Where(post => post.Get<int>("value") > 0).Select(ReadItem)]);
        }
        catch (Exception failure)
        {
            Debug.LogError("ex getting feed: " + VOQServiceManager.ExtractHollinExceptionErr(failure));
        }
    }

    private FeedItem ReadItem(BackendObject post)
    {
        // Another player wrote this, so nothing in it may pass for a colour mark or start a new line.
        var text = Label.Escape(post.Get<string>("text")?.ReplaceLineEndings(" ") ?? "");
        var item = new FeedItem
        {
            text = OnNewText?.Invoke(text, post.Get<int>("value")) ?? text,
            timestamp = post.CreatedAt?.ToString("G", CultureInfo.InvariantCulture) ?? "",
        };
        Debug.Log($"[{item.timestamp}] {item.text}", "feed");
        return item;
    }

    private void Publish(List<FeedItem> feed)
    {
        if (m_onNewFeedEvent == null || feed.Select(item => item.text).SequenceEqual(m_lastFeed.Select(item => item.text)))
        {
            return;
        }

        m_lastFeed = feed;
        m_onNewFeedEvent(feed);
        CacheFeed();
    }

    private void CacheFeed()
    {
        if (m_lastFeed.Count > 0)
        {
            Cache.SetValue(m_lastFeed.ConvertAll(item => new QuilNode(item.ToString())));
            VOQPlayer.Instance.SetDirty();
        }
    }
}

/*
 * Saves wins to the backend and fetches the newest ones on a timer. StartFeed stores the interval
 * and item count and schedules the first poll, which comes after one interval and not at once.
 * PollFeed sends the query and schedules its successor, while the answer goes to OnResults, which
 * filters, formats and publishes it. A successful post also polls, unless a live socket leaves
 * that to the hub.
 */
namespace Brindlemoor.Game;

/// <summary>Posts the player's big wins, and polls for everybody's while a table is shown.</summary>
public sealed partial class VOQGameFeed : AutoCreatedSingleton<VOQGameFeed>
{
    private const string FeedClass = "Feed";

    public FormatTextDelegate? OnNewText;
    public List<FeedItem> m_lastFeed = [];
    public Action<List<FeedItem>>? m_onNewFeedEvent;

    private float m_pollTime;
    private int m_itemCount;

    public delegate string FormatTextDelegate(string outstring, int value);

    /// <summary>While set, polls keep their schedule but ask nothing.</summary>
    public bool PauseFeed { get; set; }

    /// <summary>The smallest win worth showing.</summary>
    public int FilterValue { get; set; }

    public bool IsConnected => IsSocketAlive || IsRoutineRunning(nameof(PollFeed));

    /// <summary>"Jane Mary Smith" becomes "Jane M. S.", and a single name only its initial.</summary>
    public static string MakePrivateName(string name)
    {
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Takes a whole text element, not one char, so an accented letter or surrogate pair is not
        // cut in half. A blank name gives an empty string.
        return string.Join(' ',
            words.Select((word, i) => i == 0 && words.Length > 1 ? word : StringInfo.GetNextTextElement(word) + "."));
    }

    public void StartFeed(float pollTime, int itemCount)
    {
        (m_pollTime, m_itemCount) = (pollTime, itemCount);
        VOQABTestManager.Instance.RegisterForABData(OnABTestData);
        ScheduleNextPoll();
    }

    public void PostFeed(string text, int value)
    {
        if (!VOQMiscTools.CheckInternet())
        {
            return;
        }

        if (!VOQServiceManager.Exists)
        {
            Debug.LogError(" Failed to save to feed");
            return;
        }

        VOQServiceManager.Instance.SaveObject(new BackendObject(FeedClass) { ["text"] = text, ["value"] = value }, (saved, error) =>
        {
            if (!saved)
            {
                Debug.LogError("FAIL - Feed post: " + error);
            }
            else if (!IsSocketAlive)
            {
                PollFeed();
            }
        });
    }

    public void PollFeed()
    {
        // Only the query is skipped when offline or paused; the schedule below goes on, so polling
        // resumes by itself.
        if (VOQMiscTools.CheckInternet() && !PauseFeed)
        {
            SendQuery();
        }

        ScheduleNextPoll();
    }

    /// <summary>
    /// Only changes the interval. A poll already scheduled keeps its old delay, and the new value
    /// counts from the next ScheduleNextPoll.
    /// </summary>
    private void OnABTestData() =>
        VOQABTestManager.TryGetFloatValue(VOQABTestManager.Instance.GetTestData("Social.Feed"), "pollTime", ref m_pollTime);

    private void ScheduleNextPoll()
    {
        if (m_pollTime > 0)
        {
            PollAfter(m_pollTime);
        }
    }

    private void PollAfter(float seconds)
    {
        // Leaves one pending poll at most. With an interval of 60, an extra poll at second 20
        // moves the next one to second 80.
        StopRoutine(nameof(PollFeed));
        CallLater(nameof(PollFeed), seconds, PollFeed);
    }

    private void SendQuery()
    {
        // Set before the query runs, so failed queries count towards m_minFeedCheckTime as well.
        m_lastFeedTime = Clock.RealTime;
        try
        {
            var newest = new BackendQuery(FeedClass).WhereAtLeast("value", FilterValue).DescendingBy("createdAt").Take(m_itemCount);
            Debug.Log("Polling", "feed");
            VOQTaskManager.RunTask(Services.Backend.FindAsync(newest), OnResults,
                error => Debug.LogError("FAIL - Feed query: " + VOQServiceManager.ExtractHollinExceptionErr(error)));
        }
        catch (Exception failure)
        {
            ServiceTrouble.Report("feed query exception: ", "Sys.FeedServiceErr",
                VOQServiceManager.ExtractHollinExceptionErr(failure));
        }
    }
}

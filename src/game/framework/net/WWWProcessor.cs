/*
 * Runs a single web request as a routine on its own node and hands the outcome to a callback. The
 * GetURL overloads build the call and start Process, which polls it once a frame until it is done
 * or out of time. Success, error, time-out and cache hit all end in Finish, which destroys the
 * node, so each request needs a new instance. Set m_behavior before calling GetURL, which reads it
 * at once.
 */
using System.Text;

namespace Brindlemoor.Game;

/// <summary>One web request. It answers its callback once, with (true, text) or (false, error), and removes itself.</summary>
public sealed class WWWProcessor : Component
{
    public Behavior m_behavior;

    public enum Behavior
    {
        Normal,

        /// <summary>Makes the address unique, to get past caches on the way.</summary>
        UniqueURL,

        /// <summary>Answers a plain GET from the text cache, or stores its answer there.</summary>
        CachedResults,
    }

    public static WWWProcessor CreateInstance() => PersistentNode.With<WWWProcessor>(nameof(WWWProcessor));

    /// <summary>
    /// Joins with '?' or '&amp;' as the address requires: "a.php" gets "?voqut=…" and "a.php?x=1"
    /// gets "&amp;voqut=…".
    /// </summary>
    public static string UniqifyURL(string url) =>
        $"{url}{(url.Contains('?') ? '&' : '?')}voqut={TextHash.Of(Clock.Now).ToStringInvariant()}";

    /// <summary>A time-out of zero or less means none.</summary>
    public void GetURL(string url, Action<bool, string>? callback, float timeOut = 0)
    {
        // An empty cached text counts as a miss. On a hit the callback runs before GetURL returns.
        if (m_behavior == Behavior.CachedResults && WWWCachedData.CheckForCached(url) is { Length: > 0 } cached)
        {
            Finish(callback, true, cached);
            return;
        }

        StartRoutine(Process(Services.Web.Get(Address(url)), callback, timeOut));
    }

    /// <summary>Posts the form; without one this is an uncached GET.</summary>
    [TestsOnly]
    public void GetURL(string url, Dictionary<string, string>? form, Action<bool, string>? callback, float timeOut = 0)
    {
        DropCaching();
        StartRoutine(Process(form == null ? Services.Web.Get(Address(url)) : Services.Web.Post(Address(url), form), callback, timeOut));
    }

    [TestsOnly]
    public void GetURL(string url, Dictionary<string, string>? headers, string data, Action<bool, string>? callback, float timeOut = 0)
    {
        DropCaching();
        StartRoutine(Process(Services.Web.Post(Address(url), headers, Encoding.UTF8.GetBytes(data)), callback, timeOut));
    }

    public IEnumerator Process(WebCall request, Action<bool, string>? callback, float timeOut)
    {
        var start = Clock.RealTime;
        var address = WebAddress.ForLog(request.Address);
        while (!request.IsDone)
        {
            if (timeOut > 0 && Clock.RealTime - start > timeOut)
            {
                request.Abort();
                Debug.LogError($"WWWProcessor request timedOut: {address}");
                Finish(callback, false, "timed out");
                yield break;
            }

            yield return null;
        }

        Debug.Log($"WWWProc Finished: {((float)(Clock.RealTime - start)).ToStringInvariant()} for url {address}", "system");
        if (request.Error is { } error)
        {
            Debug.LogError($"WWWProcessor request failed: {error} / {WebAddress.ForLog(request.Text)} / {address}");
            Finish(callback, false, error);
            yield break;
        }

        // Only a successful answer gets this far, so errors are never cached. Address adds nothing
        // in this mode, so the entry is not filed under a one-off address.
        if (m_behavior == Behavior.CachedResults)
        {
            WWWCachedData.CacheData(request.Address, request.Text);
        }

        Finish(callback, true, request.Text);
    }

    private string Address(string url) => m_behavior == Behavior.UniqueURL ? UniqifyURL(url) : url;

    /// <summary>
    /// The cache knows an answer by its address alone. Storing one that depended on a form or a
    /// body would hand it to a later plain GET of the same address.
    /// </summary>
    private void DropCaching()
    {
        if (m_behavior == Behavior.CachedResults)
        {
            m_behavior = Behavior.Normal;
        }
    }

    private void Finish(Action<bool, string>? callback, bool success, string text)
    {
        // Destroyed before the callback, so the node goes even if the callback throws.
        Node.Destroy();
        callback?.Invoke(success, text);
    }
}

/*
 * Builds, sends and reads the web requests of the whole class. GraphRequest makes the address and
 * starts StartRequest, which waits for the reply, parses it as JSON, cuts its long lists and hands
 * it to the InternalDelegate. That handler interprets the reply and calls the caller's callback;
 * GenericHandleGraphDone is the one for requests of which only the success matters.
 */
namespace Brindlemoor.Game;

// The game's own web requests to the social network.
public sealed partial class VOQFacebook
{
    private const string m_graphVersion = "v20.0";
    private const int LongestList = 200;

    /// <summary>Reads a reply, and passes the outcome on to the caller's own callback, if it is given one.</summary>
    public delegate void InternalDelegate(bool success, Dictionary<string, object?>? response, object? userDelegate);

    public enum HttpMethodType
    {
        GET,
        POST,
        DELETE,
    }

    /// <summary>
    /// The path is escaped piece by piece so that its slashes survive, while keys and values are
    /// escaped whole: fields with "id,name" becomes fields=id%2Cname.
    /// </summary>
    public static string BuildRequestUrl(string baseUrl, string relativeGraphPath, Dictionary<string, string> args)
    {
        var path = string.Join('/', relativeGraphPath.Split('/').Select(Uri.EscapeDataString));
        var query = string.Join('&', args.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}"));
        return $"{baseUrl}{path}?{query}";
    }

    public void GraphRequest(string relativePath, HttpMethodType httpMethodType, Dictionary<string, string>? args,
        object? userDelegate, InternalDelegate internalDelegate)
    {
        Debug.Log($"VOQFacebook:GraphRequest {relativePath} {httpMethodType}", "FB");
        if (!m_initialized)
        {
            Debug.LogWarning("Calling GraphRequest before Init");
            return;
        }

        // A copy, so that the token and the extra fields below don't end up in the caller's
        // dictionary.
        var form = new Dictionary<string, string>(args ?? []);
        // For a GET the query and the form are the same dictionary, so the arguments travel in the
        // address. For the others the arguments stay in the body, and the query starts empty.
        var query = httpMethodType == HttpMethodType.GET ? form : [];
        if (!string.IsNullOrEmpty(m_authToken))
        {
            query["access_token"] = m_authToken;
        }

        // A DELETE is sent as a POST whose address says method=delete. DeleteObject gives no
        // arguments, so dummy is then the only field of the form.
        if (httpMethodType == HttpMethodType.DELETE)
        {
            query["method"] = "delete";
            form["dummy"] = "b";
        }

        // Trimming the slash lets callers write "/me" or "me" alike.
        var address = BuildRequestUrl(Client.BaseAddress, $"/{m_graphVersion}/{relativePath.TrimStart('/')}", query);
        Debug.Log("www url:" + WebAddress.ForLog(address), "FB");
        var www = httpMethodType == HttpMethodType.GET ? Services.Web.Get(address) : Services.Web.Post(address, form);
        StartRoutine(StartRequest(www, userDelegate, internalDelegate));
    }

    /// <summary>After a broken connection the handler runs without the caller's callback.</summary>
    public IEnumerator StartRequest(WebCall www, object? userDelegate, InternalDelegate internalDelegate)
    {
        while (!www.IsDone)
        {
            yield return null;
        }

        if (!string.IsNullOrEmpty(www.Error))
        {
            var error = WebAddress.ForLog(www.Error);
            Debug.LogWarning($"request errored: {error} / for: {WebAddress.ForLog(www.Address)}", "FB");
            internalDelegate(false, new() { ["error"] = error }, null);
            yield break;
        }

        Debug.Log(WebAddress.ForLog($"request finished {www.Text} / for: {www.Address}"), "FB");
        var response = GenericJson.ParseObject(www.Text);
        CapLists(response);
        // Anything without an error key is a success, even a reply that parsed to null, so a
        // handler has to check the response as well.
        internalDelegate(response?.ContainsKey("error") != true, response, userDelegate);
    }

    // The social network sends at most this many friends, requests or scores at once; a longer list is cut, so that a
    // broken or hostile server can't book a reward for each of ten thousand requests.
    private static void CapLists(Dictionary<string, object?>? response)
    {
        if (response == null)
        {
            return;
        }

        foreach (var value in response.Values)
        {
            // A list of 250 loses the 50 entries from index 200 on, before the walk below, which
            // then visits just those that are kept.
            if (value is List<object?> { Count: > LongestList } list)
            {
                list.RemoveRange(LongestList, list.Count - LongestList);
            }

            // A value that isn't a list is wrapped as a list of one, so that objects nested in
            // objects are searched too.
            foreach (var item in value as List<object?> ?? [value])
            {
                CapLists(item as Dictionary<string, object?>);
            }
        }
    }

    public void GenericHandleGraphDone(bool success, Dictionary<string, object?>? response, object? userDelegate)
    {
        var text = response?.ElementsToString() ?? "[null]";
        if (success)
        {
            Debug.Log("graph resp: \n\r" + text, "FB");
        }
        else
        {
            Debug.LogError("failed " + text);
        }

        (userDelegate as Action<bool>)?.Invoke(success);
    }
}

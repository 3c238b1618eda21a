/*
 * Downloads a configuration text in a routine that waits across frames, checks its hash line and
 * passes the body to ProcessCfg. An override there parses the body, and the base method then
 * applies A/B tests and calls the listeners. DownloadCfg sets the address and starts the first
 * request; after that, each return from a pause may repeat it through DownloadCfgIfTime. A failed
 * request falls back on the cached body and then the built-in one, while a text with a bad hash
 * goes straight to the built-in one.
 */
namespace Brindlemoor.Game;

/// <summary>Keeps a configuration text from the web fresh, falling back on the last good one and then on a built-in one.</summary>
public abstract class VOQConfig : Component
{
    public float timeBetweenCfgRefresh = 3600;
    public TextResource? m_fallbackConfig;

    /// <summary>Whether the texts carry a hash line.</summary>
    public bool m_bEncryped = true;

    protected Dictionary<string, object?>? m_data;

    private Action<VOQConfig>? m_newDataDelegate;
    private string? m_cfgURL;
    private double? m_lastUpdateTime;
    [Dormant]
    private bool m_bDataReady;

    private static string CacheFile => Path.Combine(Services.Folders.Data, "Progress", "cfg.data");

    [Dormant]
    public static void ClearCache()
    {
        if (File.Exists(CacheFile))
        {
            File.Delete(CacheFile);
        }
    }

    public Dictionary<string, object?>? GetData() => m_data;

    /// <summary>The callback also runs at once if there is data already.</summary>
    [Dormant]
    public void RegisterForUpdates(Action<VOQConfig> callback)
    {
        m_newDataDelegate += callback;
        if (m_bDataReady)
        {
            callback(this);
        }
    }

    public void UnregisterForUpdates(Action<VOQConfig> callback) => m_newDataDelegate -= callback;

    [TestsOnly]
    public virtual void DownloadCfg(string url)
    {
        // The address is stored with its query, so later refreshes request exactly the same one.
        m_cfgURL = $"{url}?ut={TextHash.Of(Clock.Now).ToStringInvariant()}";
        StartRoutine(DownloadRoutine(m_cfgURL));
    }

    public bool DownloadCfgIfTime()
    {
        // Until a first success m_lastUpdateTime is null, which makes the comparison false and a
        // download due. With a last update at 1000 and the default interval, 4600 is still too
        // early and anything later is due.
        if (m_cfgURL == null || Clock.RealTime - m_lastUpdateTime <= timeBetweenCfgRefresh)
        {
            return false;
        }

        StartRoutine(DownloadRoutine(m_cfgURL));
        return true;
    }

    public void UseFallbackCfg()
    {
        var text = SafeFile.Read(CacheFile);
        if (text == null)
        {
            Debug.Log($"Failed to load {CacheFile}");
        }

        // With neither a cached nor a built-in body, ProcessCfg does not run, so m_data stays as
        // it was and no listener is called.
        if ((text ?? BuiltInBody()) is { } body)
        {
            ProcessCfg(body);
        }
    }

    public abstract void ApplyABTests();

    /// <summary>
    /// An override must fill m_data before it calls this base method, because the listeners called
    /// here may read it through GetData.
    /// </summary>
    public virtual void ProcessCfg(string text)
    {
        if (VOQABTestManager.Exists)
        {
            ApplyABTests();
        }

        m_bDataReady = true;
        m_newDataDelegate?.Invoke(this);
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            DownloadCfgIfTime();
        }
    }

    protected virtual IEnumerator DownloadRoutine(string url)
    {
        Debug.Log($"URL: {WebAddress.ForLog(url)}", "CFG");
        var request = Services.Web.Get(url);
        while (!request.IsDone)
        {
            yield return null;
        }

        // The text is searched as well, so that a not-found page delivered without a request error
        // still counts as a failure.
        if (request.Error != null || request.Text.Contains("404 Not Found"))
        {
            Debug.LogError($"DownloadCfg Error: {WebAddress.ForLog(url)} / {request.Error} / {request.Text}");
            UseFallbackCfg();
            yield break;
        }

        Debug.Log($"result: {request.Text}", "CFG");
        if (DownloadedBody(request.Text) is { } body)
        {
            // Set only once there is a body to use; after a failed request the old time stands,
            // and the next return from a pause can try again.
            m_lastUpdateTime = Clock.RealTime;
            // The hash line is already off a validated body, so UseFallbackCfg hands the cached
            // text on as it is; validating it again would fail for want of that line.
            Cache(body);
            ProcessCfg(body);
        }
    }

    private static void Cache(string body)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(CacheFile)!);
            SafeFile.Write(CacheFile, body);
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            // A storage failure costs only the cached copy, since the caller goes on to process
            // the body.
            Debug.LogError("Failed to cache cfg");
        }
    }

    private string? DownloadedBody(string text)
    {
        if (!m_bEncryped)
        {
            Debug.LogError("WARN: cfg is set to not have defensive hash!");
        }
        else if (!VOQCrypt.ValidateFileHash(ref text))
        {
            Debug.LogError("INVALID CONFIG FILE FROM ONLINE");
            return BuiltInBody();
        }

        // Validation has cut the hash line off through the ref argument, so this is the body
        // alone.
        return text;
    }

    private string? BuiltInBody()
    {
        if (m_fallbackConfig?.Text is not { } text)
        {
            return null;
        }

        if (!m_bEncryped)
        {
            Debug.LogError("WARN: fallback cfg is set to not have defensive hash!");
        }
        else if (!VOQCrypt.ValidateFileHash(ref text))
        {
            Debug.LogError("FALLBACK CONFIG FILE FAILED VALIDATION");
            return null;
        }

        return text;
    }
}
